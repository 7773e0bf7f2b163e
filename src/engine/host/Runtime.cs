namespace Corvane.Engine.Host;

/// <summary>The engine's life and its frame. A host starts it, calls <see cref="RunFrame"/> and passes on notices.</summary>
public static class Runtime
{
    private static readonly Queue<Action> s_EndOfFrameCalls = new();
    private static HostServices? s_Host;
    private static bool s_IsQuitRequested;
    private static bool s_IsQuitCancelled;

    public static HostServices Host =>
        s_Host ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>While paused, the game is in the background and no frame runs.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>The quit notice has gone out and stood: the host should close.</summary>
    public static bool HasQuit { get; private set; }

    /// <summary>Starts with an empty scene; whatever an earlier start left is destroyed.</summary>
    public static void Start(HostServices host)
    {
        Stop();
        s_Host = host;
        Log.Sink = host.WriteLog;
        IsPaused = HasQuit = s_IsQuitRequested = false;
        Rng.Seed(host.RandomSeed);
        Time.Reset();
    }

    /// <summary>Destroys the scene and forgets all that was scheduled.</summary>
    public static void Stop()
    {
        SceneManager.Reset();
        HookScheduler.Reset();
        TriggerWorld.Reset();
        TweenManager.Reset();
        AudioMixer.Reset();
        BuiltInResources.Reset();
        InputQueue.Reset();
        LayoutQueue.Reset();
        RenderSettings.Skybox = null;
        s_EndOfFrameCalls.Clear();
    }

    public static void RunFrame()
    {
        if (IsPaused || HasQuit)
            return;

        Time.BeginFrame();
        AudioMixer.BeginFrame();
        SceneManager.RunLoads();
        InputQueue.Deliver();

        HookScheduler.RunStartHooks();
        while (Time.TakeFixedStep())
        {
            HookScheduler.FixedUpdates.Run();
            TweenManager.Update(Time.FixedDeltaTime, isFixedStep: true);
        }

        TriggerWorld.Step();
        HookScheduler.Updates.Run();
        TweenManager.Update(Time.DeltaTime, isFixedStep: false);
        Animator.UpdateAll(Time.DeltaTime);
        HookScheduler.LateUpdates.Run();
        SceneManager.RunDestruction();
        Canvas.LayOutAll();
        Graphics.RenderFrame();

        for (int count = s_EndOfFrameCalls.Count; count > 0; count--)
            Log.Guard(s_EndOfFrameCalls.Dequeue());
        AudioMixer.EndFrame();
        if (s_IsQuitRequested)
            QuitNow();
    }

    /// <summary>Runs a call once, after this frame has been drawn.</summary>
    public static void CallAtEndOfFrame(Action call) => s_EndOfFrameCalls.Enqueue(call);

    /// <summary>Quits at the end of this frame.</summary>
    public static void Quit() => s_IsQuitRequested = true;

    /// <summary>Withdraws a quit that has been asked for, also from inside the quit notice.</summary>
    public static void CancelQuit()
    {
        s_IsQuitRequested = false;
        s_IsQuitCancelled = true;
    }

    /// <summary>For the host, between frames: gives the quit notice, also in the background.</summary>
    public static void QuitNow()
    {
        if (HasQuit)
            return;
        s_IsQuitRequested = s_IsQuitCancelled = false;
        SceneManager.Broadcast(HookEnum.QUIT);
        HasQuit = !s_IsQuitCancelled;
    }

    /// <summary>For the host: the game has gone into the background, or has come back.</summary>
    public static void SetPaused(bool isPaused)
    {
        if (isPaused == IsPaused)
            return;
        IsPaused = isPaused;
        if (!isPaused)
            Time.SkipBackgroundTime();
        SceneManager.Broadcast(HookEnum.PAUSE, isPaused);
    }

    /// <summary>For the host: the window has gained or lost the focus.</summary>
    public static void SetFocus(bool hasFocus) => SceneManager.Broadcast(HookEnum.FOCUS, hasFocus);
}
