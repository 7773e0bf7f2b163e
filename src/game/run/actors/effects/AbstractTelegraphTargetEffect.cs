namespace Corvane.Pallor.Run;

/// <summary>A marker on a lane about to be struck: it comes into place, then blinks until the strike.</summary>
public abstract class AbstractTelegraphTargetEffect : AbstractEffect
{
    protected const float SCALE_END = 0.4f;

    private const float BLINK_ALPHA_MULTIPLIER = 0.25f;
    private const float BLINK_TIME_RELATIVE_INTERVAL = 0.025f;

    private static readonly Vector3 EFFECT_POSITION = new(0, 0.05f, 0);

    [Stored]
    internal SpriteRenderer m_Target = null!;

    /// <summary>Fades in with the marker but never blinks, so the lane reads as marked in every frame.</summary>
    [Stored]
    internal SpriteRenderer? m_LaneGlow;

    protected float m_Duration;
    protected float m_BlinkThreshold;
    protected float m_ElapsedDeltaTime;
    protected bool m_IsPlaying;

    private float m_NextBlink;
    private bool m_IsBlinkOn;

    public override Vector3 Offset => EFFECT_POSITION;

    protected bool IsBlinking => m_ElapsedDeltaTime > m_BlinkThreshold;

    private float BlinkInterval => m_Duration * BLINK_TIME_RELATIVE_INTERVAL;

    /// <param name="duration">The marker's whole life, in seconds of game time.</param>
    /// <param name="relativeBlinkTimingThreshold">The share of that life before it starts to blink.</param>
    public void InitTelegraphTargetEffectParameters(float duration, float relativeBlinkTimingThreshold)
    {
        m_Duration = duration;
        m_BlinkThreshold = duration * Maths.Clamp01(relativeBlinkTimingThreshold);
    }

    public sealed override void Play()
    {
        if (m_Duration <= 0)
        {
            Log.Error($"Telegraph duration must be set before Play can be called! Current duration: {m_Duration}");
            return;
        }

        m_IsPlaying = true;
        m_NextBlink = BlinkInterval;
        m_Target.SceneObject.SetActive(true);
        BeginApproach();
    }

    public sealed override void UpdateEffect(float delta)
    {
        if (!m_IsPlaying)
            return;

        m_ElapsedDeltaTime += delta;
        if (IsBlinking && (m_NextBlink -= delta) <= 0)
        {
            m_NextBlink = BlinkInterval;
            m_IsBlinkOn = !m_IsBlinkOn;
        }
        UpdateMarker();
    }

    protected override void OnEnable()
    {
        m_ElapsedDeltaTime = 0;
        m_IsPlaying = false;
        m_IsBlinkOn = true;
        ShowAlpha(0);
        m_Target.SceneObject.SetActive(false);
    }

    protected virtual void BeginApproach() { }

    protected abstract void UpdateMarker();

    protected void ShowAlpha(float alpha)
    {
        m_Target.Color = Color.White with { A = alpha * (m_IsBlinkOn ? 1 : BLINK_ALPHA_MULTIPLIER) };
        m_LaneGlow?.Color = Color.White with { A = alpha };
    }
}
