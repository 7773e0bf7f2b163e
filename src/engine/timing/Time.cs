namespace Corvane.Engine.Timing;

/// <summary>The time of the present frame, as the host's clock tells it.</summary>
public static class Time
{
    public const int FRAMES_PER_SECOND = 60;

    /// <summary>A longer frame counts as this long: movement is sensitive to the size of its steps.</summary>
    public const float MAX_DELTA_TIME = 1 / 20f;

    private static double s_StartedAt;
    private static double s_FrameBeganAt;
    private static float s_UnspentFixedTime;

    public static float FixedDeltaTime => 1f / FRAMES_PER_SECOND;

    public static float DeltaTime { get; private set; }

    /// <summary>The frame's true length, without the cap.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The sum of all frames' <see cref="DeltaTime"/>.</summary>
    public static double Elapsed { get; private set; }

    public static int FrameCount { get; private set; }

    public static double RealtimeSinceStartup => Runtime.Host.Clock.Seconds - s_StartedAt;

    public static DateTime UtcNow => Runtime.Host.Clock.UtcNow;

    public static TimeZoneInfo TimeZone => Runtime.Host.Clock.TimeZone;

    public static DateTime LocalNow => ToLocal(UtcNow);

    public static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, TimeZone);

    internal static void Reset()
    {
        s_StartedAt = Runtime.Host.Clock.Seconds;
        s_FrameBeganAt = Elapsed = s_UnspentFixedTime = DeltaTime = UnscaledDeltaTime = FrameCount = 0;
    }

    internal static void BeginFrame()
    {
        double now = RealtimeSinceStartup;
        UnscaledDeltaTime = (float)(now - s_FrameBeganAt);
        s_FrameBeganAt = now;
        DeltaTime = MathF.Min(UnscaledDeltaTime, MAX_DELTA_TIME);
        Elapsed += DeltaTime;
        s_UnspentFixedTime += DeltaTime;
        FrameCount++;
    }

    /// <summary>The time spent in the background is no part of the next frame.</summary>
    internal static void SkipBackgroundTime() => s_FrameBeganAt = RealtimeSinceStartup;

    internal static bool TakeFixedStep()
    {
        // Rounding to the nearest step gives a steady frame rate exactly one step a frame.
        if (s_UnspentFixedTime < FixedDeltaTime / 2)
            return false;
        s_UnspentFixedTime -= FixedDeltaTime;
        return true;
    }
}
