namespace Corvane.Pallor.Bosses;

/// <summary>The marker on a lane about to be struck: it spins and shrinks into place, then blinks until the strike.</summary>
public sealed class BossTelegraphTargetEffect : AbstractEffect
{
    private const float SCALE_START = 1;
    private const float SCALE_END = 0.4f;
    private const float BLINK_ALPHA_MULTIPLIER = 0.25f;
    private const float TARGET_ROTATION = 360;
    private const float BLINK_TIME_RELATIVE_INTERVAL = 0.025f;

    private static readonly Vector3 EFFECT_POSITION = new(0, 0.05f, 0);
    private static readonly Vector3 INITIAL_ROTATION = new(90, 0, 0);

    [Stored]
    internal SpriteRenderer m_Target = null!;

    /// <summary>Fades in with the marker but never blinks, so the lane reads as marked in every frame.</summary>
    [Stored]
    internal SpriteRenderer? m_LaneGlow;

    private float m_Duration;
    private float m_BlinkThreshold;
    private float m_ElapsedDeltaTime;
    private float m_NextBlink;
    private bool m_IsPlaying;
    private bool m_IsBlinkOn;
    private bool m_IsRotationFinalized;

    /// <summary>Raised once, when the marker stops turning.</summary>
    public event Action<BossTelegraphTargetEffect>? OnRotationComplete;

    public override Vector3 Offset => EFFECT_POSITION;

    /// <param name="duration">The marker's whole life, in seconds of game time.</param>
    /// <param name="relativeBlinkTimingThreshold">The share of that life before it locks and starts to blink.</param>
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

        m_NextBlink = m_Duration * BLINK_TIME_RELATIVE_INTERVAL;
        m_IsPlaying = true;
        m_Target.SceneObject.SetActive(true);
    }

    public override void UpdateEffect(float delta)
    {
        if (!m_IsPlaying)
            return;

        m_ElapsedDeltaTime += delta;
        if (m_ElapsedDeltaTime > m_BlinkThreshold)
            Blink(delta);
        Pose(m_IsRotationFinalized ? 1 : Maths.InverseLerp(0, m_BlinkThreshold, m_ElapsedDeltaTime));

        if (m_ElapsedDeltaTime >= m_Duration)
        {
            m_IsPlaying = false;
            DispatchComplete();
        }
    }

    protected override void OnEnable()
    {
        m_ElapsedDeltaTime = 0;
        m_IsPlaying = m_IsRotationFinalized = false;
        m_IsBlinkOn = true;
        Pose(0);
        m_Target.SceneObject.SetActive(false);
    }

    private void Blink(float delta)
    {
        m_NextBlink -= delta;
        if (m_NextBlink <= 0)
        {
            m_NextBlink = m_Duration * BLINK_TIME_RELATIVE_INTERVAL;
            m_IsBlinkOn = !m_IsBlinkOn;
        }

        if (m_IsRotationFinalized)
            return;
        m_IsRotationFinalized = true;
        OnRotationComplete?.Invoke(this);
    }

    private void Pose(float approach)
    {
        m_Target.Transform.LocalScale = Vector3.One * Maths.Lerp(SCALE_START, SCALE_END, approach);
        m_Target.Transform.LocalRotation = Quaternion.Euler(INITIAL_ROTATION with { Y = TARGET_ROTATION * approach });
        m_Target.Color = Color.White with { A = approach * (m_IsBlinkOn ? 1 : BLINK_ALPHA_MULTIPLIER) };
        m_LaneGlow?.Color = Color.White with { A = approach };
    }
}
