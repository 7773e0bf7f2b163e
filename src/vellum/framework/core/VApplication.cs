/*
 * Starts the application and relays its life-cycle events to static subscribers. Awake runs
 * InternalInit, which settles the asset mode and then asks for the persistent libraries; Init runs
 * only when their load has completed, so a subclass can count on them there. ConfigureAssetMode
 * and ConfigureRequiredLibraries are the points at which a subclass steers this. The events are
 * static, so they can be subscribed to before the object exists.
 */
namespace Vellum.Framework;

/// <summary>Base of the one application object: picks the asset mode, loads the persistent libraries, then calls <see cref="Init"/>.</summary>
public abstract class VApplication : VBehaviour
{
    private const int MIN_2X_SCREEN_SIDE = 1440;

    /// <summary>
    /// Read once, in InternalInit; objects added later are not kept.
    /// </summary>
    public SceneObject[] KeepAliveSceneObjects = [];

    private LibraryHandle? m_PersistentLibraryHandle;

    private static Listeners<EventHandler> sz_Pausing;

    public static event EventHandler? OnAppPaused
    {
        add => sz_Pausing.Add(value);
        remove => sz_Pausing.Remove(value);
    }
    public static event EventHandler? OnAppResumed;
    public static event EventHandler? OnAppGainedFocus;
    public static event EventHandler? OnAppLostFocus;
    public static event EventHandler? OnAppQuitting;

    protected override void Awake() => InternalInit();

    /// <summary>An override that does not call this leaves the framework unstarted.</summary>
    protected virtual void InternalInit()
    {
        List<string> requiredLibraries = [RuntimePathConstants.LIBRARY_PROCESSED_PREFABS];
        SceneObject.KeepAcrossScenes();
        foreach (var keepAlive in KeepAliveSceneObjects)
            keepAlive.KeepAcrossScenes();
        Log.Info("[APP STARTUP] - Internal Init");

        Log.Info("[APP STARTUP] - Init Asset Manager");
        var assetManager = AssetManager.Instance;
        var assetMode = new AssetModeVO();
        ConfigureAssetMode(assetMode);
        assetManager.InitAssetMode(assetMode);
        Log.Info($"[APP STARTUP] - Current Asset Mode is {assetMode}");

        // An override gets the list with the processed prefabs already in it and adds its own.
        ConfigureRequiredLibraries(requiredLibraries);
        m_PersistentLibraryHandle = LibraryHandle.Create(SceneObject.Name, requiredLibraries);
        // Subscribed before the load starts, so that a load that completes at once still leads to
        // Init.
        m_PersistentLibraryHandle.OnLoadIntoMemoryComplete += HandlePersistentLibrariesLoaded;
        m_PersistentLibraryHandle.LoadIntoMemory(GlobalAssetLookupMergeRuleEnum.OVERWRITE_EXISTING);
    }

    /// <summary>
    /// Goes by the longer side, so turning the device changes nothing: 1280 by 720 gets the 1X
    /// values, 1920 by 1080 the 2X ones, and exactly 1440 counts as 2X.
    /// </summary>
    protected virtual void ConfigureAssetMode(AssetModeVO assetMode) =>
        (assetMode.AssetMultiplier, assetMode.PackageFallbackOrder) =
            Math.Max(Screen.Width, Screen.Height) < MIN_2X_SCREEN_SIDE
                ? (AssetModeVO.DEFAULT_ASSET_MULTIPLIER_1X, AssetModeVO.DEFAULT_PACKAGE_FALLBACK_ORDER_1X)
                : (AssetModeVO.DEFAULT_ASSET_MULTIPLIER_2X, AssetModeVO.DEFAULT_PACKAGE_FALLBACK_ORDER_2X);

    /// <summary>Adds libraries that stay in memory for the application's whole life; they must ship with it.</summary>
    protected virtual void ConfigureRequiredLibraries(List<string> requiredLibraries) { }

    protected virtual void Init() => Log.Info("[APP STARTUP] - Init");

    protected override void OnApplicationFocus(bool hasFocus) =>
        (hasFocus ? OnAppGainedFocus : OnAppLostFocus).Dispatch(this);

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            sz_Pausing.Raise(this, static (listener, sender) => listener(sender, EventArgs.Empty));
        else
            OnAppResumed.Dispatch(this);
    }

    protected override void OnApplicationQuit() => OnAppQuitting.Dispatch(this);

    protected override void DisposeSelf()
    {
        Janitor.SafeDispose(m_PersistentLibraryHandle);
        m_PersistentLibraryHandle = null;
        // Existing rather than Instance, which would make a manager just to dispose it.
        AssetManager.Existing?.Dispose();
        sz_Pausing.Clear();
        // Static events outlive this object; left in place, they would keep old subscribers alive
        // and call them after a restart.
        OnAppResumed = OnAppGainedFocus = OnAppLostFocus = OnAppQuitting = null;
        base.DisposeSelf();
    }

    private void HandlePersistentLibrariesLoaded(object? sender, EventArgs e)
    {
        m_PersistentLibraryHandle?.OnLoadIntoMemoryComplete -= HandlePersistentLibrariesLoaded;
        Init();
    }
}
