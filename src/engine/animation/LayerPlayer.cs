/*
 * Steps one layer through its states and mixes their clips. Advance enters the first state if none
 * is playing, tries the transitions, moves the clocks, drops states that a finished fade has
 * covered, then sends events and tries the transitions that wait for the end. MixInto later blends
 * the playing states from oldest to newest and lays the result over the lower layers. Handlers and
 * behaviours run inside Advance and may restart the layer, so code after such calls must check
 * again.
 */
namespace Corvane.Engine.Animation;

/// <summary>Plays one layer's state machine for one animator. A state that has been left sends no more events.</summary>
internal sealed class LayerPlayer(Animator animator, AnimatorLayer layer, int index)
{
    /// <summary>
    /// Summed frame times carry rounding errors, so an end at 1 counts as reached from about
    /// 0.99999.
    /// </summary>
    private const float TIME_EPSILON = 1e-5f;

    /// <summary>The present state, last, and before it those that are still fading out.</summary>
    private readonly List<Playing> m_Playing = [];
    private int m_NextEvent;
    private bool m_IsFirstLoop;
    /// <summary>
    /// Goes up with each entry and restart, so PlayEvents can tell that a handler has changed the
    /// state beneath it.
    /// </summary>
    private int m_Entries;

    public float Weight { get; set; } = layer.Weight;

    /// <summary>
    /// After a restart this names the first state, although it is entered only by the next Advance.
    /// </summary>
    public AnimatorState State => m_Playing.Count > 0 ? m_Playing[^1].State : layer.States[0];

    public float Time => m_Playing.Count > 0 ? m_Playing[^1].Time : 0;

    public void Restart()
    {
        // The states are dropped without OnStateExit being called.
        m_Playing.Clear();
        m_Entries++;
    }

    public void Advance(float seconds)
    {
        if (m_Playing.Count == 0)
            Enter(layer.States[0], 0);
        // The state's own transitions are tried only if no any-state one was taken. Those that
        // wait for the end are passed over here.
        if (!TryTransitions(layer.AnyStateTransitions, hasEnded: false))
            TryTransitions(State.Transitions, hasEnded: false);

        // A handler may restart the animator, which empties the list.
        for (int i = m_Playing.Count - 1; i >= 0; i--)
        {
            var playing = m_Playing[i];
            // The state's speed moves the clip but not the fade: with speed 2, a step of 0.05 adds
            // 0.1 to Time and 0.05 to Age.
            m_Playing[i] = playing with
            {
                Time = playing.Time + seconds * playing.State.Speed,
                Age = playing.Age + seconds,
            };
            if (m_Playing[i].Weight < 1)
                continue;
            // This state hides all those before it. If the middle one of three is fully in, the
            // first goes and the other two stay.
            m_Playing.RemoveRange(0, i);
            break;
        }

        if (m_Playing.Count > 0 && PlayEvents())
            TryTransitions(State.Transitions, hasEnded: true);
    }

    public void MixInto(AnimatedPose pose)
    {
        // A lone state without a clip leaves the lower layers as they are.
        if (Weight <= 0 || m_Playing is [] or [{ State.Clip: null }])
            return;

        Span<Vector4> mixed = stackalloc Vector4[pose.Mix.Length];
        Span<Vector4> next = stackalloc Vector4[pose.Mix.Length];
        for (int i = 0; i < m_Playing.Count; i++)
        {
            var playing = m_Playing[i];
            var target = i == 0 ? mixed : next;
            // Each state starts from the lower layers' pose, so values without a track come
            // through from below. With 10 below, an old clip at 20 and a new one with no such
            // track, a fade weight of 0.25 gives 17.5.
            pose.Mix.CopyTo(target);
            pose.Sample(playing.State.Clip, playing.ClipTime, target);
            if (i > 0)
                pose.Blend(mixed, next, playing.Weight);
        }

        pose.Blend(pose.Mix, mixed, Weight);
    }

    /// <summary>Sends every event up to the present time, loop by loop, and tells whether the clip's end was reached.</summary>
    private bool PlayEvents()
    {
        // A state without a clip counts as ended in every frame, so its waiting transitions need
        // only their conditions.
        if (State.Clip is not { } clip)
            return true;

        int entry = m_Entries;
        bool hasEnded = false;
        while (true)
        {
            bool isAtEnd = Time >= clip.Length - TIME_EPSILON;
            // At the end all remaining events are sent, even those timed after the clip's length.
            while (m_NextEvent < clip.Events.Count && (isAtEnd || clip.Events[m_NextEvent].Time <= Time + TIME_EPSILON))
            {
                var due = clip.Events[m_NextEvent++];
                if (m_IsFirstLoop || !due.IsOncePerEntry)
                    animator.Send(due.Method);
                if (entry != m_Entries)
                    return false;
            }

            hasEnded |= isAtEnd;
            // A clip held at its end reports it in each frame, so a waiting transition can still
            // be taken later. A looping clip of length 0 must stop here, or the loop would never
            // end.
            if (!isAtEnd || !clip.IsLooping || clip.Length <= 0)
                return hasEnded;
            // Tried before wrapping, so that a state left at a loop's end sends no events of the
            // next loop.
            if (TryTransitions(State.Transitions, hasEnded: true))
                return false;

            // At length 1, a time of 2.5 wraps to 1.5 and then 0.5, sending the events of each
            // loop on the way. The floor of 0 covers an end reached just short of the length.
            m_Playing[^1] = m_Playing[^1] with { Time = MathF.Max(Time - clip.Length, 0) };
            m_NextEvent = 0;
            m_IsFirstLoop = false;
        }
    }

    private bool TryTransitions(List<AnimatorTransition> transitions, bool hasEnded)
    {
        foreach (var transition in transitions)
        {
            if (transition.WaitsForEnd && !hasEnded || !animator.Holds(transition.Conditions))
                continue;

            // A bool that stays true must not enter its any-state target afresh in every frame.
            if (
                transition.To == State.Name
                && transitions == layer.AnyStateTransitions
                && !animator.HasTrigger(transition.Conditions)
            )
                continue;

            // Consumed before entering, so a trigger that a behaviour sets on entry is kept for a
            // later transition.
            animator.Consume(transition.Conditions);
            Enter(
                FindState(transition.To)
                    ?? throw new InvalidOperationException($"{animator.Name} has no state {transition.To}."),
                transition.FadeSeconds
            );
            return true;
        }

        return false;
    }

    private AnimatorState? FindState(string name)
    {
        foreach (var state in layer.States)
            if (state.Name == name)
                return state;
        return null;
    }

    private void Enter(AnimatorState state, float fadeSeconds)
    {
        // Taken before the new state is added, because State always means the last in the list.
        var left = m_Playing.Count > 0 ? State : null;
        m_Playing.Add(new Playing(state, fadeSeconds));
        m_NextEvent = 0;
        m_IsFirstLoop = true;
        m_Entries++;

        // Behaviours run after all the bookkeeping, since they may restart the animator.
        if (left is not null)
            foreach (var behaviour in left.Behaviours)
                behaviour.OnStateExit(animator, index);
        foreach (var behaviour in state.Behaviours)
            behaviour.OnStateEnter(animator, index);
    }

    private readonly record struct Playing(AnimatorState State, float FadeSeconds, float Time = 0, float Age = 0)
    {
        /// <summary>
        /// A fade of 0 gives 1 at once and avoids a division by zero. An age of 0.025 in a fade of
        /// 0.1 gives 0.25.
        /// </summary>
        public float Weight => Age >= FadeSeconds ? 1 : Age / FadeSeconds;

        /// <summary>
        /// Only the last state's time is wrapped by PlayEvents, so a looping clip that is fading
        /// out needs the remainder.
        /// </summary>
        public float ClipTime => State.Clip is { IsLooping: true, Length: > 0 } clip ? Time % clip.Length : Time;
    }
}
