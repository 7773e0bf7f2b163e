using System.Globalization;
using System.Runtime.CompilerServices;

namespace Corvane.Pallor.Playtest;

/// <summary>A device with an empty data folder, on which the real game can be launched again and again.</summary>
public sealed class TestDevice : IDisposable
{
    /// <summary>There is one display system in a process, so launches that draw take turns.</summary>
    private const string GRAPHICS_TURN = "Pallor's offscreen graphics";

    private const string SILENT_SOUND_DRIVER = "dummy";

    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("pallor-device-");
    private readonly bool m_OwnsServer;

    /// <summary>
    /// Where the last launch's clock stood as it ended. A launch's frames run faster than the wall clock, so a device's
    /// next launch starts from there if that is later, as a real device's clock never runs back between launches. (A
    /// type of the system's own is carried into a launch as it is, so the launch's writes are seen here.)
    /// </summary>
    private readonly StrongBox<DateTime> m_ClockAtLastEnd = new(DateTime.MinValue);

    /// <param name="server">Another device's server; without one, the device gets its own.</param>
    public TestDevice(TestServer? server = null)
    {
        m_OwnsServer = server is null;
        Server = server ?? new TestServer();
        ServerAddress = Server.Server.Address;
    }

    public TestServer Server { get; }

    /// <summary>Where the game is told that the server is; a test may put something in between.</summary>
    public Uri ServerAddress { get; set; }

    public string Folder => m_Folder.FullName;

    public string DeviceID { get; init; } = Guid.NewGuid().ToString("N");

    /// <summary>Runs a script from the main menu of a new player's device, which is thrown away afterwards.</summary>
    public static void PlayFromMenu(Action<GameDriver> script)
    {
        using var device = new TestDevice();
        device.Launch(game => script(game.ReachMenu()));
    }

    /// <summary>
    /// Launches the game with fresh process-wide state and runs a script against it. The script works on copies of
    /// the variables that it captures: return what is needed afterwards.
    /// </summary>
    public T Launch<T>(Func<GameDriver, T> script, LaunchSetup? setup = null)
    {
        setup ??= new LaunchSetup();
        lock (setup.Draws ? GRAPHICS_TURN : new object())
            return Isolation.Run(() => LaunchHere(script, setup));
    }

    public void Launch(Action<GameDriver> script, LaunchSetup? setup = null) =>
        Launch(
            game =>
            {
                script(game);
                return true;
            },
            setup
        );

    public void Dispose()
    {
        if (m_OwnsServer)
            Server.Dispose();
        m_Folder.Delete(recursive: true);
    }

    private T LaunchHere<T>(Func<GameDriver, T> script, LaunchSetup setup)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(setup.Culture);
        List<string> openedLinks = [];
        using var window = setup.Draws ? GameWindow.OpenOffscreen(setup.Width, setup.Height) : null;
        using var speakers = setup.PlaysSound
            ? AudioDevice.TryOpen(SILENT_SOUND_DRIVER)
                ?? throw new PlaytestException("No sound device could be opened.")
            : null;
        using var host = new HeadlessHost(services =>
            services with
            {
                Clock = new ManualClock(
                    Server.UtcNow > m_ClockAtLastEnd.Value ? Server.UtcNow : m_ClockAtLastEnd.Value
                ),
                StoragePath = Folder,
                // A window wider than the screens allow shows the picture between bars, at the picture's size.
                Display = window?.Display ?? new DisplayFacts(setup.Width, setup.Height),
                Device = new DeviceFacts
                {
                    UniqueIdentifier = DeviceID,
                    FormerIdentifier = setup.FormerDeviceID,
                    IsFormerIdentifierRetired = setup.IsFormerDeviceIDRetired,
                },
                RandomSeed = setup.Seed,
                AudioOutput = setup.RecordsSound ? new SoundRecorder() : speakers,
                IsNetworkReachable = () => !setup.IsOffline,
                OpenUrl = link =>
                {
                    openedLinks.Add(link);
                    return true;
                },
            }
        );
        if (window is not null)
        {
            window.Renderer.WantsFrames = false;
            Graphics.Device = window.Renderer;
        }

        try
        {
            GameLauncher.Start(() => ServerAddress);
            return script(new GameDriver(host, window, openedLinks));
        }
        finally
        {
            m_ClockAtLastEnd.Value = host.Clock.UtcNow;
            CultureInfo.CurrentCulture = culture;
        }
    }
}
