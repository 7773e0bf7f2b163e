/*
 * Grows the marker and fades it in over the same m_BlinkThreshold, and reports completion at
 * m_Duration. The sequence only changes m_Alpha; UpdateMarker passes the value on to ShowAlpha.
 */
namespace Corvane.Pallor.Minions;

/// <summary>The marker of a minion's strike, which grows into place.</summary>
public sealed class MinionTelegraphTargetEffect : AbstractTelegraphTargetEffect
{
    private const float SCALE_START = 0.1f;

    private Sequence? m_PlaySequence;
    private float m_Alpha;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_Target.Transform.LocalScale = new Vector3(SCALE_START);
        m_Alpha = 0;
    }

    protected override void OnDisable() => DeltaTimeManager.DisposeSequence(m_PlaySequence);

    /// <summary>
    /// The callback is placed at m_Duration from the start of the sequence, not after the tweens,
    /// so a longer m_Duration leaves the marker standing at full size.
    /// </summary>
    protected override void BeginApproach() =>
        GameClock
            .Restart(ref m_PlaySequence)
            .Append(m_Target.Transform.TweenScale(new Vector3(SCALE_END), m_BlinkThreshold).SetEase(EaseEnum.LINEAR))
            .Join(Tween.To(() => m_Alpha, alpha => m_Alpha = alpha, 1f, m_BlinkThreshold).SetEase(EaseEnum.LINEAR))
            .InsertCallback(m_Duration, DispatchComplete);

    protected override void UpdateMarker() => ShowAlpha(m_Alpha);
}
