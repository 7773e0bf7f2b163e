namespace Corvane.Engine.Animation;

/// <summary>All the values that a controller's clips drive under one animator, and the pose being mixed for them.</summary>
internal sealed class AnimatedPose
{
    private const int UNBOUND = -1;

    private readonly List<AnimatedValue> m_Values = [];
    private readonly Dictionary<AnimationClip, int[]> m_SlotsOfClip = [];

    /// <param name="earlier">The last binding: a value that it drove keeps its rest, whatever pose it was left in.</param>
    public AnimatedPose(Transform root, AnimatorController controller, AnimatedPose? earlier)
    {
        Dictionary<(string, ChannelEnum, string), int> slots = [];
        foreach (var clip in controller.Clips)
            m_SlotsOfClip[clip] = [.. clip.Tracks.Select(SlotOf)];
        Mix = new Vector4[m_Values.Count];

        int SlotOf(AnimationTrack track)
        {
            var key = (track.Path, track.Channel, track.Member);
            if (slots.TryGetValue(key, out int slot))
                return slot;
            if (AnimatedValue.Bind(root, track) is not { } value)
                return slots[key] = UNBOUND;

            m_Values.Add(earlier?.m_Values.Find(value.DrivesSameAs) ?? value);
            return slots[key] = m_Values.Count - 1;
        }
    }

    public Vector4[] Mix { get; }

    public void BeginMix()
    {
        for (int i = 0; i < Mix.Length; i++)
            Mix[i] = m_Values[i].Rest;
    }

    public void Sample(AnimationClip? clip, float time, Span<Vector4> into)
    {
        if (clip is null)
            return;
        int[] slots = m_SlotsOfClip[clip];
        for (int i = 0; i < slots.Length; i++)
            if (slots[i] != UNBOUND)
                into[slots[i]] = clip.Tracks[i].Evaluate(time);
    }

    /// <summary>Moves <paramref name="from"/> towards <paramref name="to"/> by a weight.</summary>
    public void Blend(Span<Vector4> from, ReadOnlySpan<Vector4> to, float weight)
    {
        for (int i = 0; i < from.Length; i++)
            from[i] = m_Values[i].Blend(from[i], to[i], weight);
    }

    public void Write()
    {
        for (int i = 0; i < Mix.Length; i++)
            m_Values[i].Write(Mix[i]);
    }
}
