/*
 * Takes one reading of the frame rate every half second between Start and a stop, and keeps the
 * current, lowest, highest and average values in static state. The update handle doubles as the
 * running flag, so a second Start is refused until the first run has been stopped. Pausing leaves
 * the timer going and only makes the samples count for nothing.
 */
namespace Corvane.Pallor.App;

/// <summary>Samples the frame rate during a run, for the log and for analytics.</summary>
public static class FPSTracker
{
    private const float SAMPLE_RATE = 0.5f;
    private const float MIN_VALID_RATE = 2;

    private static int s_SampleCount;
    private static UpdateHandle? s_UpdateHandle;

    public static bool IsRunning => s_UpdateHandle is not null;

    public static bool IsPaused { get; private set; }

    public static float FPSCurrent { get; private set; }

    public static float FPSAvg { get; private set; }

    public static float FPSMin { get; private set; }

    public static float FPSMax { get; private set; }

    public static void Start()
    {
        if (IsRunning)
        {
            Log.Error("FPS tracking already started.");
            return;
        }
        IsPaused = false;
        // These extremes lose to any real rate, so the first valid sample sets both bounds.
        FPSMin = float.MaxValue;
        FPSMax = float.MinValue;
        FPSAvg = s_SampleCount = 0;
        s_UpdateHandle = UpdateHandle.Create(nameof(FPSTracker));
        s_UpdateHandle.CallLaterEverySeconds(SAMPLE_RATE, Sample);
    }

    public static void Pause() => IsPaused = true;

    public static void Resume() => IsPaused = false;

    public static void Stop()
    {
        if (!IsRunning)
            Log.Error("FPS tracking not running, nothing to stop.");
        StopIfRunning();
    }

    public static void StopIfRunning()
    {
        Janitor.SafeDispose(s_UpdateHandle);
        s_UpdateHandle = null;
    }

    private static void Sample()
    {
        // A paused sample, or one under 2 frames per second, leaves the current rate at 0 and the
        // statistics untouched.
        FPSCurrent = 0;
        var rate = 1 / Time.UnscaledDeltaTime;
        if (IsPaused || rate < MIN_VALID_RATE)
            return;
        FPSCurrent = rate;
        FPSMin = MathF.Min(FPSMin, rate);
        FPSMax = MathF.Max(FPSMax, rate);
        // The left side uses the old count, then the divisor raises it: a rate of 30 after two
        // samples averaging 60 gives (30 + 120) / 3 = 50.
        FPSAvg = (rate + FPSAvg * s_SampleCount) / ++s_SampleCount;
    }
}
