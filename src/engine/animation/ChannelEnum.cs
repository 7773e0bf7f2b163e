namespace Corvane.Engine.Animation;

/// <summary>What a track drives on the object at its path.</summary>
public enum ChannelEnum
{
    POSITION,

    /// <summary>Keys are Euler angles and blend as numbers, so one step may turn more than half way round.</summary>
    ROTATION,
    SCALE,

    /// <summary>The object is active while X is 0.5 or more.</summary>
    ACTIVE,

    /// <summary>A component's field or property: a float, int, bool, vector or colour.</summary>
    FIELD,
}
