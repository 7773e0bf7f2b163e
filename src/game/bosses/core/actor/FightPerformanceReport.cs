/*
 * Sends one analytics event that joins the episode type and boss stage with the average frame
 * rate, the quality setting and the facts of the device. The session's episode and boss sessions
 * are read without a null check, so both must be set when Send is called.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Tells analytics how smoothly this device has run a fight.</summary>
internal static class FightPerformanceReport
{
    /// <summary>
    /// The average is sent as a multiple of this step, which keeps the number of distinct values
    /// small: 57 goes out as 55.
    /// </summary>
    private const int FPS_STEP = 5;

    public static void Send(GameSessionVO session)
    {
        var device = Device.Facts;
        var episode = session.EpisodeSession;
        TrackingManager.Track(
            TrackingConstants.EVENT_PERFORMANCE,
            (TrackingConstants.PROP_EPISODE_AND_STAGE, $"{episode.Definition.Type}-{session.BossSession.Stage}"),
            (TrackingConstants.PROP_FPS_AVG, Maths.RoundToInt(FPSTracker.FPSAvg / FPS_STEP) * FPS_STEP),
            (TrackingConstants.PROP_HIGH_QUALITY_ENABLED, Application.LocalSettingsVO.IsHighQuality),
            (TrackingConstants.PROP_DEVICE_MODEL, device.OperatingSystem),
            (TrackingConstants.PROP_CPU, $"{device.ProcessorCount}-{device.ProcessorFrequencyMHz}"),
            (TrackingConstants.PROP_GPU, device.GraphicsDeviceName),
            (TrackingConstants.PROP_RAM, device.SystemMemoryMB),
            (TrackingConstants.PROP_VRAM, device.GraphicsMemoryMB)
        );
    }
}
