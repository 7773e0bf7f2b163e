namespace Corvane.Engine.Tweens;

/// <summary>How a loop begins again.</summary>
public enum LoopEnum
{
    RESTART,
    YOYO,
}

/// <summary>
/// A change over time. Nothing runs at creation: a tween first moves, and one of no length completes, at the next
/// tween update.
/// </summary>
public abstract class Tween
{
    /// <summary>As a loop count: for ever.</summary>
    public const int ENDLESS = -1;

    internal EaseEnum EaseType = EaseEnum.OUT_QUAD;
    internal float EaseStrength = Ease.DEFAULT_OVERSHOOT;
    internal float EasePower;
    internal float Delay;
    internal int Loops = 1;
    internal LoopEnum LoopType;
    internal bool IsRelative;
    internal bool KillsItself = true;
    internal bool UsesFixedStep;
    internal Action? Started;
    internal Action? Completed;
    internal Action? Killed;
    internal Sequence? Owner;

    private const float TIME_EPSILON = 1e-5f;

    private double m_Position;
    private int m_Loop;
    private bool m_HasBegun;

    private protected Tween() => TweenManager.Add(this);

    /// <summary>What the tween belongs to. It dies with an engine object, and can be killed by any target.</summary>
    public object? Target { get; internal set; }

    /// <summary>The speed, which can be changed in flight. Inside a sequence only the sequence's counts.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>False once killed, which by default follows completion.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    public bool IsComplete { get; private set; }

    /// <summary>The length of one loop in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The seconds played, with the delay and all loops.</summary>
    public float Elapsed => (float)m_Position;

    internal bool IsPaused { get; private set; }

    internal float FullDuration => Loops == ENDLESS ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Changes whenever a callback kills or rewinds the tween, so that a walk in progress can stop.</summary>
    private protected int Generation { get; private set; }

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float seconds) =>
        new(getter, setter, end, seconds, ValueMaths.Float);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float seconds) =>
        new(getter, setter, end, seconds, ValueMaths.Vector2);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float seconds) =>
        new(getter, setter, end, seconds, ValueMaths.Vector3);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float seconds) =>
        new(getter, setter, end, seconds, ValueMaths.Color);

    public static Sequence Sequence() => new();

    public static void KillAll() => TweenManager.Kill(_ => true, complete: false);

    public static void KillTarget(object target, bool complete = false) =>
        TweenManager.Kill(tween => Equals(tween.Target, target), complete);

    /// <summary>Kills every playing tween but those that <paramref name="spare"/> picks.</summary>
    public static void KillAllPlaying(Predicate<Tween>? spare = null) =>
        TweenManager.Kill(tween => tween.IsPlaying && spare?.Invoke(tween) != true, complete: false);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops for good. The completion action runs only when <paramref name="complete"/> asks for the end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsActive)
            return;

        IsActive = false;
        Generation++;
        KillChildren();
        Log.Guard(Killed);
    }

    /// <summary>Jumps to the end and runs the completion action, but no callback step. An endless tween has no end.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || Loops == ENDLESS)
            return;
        Generation++;
        Seek(FullDuration, isSilent: true);
    }

    /// <summary>Returns to the start values and pauses.</summary>
    public void Rewind()
    {
        if (!IsActive)
            return;
        Reset();
        IsPaused = true;
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    internal void Advance(float seconds) => Seek(m_Position + seconds * TimeScale, isSilent: false);

    internal void Reset()
    {
        Generation++;
        if (m_HasBegun && IsActive)
            ResetValues();
        m_Position = m_Loop = 0;
        IsComplete = false;
    }

    /// <param name="isSilent">Passes callback steps by.</param>
    internal void Seek(double position, bool isSilent)
    {
        if (Target is EngineObject { IsDestroyed: true })
            Kill();
        if (!IsActive)
            return;

        bool hasEnded = position >= FullDuration - TIME_EPSILON;
        m_Position = hasEnded ? FullDuration : position;
        if (!hasEnded && position < Delay)
        {
            if (m_HasBegun && Owner is { IsPlayingBackwards: true })
                Reset();
            return;
        }

        int generation = Generation;
        if (!m_HasBegun)
        {
            m_HasBegun = true;
            Begin();
            if (!isSilent)
                Log.Guard(Started);
        }

        if (generation == Generation)
            PlayTo(m_Position - Delay, hasEnded, isSilent);
        if (generation != Generation)
            return;

        bool isNews = hasEnded && !IsComplete;
        IsComplete = hasEnded;
        if (!isNews)
            return;

        if (Owner is null || !isSilent)
            Log.Guard(Completed);
        if (Owner is null && KillsItself && IsComplete)
            Kill();
    }

    /// <summary>Reads the start values, when the tween first moves.</summary>
    private protected virtual void Begin() { }

    /// <param name="progress">Eased, so it may overshoot 0 to 1.</param>
    private protected abstract void Apply(float progress, bool isBackwards, bool isSilent);

    private protected abstract void ResetValues();

    private protected virtual void BeginLoop() { }

    private protected virtual void KillChildren() { }

    private void PlayTo(double seconds, bool hasEnded, bool isSilent)
    {
        bool isTimed = Duration > 0 && float.IsFinite(Duration);
        int loop =
            hasEnded ? Loops - 1
            : isTimed ? (int)(seconds / Duration)
            : 0;
        int generation = Generation;
        while (m_Loop < loop)
        {
            // A loop is played to its end before the next begins, so that no step of it is lost on a long frame.
            ApplyInLoop(1, isSilent);
            if (generation != Generation)
                return;
            m_Loop++;
            if (LoopType == LoopEnum.RESTART)
                BeginLoop();
        }

        m_Loop = loop;
        if (float.IsInfinity(Duration))
            Apply((float)seconds, isBackwards: false, isSilent);
        else
            ApplyInLoop(hasEnded || !isTimed ? 1 : (float)(seconds / Duration - loop), isSilent);
    }

    private void ApplyInLoop(float fraction, bool isSilent)
    {
        bool isBackwards = LoopType == LoopEnum.YOYO && m_Loop % 2 == 1;
        Apply(
            Ease.Evaluate(EaseType, isBackwards ? 1 - fraction : fraction, EaseStrength, EasePower),
            isBackwards,
            isSilent
        );
    }
}
