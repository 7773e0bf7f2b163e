namespace Corvane.Engine.Animation;

/// <summary>One state machine. An upper layer drives only what its present clip has tracks for.</summary>
public sealed class AnimatorLayer
{
    public float Weight = 1;

    /// <summary>The layer starts in the first.</summary>
    public List<AnimatorState> States = [];

    /// <summary>Tried before the present state's own transitions.</summary>
    public List<AnimatorTransition> AnyStateTransitions = [];
}
