namespace Corvane.Pallor.Bosses;

/// <summary>Tells analytics how smoothly this device has run a fight.</summary>
internal static class FightPerformanceReport
{
    private const int FPS_STEP = 5;

    public static void Send(GameSessionVO session)
    {
        var application = PallorApplication.Instance;
        var device = Device.Facts;
        var episode = session.EpisodeSession;
        var parameters = application
            .TrackingManager.CreateParams()
            .AddKeyValuePair("PROP_EPISODE_AND_STAGE", $"{episode.Definition.Type}-{session.BossSession.Stage}")
            .AddKeyValuePair("PROP_FPS_AVG", Maths.RoundToInt(FPSTracker.FPSAvg / FPS_STEP) * FPS_STEP)
            .AddKeyValuePair("PROP_HIGH_QUALITY_ENABLED", application.LocalSettingsVO.IsHighQuality)
            .AddKeyValuePair("PROP_DEVICE_MODEL", device.OperatingSystem)
            .AddKeyValuePair("PROP_CPU", $"{device.ProcessorCount}-{device.ProcessorFrequencyMHz}")
            .AddKeyValuePair("PROP_GPU", device.GraphicsDeviceName)
            .AddKeyValuePair("PROP_RAM", device.SystemMemoryMB)
            .AddKeyValuePair("PROP_VRAM", device.GraphicsMemoryMB);
        application.TrackingManager.TrackEvent("EVENT_PERFORMANCE", parameters);
    }
}
