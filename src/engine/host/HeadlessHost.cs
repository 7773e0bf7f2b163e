namespace Corvane.Engine.Host;

/// <summary>Steps the engine by a manual clock, as fast as the machine allows, and keeps its log.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<(LogLevelEnum Level, string Line)> m_Log = [];
    private readonly DirectoryInfo? m_TemporaryStorage;

    /// <param name="configure">Changes the default services; an unnamed storage folder is a temporary one.</param>
    public HeadlessHost(Func<HostServices, HostServices>? configure = null)
    {
        var services = new HostServices
        {
            Clock = new ManualClock(new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
            StoragePath = "",
            WriteLog = Record,
        };
        services = configure?.Invoke(services) ?? services;
        if (services.StoragePath == "")
        {
            m_TemporaryStorage = Directory.CreateTempSubdirectory("pallor-");
            services = services with { StoragePath = m_TemporaryStorage.FullName };
        }

        Clock = (ManualClock)services.Clock;
        Runtime.Start(services);
    }

    public ManualClock Clock { get; }

    /// <summary>How long the clock waits for one piece of background work before it takes it for silent.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(60);

    public IReadOnlyList<string> LogLines => Lines(LogLevelEnum.INFO);

    public IReadOnlyList<string> Warnings => Lines(LogLevelEnum.WARNING);

    public IReadOnlyList<string> Errors => Lines(LogLevelEnum.ERROR);

    public int ErrorCount { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            StepBy(1.0 / Time.FRAMES_PER_SECOND);
    }

    /// <summary>Runs one frame of the given length.</summary>
    public void StepBy(double seconds)
    {
        BackgroundWork.WaitUntilIdle(Patience);
        Clock.Seconds += seconds;
        Runtime.RunFrame();
    }

    public void Wait(double seconds) => Step((int)Math.Round(seconds * Time.FRAMES_PER_SECOND));

    public void Dispose()
    {
        Runtime.Stop();
        BackgroundWork.WaitUntilIdle(Patience);
        m_TemporaryStorage?.Delete(recursive: true);
    }

    private void Record(LogLevelEnum level, string line)
    {
        lock (m_Log)
        {
            m_Log.Add((level, line));
            if (level == LogLevelEnum.ERROR)
                ErrorCount++;
        }
    }

    private List<string> Lines(LogLevelEnum least)
    {
        lock (m_Log)
            return [.. m_Log.Where(entry => entry.Level >= least).Select(entry => entry.Line)];
    }
}
