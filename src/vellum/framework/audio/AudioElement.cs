namespace Vellum.Framework;

/// <summary>One playing sound. It returns to the pool when it ends: let go of it at <see cref="OnAudioComplete"/>.</summary>
public sealed class AudioElement : VBehaviour
{
    public const string DEFAULT_NAME = "[POOLED AUDIO ELEMENT]";
    public const int INFINITE_LOOPS = -1;

    private readonly AudioElementEventArgs m_EventArgs;

    // Made once, since every sound joins and leaves these events.
    private readonly EventHandler m_HandleUpdate;
    private readonly EventHandler m_HandleAppPaused;
    private readonly EventHandler m_HandleAppResumed;

    private float m_PauseTime;
    private bool m_IsStarted;

    public AudioElement()
    {
        m_EventArgs = new AudioElementEventArgs(this);
        (m_HandleUpdate, m_HandleAppPaused, m_HandleAppResumed) = (HandleUpdate, HandleAppPaused, HandleAppResumed);
    }

    public event EventHandler<AudioElementEventArgs>? OnAudioComplete;
    public event EventHandler<AudioElementEventArgs>? OnTimePlayedIncreased;

    public AudioSource? Source { get; private set; }

    public AudioClip? Clip { get; set; }

    public string? ClipKey { get; set; }

    /// <summary>How many times it plays in all; 0 is once.</summary>
    public int Loops { get; set; }

    public float StartTimeSeconds { get; set; }

    public int TimesPlayed { get; private set; }

    public bool IsPlaying => Source is { IsPlaying: true };

    public float Volume
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = 1;

    public bool IsMuted
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public AudioGroup? Group
    {
        get;
        set
        {
            if (field == value)
                return;
            field?.RemoveElement(this);
            field = value;
            field?.AddElement(this);
        }
    }

    public AudioManager? Manager
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                Parent = value.PoolHolder;
        }
    }

    public Transform? Parent
    {
        get => Transform.Parent;
        set => Transform.SetParent(value);
    }

    public Vector3 WorldPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 LocalPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public void Play()
    {
        if (Manager is null || Source is null || Clip is null)
            return;
        SceneObject.Name = Clip.Name;
        Source.Clip = Clip;
        Refresh();
        TimesPlayed = 0;
        m_IsStarted = true;
        PlayFrom(Math.Max(StartTimeSeconds, 0));
        LeaveAppEvents();
        VApplication.OnAppPaused += m_HandleAppPaused;
    }

    public void Stop()
    {
        if (!m_IsStarted)
            return;
        Silence();
        OnAudioComplete.Dispatch(this, m_EventArgs);
    }

    public void Pause()
    {
        if (!m_IsStarted || Source is null)
            return;
        StopWatching();
        m_PauseTime = Source.Time;
        Source.Pause();
    }

    public void Resume()
    {
        if (m_IsStarted)
            PlayFrom(m_PauseTime);
    }

    internal void Refresh()
    {
        if (Source is null || Manager is null || Group is null)
            return;
        Source.Volume = Volume * Group.Volume * Manager.MasterVolume;
        Source.Mute = IsMuted || Group.IsMuted || Manager.IsMasterMuted;
    }

    internal void CleanForPool()
    {
        Release();
        Volume = 1;
        IsMuted = false;
        m_PauseTime = 0;
        Parent = Manager?.PoolHolder;
        SceneObject.Name = DEFAULT_NAME;
        WorldPosition = Vector3.Zero;
    }

    protected override void Awake()
    {
        Source = SceneObject.AddComponent<AudioSource>();
        SceneObject.Name = DEFAULT_NAME;
        SceneObject.KeepAcrossScenes();
    }

    protected override void DisposeSelf()
    {
        Release();
        Manager = null;
        Source = null;
        base.DisposeSelf();
    }

    private void Release()
    {
        Silence();
        OnAudioComplete = OnTimePlayedIncreased = null;
        Group = null;
        Clip = null;
        Source?.Clip = null;
    }

    private void Silence()
    {
        m_IsStarted = false;
        Source?.Stop();
        StopWatching();
        LeaveAppEvents();
    }

    private void PlayFrom(float seconds)
    {
        // Set before playing, so that a loop joins its own last sample.
        if (IsPlaying)
            Source?.Stop();
        Source?.Time = seconds;
        Source?.Play();
        StopWatching();
        Manager?.UpdateHandle.OnUpdate += m_HandleUpdate;
    }

    private void StopWatching() => Manager?.UpdateHandle.OnUpdate -= m_HandleUpdate;

    private void LeaveAppEvents()
    {
        VApplication.OnAppPaused -= m_HandleAppPaused;
        VApplication.OnAppResumed -= m_HandleAppResumed;
    }

    private void HandleUpdate(object? sender, EventArgs e)
    {
        if (!m_IsStarted || IsPlaying)
            return;
        TimesPlayed++;
        OnTimePlayedIncreased.Dispatch(this, m_EventArgs);
        if (m_IsStarted && (Loops == INFINITE_LOOPS || TimesPlayed < Loops))
            PlayFrom(0);
        else
            Stop();
    }

    private void HandleAppPaused(object? sender, EventArgs e)
    {
        LeaveAppEvents();
        VApplication.OnAppResumed += m_HandleAppResumed;
        Pause();
    }

    private void HandleAppResumed(object? sender, EventArgs e)
    {
        LeaveAppEvents();
        VApplication.OnAppPaused += m_HandleAppPaused;
        Resume();
    }
}
