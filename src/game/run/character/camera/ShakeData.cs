/*
 * Holds the strength that CameraShaker reads while it picks offsets. A fade, started at once or
 * after a delay, tweens that strength down to 0 and then raises OnComplete with the ID, by which
 * the shaker removes and disposes the shake.
 */
namespace Corvane.Pallor.Run;

/// <summary>One camera shake, which holds its strength until it is told to fade.</summary>
public sealed class ShakeData : VAbstractDisposable
{
    private const float DURATION_TO_STRENGTH_RATIO = 1;
    private const EaseEnum FADE_EASE_TYPE = EaseEnum.LINEAR;

    private static int s_NextID;

    private readonly string? m_DebugName;
    private Tween? m_FadeSequence;
    private uint m_DelayID;

    public ShakeData(float strength, string? debugName)
    {
        Strength = strength;
        m_DebugName = debugName;
        Report("Starting...");
    }

    public event Action<int>? OnComplete;

    /// <summary>
    /// Counts up from 0 across all shakes, clear of the -1 that CameraRig uses as its invalid ID.
    /// </summary>
    public int ID { get; } = s_NextID++;
    public float Strength { get; private set; }

    public void FadeAfter(float seconds) =>
        m_DelayID = GameTimer.Instance.CallLaterSeconds(seconds, () => Fade("Reached max shake time! Ending now..."));

    public void StartFade() => Fade("Ending...");

    protected override void DisposeSelf()
    {
        GameTimer.Instance?.CancelCall(m_DelayID);
        DeltaTimeManager.DisposeTweener(m_FadeSequence);
        OnComplete = null;
        base.DisposeSelf();
    }

    private void Fade(string reason)
    {
        // An early stop cancels the fade still waiting from FadeAfter.
        GameTimer.Instance?.CancelCall(m_DelayID);
        Report(reason);
        if (m_FadeSequence is not null || IsDisposed)
            return;
        // The fade takes as many seconds as the strength it starts from, so 0.6 dies away in 0.6
        // seconds.
        m_FadeSequence = Tween
            .To(() => Strength, strength => Strength = strength, 0, Strength * DURATION_TO_STRENGTH_RATIO)
            .SetEase(FADE_EASE_TYPE)
            .OnComplete(() => OnComplete?.Invoke(ID));
        DeltaTimeManager.RegisterTweener(m_FadeSequence);
    }

    private void Report(string message)
    {
        if (m_DebugName is not null)
            Log.Info($"[CameraShake] ({ID}) {m_DebugName} - {message}");
    }
}
