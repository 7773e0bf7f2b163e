using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Corvane.Pallor.Desktop;

/// <summary>Runs the engine in a window at 60 frames a second, until the game quits.</summary>
public sealed class DesktopHost : IDisposable
{
    private const double FRAME_SECONDS = 1.0 / Time.FRAMES_PER_SECOND;
    private const int BACKGROUND_WAIT_MILLISECONDS = 50;

    private readonly SystemClock m_Clock = new();
    private readonly DeviceFolder m_Folder;
    private readonly ServerLink m_Server;
    private readonly DesktopNotifications? m_Notifications = DesktopNotifications.TryCreate();
    private readonly AudioDevice? m_Audio;
    private readonly WindowEvents m_Events;
    private readonly PosixSignalRegistration[] m_Signals;
    private readonly RunMeter m_RunMeter = new();
    private readonly SceneFollower m_Scenes = new();
    private volatile bool m_IsSignalled;

    /// <summary>What showing a frame at once took the last time that it was done.</summary>
    private double m_PresentSeconds;

    /// <summary>Opens the device folder, the window and the sound device, and starts the engine with an empty scene.</summary>
    /// <exception cref="LaunchException">One of them cannot be had.</exception>
    public DesktopHost(LaunchOptions named)
    {
        var options = LaunchFolders.Claim(named);
        m_Signals =
        [
            .. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal =>
                PosixSignalRegistration.Create(signal, HandleSignal)
            ),
        ];
        m_Folder = new DeviceFolder(options.DeviceDirectory);
        string identity = options.DeviceId ?? m_Folder.ReadOrMakeIdentity();
        string? former = options.DeviceId == null ? LaunchOptions.FormerDeviceId() : null;
        // The hosted server is the game's own, so the account moves off the id that anyone could work out before
        // anyone can log in with it.
        var move =
            former != null && m_Folder.LogsInWith(former)
                ? new Server.DeviceMove(former, identity, StoredData.AccountOfProfileIn(m_Folder.Location))
                : null;
        m_Server = new ServerLink(options, m_Folder.WriteLog, move);
        Window = GameWindow.Open(options.Window);
        m_Audio = AudioDevice.TryOpen();
        m_Events = new WindowEvents(Window);

        Runtime.Start(
            new HostServices
            {
                Clock = m_Clock,
                StoragePath = m_Folder.Location,
                Display = Window.Display,
                Device = new DeviceFacts
                {
                    UniqueIdentifier = identity,
                    FormerIdentifier = former,
                    IsFormerIdentifierRetired = move != null && m_Server.HasMovedDevice,
                    GraphicsDeviceName = Window.Renderer.DeviceName,
                },
                AudioOutput = m_Audio,
                RandomSeed = Random.Shared.Next(),
                IsNetworkReachable = m_Server.IsReachable,
                OpenUrl = link => LinkOpener.Open(link, m_Server.PageAddress, m_Folder.WriteLog),
                WriteLog = m_Folder.WriteLog,
            }
        );
        Graphics.Device = Window.Renderer;
        Keyboard.Clipboard = m_Events;
        Log.Info(
            $"[HOST] - {Window.Display.Width}x{Window.Display.Height} on {Window.Renderer.DeviceName}, {(m_Audio == null ? "without" : "with")} sound"
        );
    }

    public GameWindow Window { get; }

    public void StartGame()
    {
        GameLauncher.Start(() => m_Server.Address!, m_Notifications);
        if (BuiltInResources.Load<Texture>("WindowIcon") is { } icon)
            Window.SetIcon(icon);
    }

    public void Run()
    {
        double due = m_Clock.Seconds;
        while (!Runtime.HasQuit)
        {
            m_Events.Pump();
            if (m_IsSignalled)
            {
                m_IsSignalled = false;
                Runtime.QuitNow();
            }
            if (Runtime.IsPaused)
            {
                Window.CompletePresent();
                Thread.Sleep(BACKGROUND_WAIT_MILLISECONDS);
                continue;
            }

            double start = m_Clock.Seconds;
            Runtime.RunFrame();
            m_Scenes.Follow(Window.Renderer);
            // A frame that would show late is shown with the next one, whose update and draws then overlap the
            // painting of this one; one that can show in time does, and shows what it costs.
            double drawn = m_Clock.Seconds;
            bool isLater = Window.Renderer.IsSoftware && drawn + m_PresentSeconds > due + FRAME_SECONDS;
            Window.Present(isLater);
            if (!isLater)
                m_PresentSeconds = m_Clock.Seconds - drawn;
            if (Time.FrameCount == 1)
                Log.Info("[HOST] - First frame");

            // A late frame starts the count afresh; hurrying the next ones would only make them short.
            double now = m_Clock.Seconds;
            Window.Renderer.Measure(now - start);
            if (
                m_RunMeter.Take(
                    now,
                    FPSTracker.IsRunning,
                    Window.Renderer.PictureScale,
                    !Window.Renderer.SparesEffects
                ) is
                { } run
            )
                Log.Info(run);
            // The collector's pause would show in a countdown or a fight, so it waits for the menu.
            if (BuiltInResources.HasSpareMemory && !GameDataManager.IsRunInProgress)
            {
                BuiltInResources.ReturnSpareMemory();
                now = m_Clock.Seconds;
            }
            due = Math.Max(due + FRAME_SECONDS, now);
            SDL_DelayPrecise((ulong)((due - now) * 1e9));
        }
        // A run that the window's closing cuts short is summed up as far as it went.
        if (m_RunMeter.Take(m_Clock.Seconds, isRunOn: false, Window.Renderer.PictureScale) is { } cut)
            Log.Info(cut);
    }

    public void Dispose()
    {
        Runtime.Stop();
        m_Audio?.Dispose();
        Window.Dispose();
        m_Notifications?.Dispose();
        m_Server.Dispose();
        m_Folder.Dispose();
        Array.ForEach(m_Signals, signal => signal.Dispose());
    }

    /// <summary>Lets the main thread quit in the usual way, which saves the game.</summary>
    private void HandleSignal(PosixSignalContext context) => context.Cancel = m_IsSignalled = true;
}
