namespace Corvane.Pallor.Minions;

/// <summary>The marker on the ground that grows, then blinks, where a minion is about to strike.</summary>
public sealed class MinionTelegraphTargetEffect : AbstractEffect
{
    private const float SCALE_START = 0.1f;
    private const float SCALE_END = 0.4f;
    private const float BLINK_ALPHA_MULTIPLIER = 0.25f;
    private const float BLINK_TIME_RELATIVE_INTERVAL = 0.025f;

    private static readonly Vector3 EFFECT_POSITION = new(0, 0.05f, 0);

    [Stored]
    internal SpriteRenderer m_Target = null!;

    /// <summary>Fades in with the marker but never blinks, so the lane reads as marked in every frame.</summary>
    [Stored]
    internal SpriteRenderer? m_LaneGlow;

    private Sequence? m_PlaySequence;
    private float m_Alpha;
    private float m_Duration;
    private float m_BlinkThreshold;
    private float m_NextBlink;
    private float m_ElapsedDeltaTime;
    private bool m_IsBlinkOn;
    private bool m_WasPlayCalled;

    public override Vector3 Offset => EFFECT_POSITION;

    private float BlinkInterval => m_Duration * BLINK_TIME_RELATIVE_INTERVAL;

    public void InitTelegraphTargetEffectParameters(float duration, float relativeBlinkTimingThreshold)
    {
        m_Duration = duration;
        m_BlinkThreshold = duration * Maths.Clamp01(relativeBlinkTimingThreshold);
    }

    public override void Play()
    {
        if (m_Duration <= 0)
        {
            Log.Error($"Telegraph duration must be set before Play can be called! Current duration: {m_Duration}");
            return;
        }

        m_WasPlayCalled = true;
        m_NextBlink = BlinkInterval;
        m_Target.SceneObject.SetActive(true);
        GameClock
            .Restart(ref m_PlaySequence)
            .Append(m_Target.Transform.TweenScale(new Vector3(SCALE_END), m_BlinkThreshold).SetEase(EaseEnum.LINEAR))
            .Join(Tween.To(() => m_Alpha, alpha => m_Alpha = alpha, 1f, m_BlinkThreshold).SetEase(EaseEnum.LINEAR))
            .InsertCallback(m_Duration, DispatchComplete);
    }

    public override void UpdateEffect(float delta)
    {
        if (!m_WasPlayCalled)
            return;

        m_ElapsedDeltaTime += delta;
        if (m_ElapsedDeltaTime > m_BlinkThreshold && (m_NextBlink -= delta) <= 0)
        {
            m_NextBlink = BlinkInterval;
            m_IsBlinkOn = !m_IsBlinkOn;
        }
        m_Target.Color = new Color(1, 1, 1, m_Alpha * (m_IsBlinkOn ? 1 : BLINK_ALPHA_MULTIPLIER));
        m_LaneGlow?.Color = Color.White with { A = m_Alpha };
    }

    protected override void OnEnable()
    {
        m_Target.Transform.LocalScale = new Vector3(SCALE_START);
        m_Target.Color = new Color(1, 1, 1, 0);
        m_Target.SceneObject.SetActive(false);
        m_LaneGlow?.Color = m_Target.Color;
        m_Alpha = m_ElapsedDeltaTime = 0;
        m_IsBlinkOn = true;
        m_WasPlayCalled = false;
    }

    protected override void OnDisable() => DeltaTimeManager.DisposeSequence(m_PlaySequence);
}
