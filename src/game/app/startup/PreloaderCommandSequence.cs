/*
 * Builds the whole start-up as nested commands in the constructor, and runs it when Execute is
 * called. Loading runs beside the splash; consent, tracking, the version check and the service
 * set-up follow in turn. Marker commands between the steps write three progress shares, which
 * Progress combines by weight, and raise OnProgress. Attach listeners before Execute, since steps
 * may complete within that call.
 */
namespace Corvane.Pallor.App;

/// <summary>Everything between the title view appearing and its taking a tap, as one tree of commands with one progress.</summary>
public sealed class PreloaderCommandSequence : VAbstractDisposable
{
    /// <summary>
    /// The three weights add up to 1, so Progress ends at 1 when each share has reached 1.
    /// </summary>
    private const float PER_LOAD_DATA = 0.1f;
    private const float PER_INIT_DATA = 0.1f;
    private const float PER_DOWNLOAD_INITIAL_BUNDLES = 0.8f;

    private readonly SequentialCommand m_PreloadSequence;
    private float m_LoadDataProgress;
    private float m_InitDataProgress;
    private float m_DownloadProgress;

    public PreloaderCommandSequence(
        Button skipButton,
        Image fadeOverlay,
        LoadingSpinner loadingSpinner,
        EventHandler? onSplashScreensComplete
    )
    {
        var splash = new AnimateSplashScreenCommand(skipButton, fadeOverlay, loadingSpinner);
        var preTitle = new ParallelCommand([LoadData(), new ExecuteActionCommand(StartMenuMusic)]);
        // The splash cannot see the loading itself. This link lets it complete, or take its
        // spinner away, once loading is done.
        preTitle.OnComplete += (_, _) => splash.HandleOnPreTitleCommandComplete();

        // The order matters: tracking starts only after the consent step has completed, and an
        // open version prompt holds back the bundles and the services.
        m_PreloadSequence = new SequentialCommand([
            new ParallelCommand([preTitle, splash]),
            new InitGDPRCommand(),
            new ExecuteActionCommand(() =>
            {
                Log.Info("Dispatching Splash Screens");
                onSplashScreensComplete.Dispatch(this);
            }),
            new SequentialCommand([
                new InitTrackingCommand(),
                Mark(() => m_InitDataProgress = 0.4f),
                new InitCachingCommand(),
                Mark(() => m_InitDataProgress = 0.6f),
                new CheckBuildNumbersCommand(),
            ]),
            new ParallelCommand([
                PrepareBundles(),
                new SequentialCommand([
                    new InitShopifyCommand(),
                    new InitTapdaqCommand(),
                    new InitNotificationCommand(),
                    new InitTapjoyOfferwallCommand(),
                ]),
            ]),
        ]);
    }

    public event Action? OnProgress;
    public event Action? OnComplete;

    /// <summary>
    /// After loading the value is 0.1. The marks at 0.4 and 0.6 raise it to 0.14 and 0.16, the
    /// cache wipe to 0.2, and the last mark to 1.
    /// </summary>
    public float Progress =>
        m_LoadDataProgress * PER_LOAD_DATA
        + m_DownloadProgress * PER_DOWNLOAD_INITIAL_BUNDLES
        + m_InitDataProgress * PER_INIT_DATA;

    public string FlavourText { get; private set; } = "Loading Data";

    public void Execute()
    {
        // Each call adds another handler, so Execute is meant to be called once per instance.
        m_PreloadSequence.OnComplete += (_, _) =>
        {
            // The service set-up may end after the last mark, so listeners get one more progress
            // call before completion.
            OnProgress?.Invoke();
            OnComplete?.Invoke();
        };
        m_PreloadSequence.Execute();
    }

    protected override void DisposeSelf()
    {
        // The events are emptied first, so that nothing raised while the commands are being
        // disposed reaches a listener.
        OnProgress = OnComplete = null;
        m_PreloadSequence.Dispose();
        base.DisposeSelf();
    }

    private static void StartMenuMusic() =>
        Application.MusicManager.PlayLoopTrack(AudioConstants.MUSIC_MAIN_MENU, MusicManager.PlayMode.LONG_FADE_IN);

    private SequentialCommand LoadData() =>
        new([
            new UpdateDeviceIDDataCommand(),
            new LoadLocalSettingsCommand(),
            Mark(() => m_LoadDataProgress = 0.2f),
            new InitNetworkConnectivityCommand(),
            new LoadLocalDataCommand(),
            Mark(() => m_LoadDataProgress = 0.4f),
            new LoadServerDataCommand(),
            Mark(() => m_LoadDataProgress = 0.6f),
            new ResolveServerDataCommand(),
            Mark(() => m_LoadDataProgress = 0.8f),
            new InitCopyCommand(),
            new ResolveUserDataCommand(),
            Mark(() => m_LoadDataProgress = 0.9f),
            Mark(() => m_LoadDataProgress = 1, "Initializing Data"),
        ]);

    private SequentialCommand PrepareBundles() =>
        new([
            new WipeCachedBundlesCommand(),
            Mark(() => m_InitDataProgress = 1, "Downloading Assets"),
            new DownloadInitialBundlesCommand(),
            Mark(() => m_DownloadProgress = 1, "Launching Game"),
        ]);

    /// <summary>
    /// The text and the share are both set before the event, so a listener reads a matching pair.
    /// Without a text the previous one stays.
    /// </summary>
    private ExecuteActionCommand Mark(Action setShare, string? flavourText = null) =>
        new(() =>
        {
            FlavourText = flavourText ?? FlavourText;
            setShare();
            OnProgress?.Invoke();
        });
}
