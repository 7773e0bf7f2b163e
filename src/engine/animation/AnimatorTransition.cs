namespace Corvane.Engine.Animation;

/// <summary>A way to another state of the layer, taken when all its conditions hold.</summary>
public sealed class AnimatorTransition
{
    public string To = "";
    public List<AnimatorCondition> Conditions = [];

    /// <summary>Taken only once the clip has played to its end; a looping clip, at the end of a loop.</summary>
    public bool WaitsForEnd;
    public float FadeSeconds = 0.1f;
}
