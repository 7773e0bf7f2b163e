/*
 * Plays steps sorted by start time, seeking each tween to its own local time. The methods that
 * append, join or insert all end in Add, which keeps the order and extends the duration. Apply
 * compares the new time with the last one and either plays the steps from the first on or takes
 * them back from the last. ResetValues puts the timeline back to zero, also for each new loop.
 */
namespace Corvane.Engine.Tweens;

/// <summary>Tweens and callbacks on one timeline. Steps that start together run in the order of their adding.</summary>
public sealed class Sequence : Tween
{
    private const float TIME_EPSILON = 1e-5f;

    private readonly List<Step> m_Steps = [];
    /// <summary>
    /// Insert does not move this by itself, so Join still goes with the last appended step, be it
    /// an interval or a callback.
    /// </summary>
    private float m_LastAppendedAt;
    private float m_Time;

    internal Sequence() => EaseType = EaseEnum.LINEAR;

    internal bool IsPlayingBackwards { get; private set; }

    /// <summary>Where the next appended step begins. An endless tween counts with its first loop.</summary>
    private float End { get; set; }

    public Sequence Append(Tween tween) => Insert(m_LastAppendedAt = End, tween);

    /// <summary>Starts a tween together with the last appended step.</summary>
    public Sequence Join(Tween tween) => Insert(m_LastAppendedAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.Owner = this;
        return Add(new Step(at, tween, null), tween.FullDuration);
    }

    public Sequence AppendInterval(float seconds) => Add(new Step(m_LastAppendedAt = End, null, null), seconds);

    public Sequence AppendCallback(Action callback) => InsertCallback(m_LastAppendedAt = End, callback);

    public Sequence InsertCallback(float at, Action callback) => Add(new Step(at, null, callback), 0);

    private protected override void Apply(float progress, bool isBackwards, bool isSilent)
    {
        // A sequence that holds an endless tween has no fractions: it is handed seconds.
        float time = float.IsInfinity(Duration) ? progress : Maths.Clamp01(progress) * Duration;
        IsPlayingBackwards = time < m_Time;
        m_Time = time;
        int generation = Generation;
        for (int i = 0; i < m_Steps.Count && generation == Generation; i++)
        {
            if (IsPlayingBackwards)
                Unplay(m_Steps[^(i + 1)], time);
            else if (m_Steps[i].At <= time + TIME_EPSILON)
                Play(m_Steps[i], time, isSilent);
        }
    }

    private protected override void ResetValues()
    {
        // Without this, the jump back to the start of a loop would look like playing backwards.
        m_Time = 0;
        // The last step goes first, so that the earliest has the final word on a value that
        // several tweens change.
        for (int i = m_Steps.Count - 1; i >= 0; i--)
        {
            m_Steps[i].HasRun = false;
            m_Steps[i].Tween?.Reset();
        }
    }

    private protected override void BeginLoop() => ResetValues();

    private protected override void KillChildren()
    {
        foreach (var step in m_Steps)
            step.Tween?.Kill();
    }

    private static void Play(Step step, float time, bool isSilent)
    {
        if (step.Tween is { IsComplete: false } tween)
            tween.Seek(Math.Max(time - step.At, 0), isSilent);
        else if (!step.HasRun && !isSilent)
        {
            // Set only in a pass that is not silent, and before the call, so a callback that leads
            // back here does not run twice.
            step.HasRun = true;
            Log.Guard(step.Callback);
        }
    }

    private static void Unplay(Step step, float time)
    {
        // For a tween at 2 that lasts 3, time 1 resets it, time 4 seeks it to 2, and time 6 leaves
        // it finished.
        if (time < step.At)
        {
            step.HasRun = false;
            if (step.Tween is { Elapsed: > 0 } or { IsComplete: true })
                step.Tween.Reset();
        }
        else if (step.Tween is not null && time < step.At + step.Tween.FullDuration)
            step.Tween.Seek(time - step.At, isSilent: true);
    }

    private Sequence Add(Step step, float length)
    {
        int index = m_Steps.Count;
        while (index > 0 && m_Steps[index - 1].At > step.At)
            index--;
        m_Steps.Insert(index, step);

        Duration = MathF.Max(Duration, step.At + length);
        // An endless tween at 1 with a loop of 2 makes Duration infinite but End 3, so that more
        // steps can be appended.
        float firstLoop = step.Tween is Sequence nested ? nested.End : step.Tween?.Duration ?? 0;
        End = MathF.Max(End, step.At + (float.IsInfinity(length) ? firstLoop : length));
        return this;
    }

    private sealed record Step(float At, Tween? Tween, Action? Callback)
    {
        public bool HasRun { get; set; }
    }
}
