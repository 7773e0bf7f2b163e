/*
 * Holds the sounds of one numbered group and passes group-wide changes on to them. A new volume or
 * mute state is stored first, and then Refresh is called on the members so that they can take it
 * up. Stop, pause and resume go through ForEachElement.
 */
namespace Vellum.Framework;

/// <summary>Sounds that share a volume and a mute switch.</summary>
public sealed class AudioGroup(int groupKey) : VAbstractDisposable
{
    private readonly List<AudioElement> m_ActiveAudioElements = [];

    public int GroupKey { get; } = groupKey;

    public float Volume
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
        }
    } = 1;

    public bool IsMuted
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
        }
    }

    public void AddElement(AudioElement element) => m_ActiveAudioElements.Add(element);

    public void RemoveElement(AudioElement element) => m_ActiveAudioElements.Remove(element);

    public void StopAllAudio() => ForEachElement(element => element.Stop());

    public void PauseAllAudio() => ForEachElement(element => element.Pause());

    public void ResumeAllAudio() => ForEachElement(element => element.Resume());

    /// <summary>
    /// Walks the live list, unlike ForEachElement, so an element's Refresh must not add or remove
    /// members, or the enumeration throws.
    /// </summary>
    internal void Refresh()
    {
        foreach (var element in m_ActiveAudioElements)
            element.Refresh();
    }

    private void ForEachElement(Action<AudioElement> action)
    {
        // A copy, because whoever hears that a sound has stopped may start another.
        foreach (var element in m_ActiveAudioElements.ToArray())
            action(element);
    }
}
