/*
 * Drives a spinning void that opens, pulses and closes. Play, the pulses and Dismiss all restart
 * the one sequence, m_VoidSequence, while UpdateEffect spins the void separately. Dismissal is one
 * way: once m_IsDismissed is set, Play and the pulses do nothing until OnEnable clears it for the
 * next use.
 */
namespace Corvane.Pallor.Minions;

/// <summary>The portal that minions come out of.</summary>
public sealed class MinionSpawnerEffect : AbstractEffect
{
    private const float ANIM_IN_OUT_TIME = 1;
    private const float PULSE_RELATIVE_SCALE_GROWTH = 1.33f;
    private const float PULSE_RELATIVE_SCALE_SHRINK = 0.8f;
    private const float SWIRL_DEGREES_PER_SECOND = 200;

    [Stored]
    internal Transform m_TheVoid = null!;

    private Sequence? m_VoidSequence;
    private bool m_IsDismissed;

    public event Action<MinionSpawnerEffect>? OnAnimateInComplete;
    public event Action<MinionSpawnerEffect>? OnAnimateOutComplete;

    /// <summary>The size when fully open; set it before the effect plays.</summary>
    public float Scale { get; set; }

    public override void Play()
    {
        if (m_IsDismissed)
            return;
        m_TheVoid.LocalScale = Vector3.Zero;
        GameClock
            .Restart(ref m_VoidSequence)
            .Append(ScaleVoid(Scale, ANIM_IN_OUT_TIME))
            .OnComplete(() => OnAnimateInComplete?.Invoke(this));
    }

    public override void UpdateEffect(float delta) => m_TheVoid.Rotate(0, 0, SWIRL_DEGREES_PER_SECOND * delta);

    public void SpawningPulse(float duration) => Pulse(PULSE_RELATIVE_SCALE_GROWTH, duration);

    public void DamagedPulse(float duration) => Pulse(PULSE_RELATIVE_SCALE_SHRINK, duration);

    public void Dismiss()
    {
        m_IsDismissed = true;
        // Closing starts from the full size, even when the void was still opening or in the middle
        // of a pulse.
        m_TheVoid.LocalScale = new Vector3(Scale);
        GameClock
            .Restart(ref m_VoidSequence)
            .Append(ScaleVoid(0, ANIM_IN_OUT_TIME))
            .OnComplete(() =>
            {
                // Listeners have to hear this first, because DismissImediate clears both events.
                OnAnimateOutComplete?.Invoke(this);
                DismissImediate();
            });
    }

    /// <summary>
    /// Ends the effect with no closing animation; Stop drops the listeners, so OnAnimateOutComplete
    /// is not raised.
    /// </summary>
    public void DismissImediate()
    {
        m_IsDismissed = true;
        Stop();
        DispatchComplete();
    }

    protected override void OnEnable()
    {
        m_IsDismissed = false;
        m_TheVoid.LocalScale = Vector3.Zero;
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        DeltaTimeManager.DisposeSequence(m_VoidSequence);
        OnAnimateInComplete = OnAnimateOutComplete = null;
    }

    /// <summary>
    /// Reaches the scaled size in half the time and returns in the other half: with Scale 2, a
    /// spawning pulse peaks at 2.66 and a damaged one dips to 1.6.
    /// </summary>
    private void Pulse(float factor, float duration)
    {
        if (!m_IsDismissed)
            GameClock
                .Restart(ref m_VoidSequence)
                .Append(ScaleVoid(Scale * factor, duration / 2))
                .Append(ScaleVoid(Scale, duration / 2));
    }

    private Tween ScaleVoid(float scale, float duration) => m_TheVoid.TweenScale(new Vector3(scale), duration);
}
