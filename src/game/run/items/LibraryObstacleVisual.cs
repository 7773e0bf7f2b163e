namespace Corvane.Pallor.Run;

/// <summary>A piece of a library obstacle that pokes up out of its portal, or slowly turns.</summary>
public sealed class LibraryObstacleVisual : AbstractObstacleIdleVisual
{
    private const float FULL_TURN = 360;
    private const float SECONDS_PER_TURN = 8;

    [Stored]
    internal EAnimType m_AnimType = EAnimType.Poke;

    public enum EAnimType
    {
        Poke,
        Rotate,
    }

    protected override Tween CreateMotion()
    {
        if (m_AnimType == EAnimType.Poke)
            return CreatePoke();
        var rest = Transform.LocalRotation;
        return Tween
            .To(
                () => 0f,
                yaw => Transform.LocalRotation = Quaternion.AngleAxis(yaw, Vector3.Up) * rest,
                FULL_TURN,
                SECONDS_PER_TURN
            )
            .SetEase(EaseEnum.LINEAR);
    }
}
