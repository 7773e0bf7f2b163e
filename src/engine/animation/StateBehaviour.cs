namespace Corvane.Engine.Animation;

/// <summary>Code on an animator state. All animators that share the controller share it, so it keeps no state.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, int layer) { }

    public virtual void OnStateExit(Animator animator, int layer) { }
}
