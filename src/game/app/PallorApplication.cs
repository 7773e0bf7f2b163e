/*
 * Starts the game, owns its services and moves it between menu, run and restart. Init publishes
 * the instance, finds the tagged scene objects, builds the services and shows the loader and the
 * preloader. A run goes through GoToGame, which checks the content, and BeginGame, which loads it
 * behind the generic loader; leaving one goes through CleanUpGame before the next screen is shown.
 * Errors and account changes lead to RestartApp, which loads the reset scene, while DisposeSelf
 * lets go of the services and of the instance.
 */
namespace Corvane.Pallor.App;

/// <summary>The composition root: starts the services in order, and is the hub through which everything reaches them.</summary>
public sealed class PallorApplication : VApplication
{
    public const string RESET_SCENE = "SceneReset";
    public const string TAG_UGUI_ROOT = "VFW_ContentRootUGUI";
    public const string TAG_GAME_ROOT = "Game3D_ContentRoot";
    public const string TAG_EVENT_SYSTEM = "VFW_EventSystem";
    public const string TAG_UGUI_CAMERA = "VFW_Camera2DUGUI";
    public const string TAG_GAME_CAMERA = "CameraGame3D";
    public const string TAG_BLACK_OVERLAY = "Pallor_BlackOverlay";

    private const float RESTART_DELAY_SECONDS = 0.5f;

    /// <summary>
    /// Set at the start of Init, and cleared by DisposeSelf only if it still points at the
    /// application being disposed.
    /// </summary>
    private static PallorApplication? sz_Instance;

    private readonly SharedDialogs m_Dialogs;
    private Transform m_Game3DContentRoot = null!;
    private Camera m_BlackOverlayCamera = null!;
    private UpdateHandle m_UpdateHandle = null!;
    private ScreenGroups m_ContentGroups = null!;
    /// <summary>
    /// Doubles as a flag: once the first fatal error has set it, it stays set, and later calls to
    /// ShowFatalError restart at once.
    /// </summary>
    private ShowFatalErrorCommand? m_ShowFatalErrorCommand;
    /// <summary>
    /// Kept in a field so that DisposeSelf can reach a wipe that is still under way.
    /// </summary>
    private SequentialCommand? m_WipeUserDataCommand;

    public PallorApplication() => m_Dialogs = new SharedDialogs(this);

    /// <summary>Raised as the program quits, before the profile is written for the last time.</summary>
    public event Action? OnQuitting;

    /// <summary>The live application. Code that can run while a restart tears it down asks <see cref="Existing"/>.</summary>
    public static PallorApplication Instance => sz_Instance!;

    /// <summary>Null before start-up has reached <see cref="Init"/>, and after disposal.</summary>
    public static PallorApplication? Existing => sz_Instance;

    public EnvironmentEnum Environment => EnvironmentEnum.PROD;

    public string EnvironmentFilePathPrefix => GetEnvironmentFilePathPrefix(Environment);

    public string BuildNumber { get; private set; } = "";

    public AppDataVO AppDataVO { get; set; } = new();

    /// <summary>
    /// WipeLocalUserData puts a new object here, so read it afresh: a reference kept from before
    /// the wipe still points at the old profile.
    /// </summary>
    public UserVO UserVO { get; set; } = new();

    public LocalSavedSettingsVO LocalSettingsVO { get; set; } = new();

    /// <summary>Measured once per launch: a device that comes online later has to restart.</summary>
    public bool IsConnectedToNetwork { get; set; }

    public DateTime ServerTimeUTC { get; set; }

    public Camera UGUICamera2D { get; private set; } = null!;

    public Camera GameCamera3D { get; private set; } = null!;

    public ContentManager ContentManager { get; private set; } = null!;

    public AudioManager AudioManager { get; private set; } = null!;

    public LocaleManager LocaleManager { get; private set; } = null!;

    public LoaderGenericController GenericLoader { get; private set; } = null!;

    public SaveManager SaveManager { get; private set; } = null!;

    public TrackingManager TrackingManager { get; private set; } = null!;

    public MusicManager MusicManager { get; private set; } = null!;

    public SpecialOffersManager SpecialOffersManager { get; private set; } = null!;

    public DataManager DataManager { get; private set; } = null!;

    public ServerMessagesManager ServerMessagesManager { get; private set; } = null!;

    // These four are made by the preloader's last step, before the title takes a tap.
    public TapdaqManager TapdaqManager { get; set; } = null!;

    public TapjoyOfferwallManager TapjoyOfferwallManager { get; set; } = null!;

    public NotificationManager NotificationManager { get; set; } = null!;

    public ShopifyManager ShopifyManager { get; set; } = null!;

    /// <summary>
    /// Takes the environment as an argument, so that prefixes can be had for others than the
    /// current one. A value without a case throws instead of giving a path with no prefix.
    /// </summary>
    public static string GetEnvironmentFilePathPrefix(EnvironmentEnum environment) =>
        environment switch
        {
            EnvironmentEnum.DEV => "/DEV_",
            EnvironmentEnum.QA => "/QA_",
            EnvironmentEnum.PROD => "/PROD_",
            _ => throw new ArgumentException(
                $"Tried to get Prefix for Environment {environment} but no code path satisfies!"
            ),
        };

    /// <summary>Shows a message, replacing any that its group holds.</summary>
    public ErrorGenericController ShowGenericError(
        ErrorGenericDataVO vo,
        string forcedLayer = ContentGroupConstants.UGUI_ERROR
    ) => ContentManager.Show(new ErrorGenericController(vo, forcedLayer), forceShow: true);

    /// <summary>
    /// The first call runs the command, which gets shouldWipeUserData. A later call means that
    /// showing the error has itself gone wrong, so it logs and restarts without looking at the
    /// argument.
    /// </summary>
    public void ShowFatalError(bool shouldWipeUserData = false)
    {
        if (m_ShowFatalErrorCommand is not null)
        {
            Log.Error("Error happened while showing the Fatal Error. Just restart the App right away.");
            RestartApp();
            return;
        }
        // Assigned before Execute, so that an error raised while the command runs finds the field
        // set and takes the short way above.
        m_ShowFatalErrorCommand = new ShowFatalErrorCommand(shouldWipeUserData);
        m_ShowFatalErrorCommand.Execute();
    }

    public void ShowInsufficientTallowSoupError(long cost) => m_Dialogs.ShowInsufficientTallowSoup(cost);

    /// <summary>
    /// Online, onShowFeatureSuccess runs before this returns. Offline, only the dialog opens and
    /// onContinueOffline is handed to it, so a caller must not count on either having run by the
    /// time the call is over.
    /// </summary>
    public void ShowFeatureIfNetworkIsConnected(
        string titleKey,
        string bodyKey,
        Action? onShowFeatureSuccess,
        Action? onContinueOffline = null
    )
    {
        if (IsConnectedToNetwork)
            onShowFeatureSuccess?.Invoke();
        else
            m_Dialogs.ShowOffline(titleKey, bodyKey, onContinueOffline);
    }

    public void ShowUserSavePromptIfNeeded(Action? onAccountUpgradeComplete, bool isImportant = false) =>
        AccountUtil.ShowUserSavePromptIfNeeded(onAccountUpgradeComplete, isImportant);

    /// <summary>
    /// Wipes both memory and disk. The profile is replaced straight away and the files follow
    /// through a command, so onComplete already finds the new profile in place.
    /// </summary>
    public void WipeLocalUserData(Action? onComplete)
    {
        UserVO = new UserVO();
        // One deletion for each environment, not just the current one, and each takes the file
        // together with its previous version, so that no older copy is left to load from.
        m_WipeUserDataCommand = new SequentialCommand([
            .. Enum.GetValues<EnvironmentEnum>()
                .Select(FilePathConstants.GetFilePathForLocalUserData)
                .Select(path => new DeleteFromDiskCommand(path, FileUtil.PreviousVersionPath(path))),
        ]);
        // Subscribed before Execute, so that the callback is not missed if the command finishes
        // within that call.
        m_WipeUserDataCommand.OnComplete += (_, _) => onComplete?.Invoke();
        m_WipeUserDataCommand.Execute();
    }

    /// <summary>
    /// Picking a clip moves the group's LastPlayedIndex on, so each call affects the next choice
    /// for that group. A group that is missing from the map throws.
    /// </summary>
    public AudioElement? PlayAudioClipGroup(
        AudioClipGroupEnum group,
        int groupKey = AudioConstants.GROUP_SFX,
        int loops = 0
    ) => AudioManager.Play(AudioConstants.AUDIO_CLIP_GROUP_MAP[group].PickNextClip(), groupKey, loops);

    public void HideContentGroup(string key) => m_ContentGroups.Hide(key);

    public void ShowContentGroup(string key) => m_ContentGroups.Show(key);

    public void GoToMainMenu() => ContentManager.Show(new ViewMainController());

    /// <summary>
    /// Makes the session first, because the list of needed libraries depends on it. The run begins
    /// if the game is online or if those libraries are already downloaded; otherwise the session is
    /// undone and a message is shown.
    /// </summary>
    public void GoToGame(EpisodeEnum episode, EpisodeStageEnum stage, CharacterEnum character)
    {
        // Read before the session is made, as that can spend the boost. True here and false
        // afterwards means that this very call spent it; a player who had none is not given one.
        var hadBoost = UserVO.HasPreGameBoost;
        var session = GameSessionUtil.CreateGameSession(episode, stage, character);
        // Serves only to ask whether the content is there, and is disposed when the method ends.
        // The libraries of the game over prompt count too, so that an offline run does not begin
        // without what its ending needs.
        using var libraries = new LibraryLoader([
            .. GameMainController.RequiredLibrariesForGameSessionVO(session),
            .. ViewGameController.RequiredLibrariesForGameSessionVO(session),
            .. PromptGameOverController.RequiredLibrariesForGameSessionVO(session),
        ]);
        // Online, missing libraries do not hold the run back, since BeginGame shows the loader
        // with the game's own load progress.
        if (IsConnectedToNetwork || libraries.IsDownloaded)
        {
            BeginGame(session);
            return;
        }

        // Making the session spent the boost, on a run that will not take place.
        if (hadBoost && !UserVO.HasPreGameBoost)
            UserVO.EnablePreGameBoost();
        // No controller has taken this session over, so it is disposed here; on the other path it
        // goes to GameMainController.
        session.Dispose();
        m_Dialogs.ShowMissingData();
    }

    /// <summary>
    /// The loader gets the game's progress and a callback that shows the game, so the game's
    /// controller exists before its screen is shown.
    /// </summary>
    public void BeginGame(GameSessionVO gameSessionVO)
    {
        var game = new GameMainController(gameSessionVO);
        GenericLoader.Show(game.ContentLoadProgress, () => ContentManager.Show(game));
    }

    /// <summary>
    /// Cleaning up comes first: it kills playing tweens that ShellTweens does not mark, which could
    /// include those of a menu that is already opening.
    /// </summary>
    public void ExitGameToMainMenu()
    {
        CleanUpGame();
        GoToMainMenu();
    }

    public void ExitGameToReplay(EpisodeEnum episode, EpisodeStageEnum stage, CharacterEnum character)
    {
        CleanUpGame();
        ContentManager.Show(new ViewGameReplayController(episode, stage, character));
    }

    /// <summary>
    /// Takes the run off the stage but keeps the shell going: tweens marked by ShellTweens live on,
    /// and the music and interface audio groups are not stopped.
    /// </summary>
    public void CleanUpGame()
    {
        ShellTweens.KillAllOthers();
        FPSTracker.StopIfRunning();
        AudioManager.StopAllAudioInGroup(AudioConstants.GROUP_SFX);
        AudioManager.StopAllAudioInGroup(AudioConstants.GROUP_BOSS);
        // The camera outlives the run. It goes back under the lasting root before the game view is
        // cleared, so that it is not destroyed along with an object of the run that it may hang
        // from.
        GameCamera3D.Transform.SetParent(m_Game3DContentRoot);
        GameCamera3D.SceneObject.SetActive(false);
        ContentManager.Clear(ContentGroupConstants.GAME_VIEW);
    }

    /// <summary>
    /// Saves changed settings, covers the screen and loads the reset scene half a second later.
    /// Requests at 0 and 0.2 seconds would fall due at 0.5 and 0.7; the first to run cancels the
    /// other. It needs the overlay camera and the update handle, which Init provides.
    /// </summary>
    public void RestartApp()
    {
        SaveChangedSettings();
        m_BlackOverlayCamera.SceneObject.SetActive(true);
        m_UpdateHandle.CallLaterSeconds(
            RESTART_DELAY_SECONDS,
            () =>
            {
                // A second request must not load the scene again.
                m_UpdateHandle.CancelAll();
                SceneManager.LoadScene(RESET_SCENE);
            }
        );
    }

    public void RestartAppDueToAccountChange() => m_Dialogs.ShowRestart("CP_MODAL_RESTART_ACCOUNT_CHANGED_TITLE");

    public void RestartAppDueToNoConnectionRetry() => m_Dialogs.ShowRestart("CP_MODAL_RESTART_NEW_CONNECTION_TITLE");

    public void RestartAppDueToGDPRChange() => m_Dialogs.ShowRestart("CP_MODAL_RESTART_PRIVACY_CHANGED_TITLE");

    /// <summary>
    /// Without an Android bridge, start-up goes straight on. With one, it goes on only when the
    /// validator finds the OBB available; otherwise the base start-up is not called.
    /// </summary>
    protected override void InternalInit()
    {
        if (IAndroidBridge.Current is not { } android || new AndroidOBBValidator(android).IsOBBAvailable())
            base.InternalInit();
    }

    protected override void Init()
    {
        // Set first, so that what is built below can reach the application through Instance.
        // Services assigned further down are still null at that point, so the order of this method
        // matters.
        sz_Instance = this;
        OnAppQuitting += HandleOnAppQuitting;
        // The lambda looks up TrackingManager when the event is raised, which is why it can be
        // attached before the manager is made.
        OnAppPaused += (_, _) => TrackingManager.TrackEvent("EVENT_LIFECYCLE_PAUSED");
        OnAppResumed += (_, _) => TrackingManager.TrackEvent("EVENT_LIFECYCLE_RESUMED");
        base.Init();

        m_UpdateHandle = UpdateHandle.Create("Pallor Application").AddOnUpdateCallback(HandleOnUpdate);
        BuildNumber = BuildNumberPlugin.GetBuildNumber();
        // Must come before the screens shown at the end, as it creates the ContentManager that
        // shows them.
        InitScene();

        TrackingManager = new TrackingManager();
        AudioManager = AudioManager.Create();
        LocaleManager = new LocaleManager();
        CopyConstants.InitDefaultCopy();
        SaveManager = new SaveManager();
        // Plays through the AudioManager, which therefore has to be made earlier.
        MusicManager = new MusicManager(AudioManager);
        SpecialOffersManager = new SpecialOffersManager();
        DataManager = new DataManager();
        ServerMessagesManager = new ServerMessagesManager();
        AssetManager.Instance.OnLibraryError += HandleLibraryError;

        // Shown before the preloader, so that GenericLoader is already set when the preloader
        // starts.
        GenericLoader = ContentManager.Show(new LoaderGenericController());
        ContentManager.Show(new ViewPreloaderController());
    }

    /// <summary>
    /// Can run before start-up is complete: the wipe command and the services that the preloader
    /// makes may still be null, which is why the array allows nulls. Disposal follows the array's
    /// order, with the update handle last.
    /// </summary>
    protected override void DisposeSelf()
    {
        FPSTracker.StopIfRunning();
        IDisposable?[] services =
        [
            m_WipeUserDataCommand,
            ShopifyManager,
            m_ContentGroups,
            ContentManager,
            AudioManager,
            LocaleManager,
            SaveManager,
            TrackingManager,
            TapdaqManager,
            TapjoyOfferwallManager,
            NotificationManager,
            MusicManager,
            SpecialOffersManager,
            DataManager,
            ServerMessagesManager,
            m_UpdateHandle,
        ];
        Array.ForEach(services, Janitor.SafeDispose);
        // A newer application may have put itself here already, and its reference must stay.
        if (sz_Instance == this)
            sz_Instance = null;
        // Unlike CleanUpGame, this spares no tweens, so those of messages, loader and music end
        // too.
        Tween.KillAll();
        base.DisposeSelf();
    }

    /// <summary>
    /// Fails at start-up with the missing tag in the message, rather than with a null reference at
    /// some later use.
    /// </summary>
    private static SceneObject FindTagged(string tag) =>
        SceneObject.FindWithTag(tag)
        ?? throw new InvalidOperationException($"The start scene has no object tagged {tag}.");

    /// <summary>
    /// Relies on the start scene holding one object for each tag. The two content roots must be
    /// found before ScreenGroups is made, because it is built on them.
    /// </summary>
    private void InitScene()
    {
        var interfaceRoot = FindTagged(TAG_UGUI_ROOT);
        interfaceRoot.KeepAcrossScenes();
        m_Game3DContentRoot = FindTagged(TAG_GAME_ROOT).Transform;
        m_Game3DContentRoot.SceneObject.KeepAcrossScenes();
        var eventSystem = FindTagged(TAG_EVENT_SYSTEM).RequireComponent<EventSystem>();
        UGUICamera2D = FindTagged(TAG_UGUI_CAMERA).RequireComponent<Camera>();
        GameCamera3D = FindTagged(TAG_GAME_CAMERA).RequireComponent<Camera>();
        // Off while no run is shown; CleanUpGame returns it to this state.
        GameCamera3D.SceneObject.SetActive(false);
        m_BlackOverlayCamera = FindTagged(TAG_BLACK_OVERLAY).RequireComponent<Camera>();
        // RestartApp switches this overlay on just before it changes the scene, so it has to
        // survive the change to keep the screen covered.
        m_BlackOverlayCamera.SceneObject.KeepAcrossScenes();
        m_BlackOverlayCamera.SceneObject.SetActive(false);
        // Both cameras get the same rectangle, so that interface and game stay within the safe
        // area and line up.
        UGUICamera2D.PixelRect = GameCamera3D.PixelRect = Screen.SafeArea;

        ContentManager = new ContentManager();
        m_ContentGroups = new ScreenGroups(ContentManager, interfaceRoot.Transform, m_Game3DContentRoot);
        eventSystem.PixelDragThreshold = ScreenUtil.EventSystemPixelDragThreshold;
    }

    private void HandleOnUpdate(object? sender, EventArgs e)
    {
        if (Keyboard.WasPressed(KeyEnum.ESCAPE))
            m_Dialogs.ShowQuit();
    }

    private void HandleOnAppQuitting(object? sender, EventArgs e)
    {
        TrackingManager.TrackEvent("EVENT_LIFECYCLE_QUITTING");
        // What is finished here must still reach the file, even if one of them fails.
        Log.Guard(OnQuitting);
        SaveManager.ForceImmediateUserLocalSave(null);
        SaveChangedSettings();
    }

    // The screens that change the settings write them as they close, and a quit or a restart may come first.
    private void SaveChangedSettings()
    {
        if (LocalSettingsVO.SettingsChanged)
            SaveManager.ForceImmediateSettingLocalSave();
    }

    /// <summary>
    /// Several libraries may fail in a row. The first failure shows the fatal error, and the next
    /// makes ShowFatalError restart at once; each is logged and tracked before that.
    /// </summary>
    private void HandleLibraryError(object? sender, LibraryHandleErrorEventArgs e)
    {
        // The message that follows says only that the game restarts; the log keeps why.
        Log.Warning(
            $"[ASSETS] - Content cannot be loaded, so the game restarts: {e.LibraryHandle.ErrorCode}, {e.LibraryHandle.ErrorReason}"
        );
        TrackingManager.TrackEvent(
            "EVENT_LIBRARY_ERROR",
            new()
            {
                ["PROP_LIBRARY_ERROR_CODE"] = e.LibraryHandle.ErrorCode,
                ["PROP_LIBRARY_ERROR_REASON"] = e.LibraryHandle.ErrorReason,
            }
        );
        ShowFatalError();
    }
}
