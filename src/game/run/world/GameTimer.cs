namespace Corvane.Pallor.Run;

/// <summary>The run's own clock: frame time scaled by one modifier, so that one number pauses everything.</summary>
public sealed class GameTimer : VAbstractDisposable
{
    public const uint UNSET_CALL_ID = 0;
    public const uint FIRST_CALL_ID = 1;

    private static uint sz_CallID;

    private readonly UpdateHandle m_UpdateHandle = UpdateHandle.Create("[Game Timer]");
    private readonly Dictionary<uint, DelayedGameTimerCall> m_ActiveDC = [];
    private Listeners<Action<float>> m_Ticking;
    private float m_DeltaTimeModifier = 1;

    private GameTimer() { }

    /// <summary>Raised every frame once started, with the scaled frame time; while paused that is 0.</summary>
    public event Action<float>? OnDeltaTime
    {
        add => m_Ticking.Add(value);
        remove => m_Ticking.Remove(value);
    }

    /// <summary>The current clock. Null while there is none, which tear-down code must allow for.</summary>
    public static GameTimer Instance { get; private set; } = null!;

    public float DeltaTimeModifier
    {
        get => m_DeltaTimeModifier;
        set
        {
            if (value == m_DeltaTimeModifier)
                return;
            m_DeltaTimeModifier = value;
            DeltaTimeManager.Instance.UpdateAnimationDeltaTime(value);
        }
    }

    public static void CreateInstance()
    {
        if (Instance is not null)
        {
            Log.Error("A GameTimer instance already exists");
            return;
        }
        Instance = new GameTimer();
    }

    /// <summary>Takes a listener off the current clock, if there still is one.</summary>
    public static void StopListening(Action<float> listener) => Instance?.OnDeltaTime -= listener;

    public static uint GetUniqueCallID() => sz_CallID = sz_CallID == uint.MaxValue ? FIRST_CALL_ID : sz_CallID + 1;

    public void Start() => m_UpdateHandle.OnUpdate += HandleOnUpdate;

    /// <summary>Runs the callback once after that much game time, and returns the id that cancels it.</summary>
    public uint CallLaterSeconds(float seconds, Action callback)
    {
        if (IsDisposed)
            return UNSET_CALL_ID;
        uint id = GetUniqueCallID();
        m_ActiveDC[id] = new DelayedGameTimerCall(seconds, callback, id);
        return id;
    }

    public void CancelCall(uint id)
    {
        if (m_ActiveDC.TryGetValue(id, out var call))
            call.Cancel();
    }

    public void CancelAll()
    {
        foreach (var call in m_ActiveDC.Values.ToArray())
            call.Dispose();
        m_ActiveDC.Clear();
    }

    public void DelayedCallComplete(DelayedGameTimerCall call) => m_ActiveDC.Remove(call.ID);

    protected override void DisposeSelf()
    {
        CancelAll();
        m_UpdateHandle.Dispose();
        m_Ticking.Clear();
        Instance = null!;
        base.DisposeSelf();
    }

    private void HandleOnUpdate(object? sender, EventArgs args) =>
        m_Ticking.Raise(Time.DeltaTime * m_DeltaTimeModifier, static (listener, seconds) => listener(seconds));
}
