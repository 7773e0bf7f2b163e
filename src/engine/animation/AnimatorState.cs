namespace Corvane.Engine.Animation;

/// <summary>A clip, or nothing, and the ways on from it in order of priority.</summary>
public sealed class AnimatorState
{
    public string Name = "";
    public AnimationClip? Clip;
    public float Speed = 1;
    public List<AnimatorTransition> Transitions = [];
    public List<StateBehaviour> Behaviours = [];
}
