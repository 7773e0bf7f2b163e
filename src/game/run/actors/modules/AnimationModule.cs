/*
 * Wraps one animator and forwards triggers and bools to it only when their names are among its
 * parameters. InitAnimator must come before the other calls, as it supplies the animator,
 * registers it with the game clock's manager and caches the names. Disposal takes the animator out
 * of that manager again.
 */
namespace Corvane.Pallor.Run;

/// <summary>An actor's animator, on game time, with setters that ignore parameters it does not have.</summary>
public sealed class AnimationModule : AbstractModule
{
    public const float ANIMATION_SPEED_DEFAULT = 1;

    private readonly HashSet<string> m_AnimationParameters = [];
    private Animator m_Animator = null!;

    public void InitAnimator(Animator animToUse)
    {
        m_Animator = animToUse;
        DeltaTimeManager.RegisterAnimator(animToUse);
        // Names of an earlier animator must go, or the setters would pass on parameters that the
        // new one lacks.
        m_AnimationParameters.Clear();
        foreach (var parameter in animToUse.Parameters)
            m_AnimationParameters.Add(parameter.Name);
    }

    public void ResetAnimator() => m_Animator.Rebind();

    /// <summary>Holds until the game clock's modifier next changes.</summary>
    public void SetAnimationSpeed(float speed) => m_Animator.Speed = speed;

    public void ResetAnimationSpeed() => SetAnimationSpeed(ANIMATION_SPEED_DEFAULT);

    public void SetTrigger(string triggerName)
    {
        // Names match by exact case; an unknown one is skipped without a log entry, so a misspelt
        // trigger shows only as a missing animation.
        if (m_AnimationParameters.Contains(triggerName))
            m_Animator.SetTrigger(triggerName);
    }

    public void ResetTrigger(string triggerName)
    {
        if (m_AnimationParameters.Contains(triggerName))
            m_Animator.ResetTrigger(triggerName);
    }

    public void SetBool(string boolName, bool value)
    {
        if (m_AnimationParameters.Contains(boolName))
            m_Animator.SetBool(boolName, value);
    }

    protected override void DisposeSelf()
    {
        m_AnimationParameters.Clear();
        DeltaTimeManager.DisposeAnimator(m_Animator);
        base.DisposeSelf();
    }
}
