/*
 * Plays sounds on reusable elements and steers them by group. Play takes an element from the
 * queue, fills it in, subscribes to its completion and starts it; once complete, it waits on a
 * pending list until an update callback cleans it and queues it again. PlayUnique adds a table of
 * sounding keys on top of this, so that a key cannot sound twice through it. Groups are made on
 * first use. Create must run before anything is played, and after disposal the calls do nothing or
 * give a shared idle element or fixed values.
 */
namespace Vellum.Framework;

/// <summary>Plays clips on pooled elements, in numbered groups that have their own volume and mute switch.</summary>
public sealed class AudioManager : VBehaviour
{
    private const int AUDIO_ELEMENT_POOL_MINIMUM_SIZE = 5;
    /// <summary>
    /// With 5 and 10, the first Play finds 0 waiting, makes 10 and leaves 9. The sixth leaves 4, so
    /// the seventh makes 10 more and leaves 13, provided that none has come back meanwhile.
    /// </summary>
    private const int AUDIO_ELEMENT_POOL_GROWTH_STEP = 10;

    // What a disposed manager hands out: it has no manager, so all its operations do nothing.
    private static AudioElement s_FakeAudioElement = null!;

    private readonly Queue<AudioElement> m_AudioElementPool = [];
    /// <summary>
    /// Completed elements wait here until the next update, so that none is cleaned or taken again
    /// while other listeners are still hearing of its completion.
    /// </summary>
    private readonly List<AudioElement> m_PendingReturningElements = [];
    private readonly Dictionary<int, AudioGroup> m_Groups = [];
    /// <summary>
    /// An entry may outlive its element, so read it through FindUnique, which treats a disposed one
    /// as absent.
    /// </summary>
    private readonly Dictionary<string, AudioElement> m_CurrentlyPlayingUniqueElements = [];
    private Transform m_ActiveHolder = null!;

    // Every sound joins and leaves these: a method group would make a new delegate each time.
    private EventHandler<AudioElementEventArgs>? m_OnComplete;
    private EventHandler<AudioElementEventArgs>? m_OnUniqueComplete;

    public UpdateHandle UpdateHandle { get; private set; } = null!;

    public float MasterVolume
    {
        get;
        set
        {
            field = value;
            RefreshGroups();
        }
    } = 1;

    public bool IsMasterMuted
    {
        get;
        set
        {
            field = value;
            RefreshGroups();
        }
    }

    internal Transform PoolHolder { get; private set; } = null!;

    public static AudioManager Create()
    {
        // A second call replaces the shared element made by the first; on the first call there is
        // none, which SafeDispose accepts.
        Janitor.SafeDispose(s_FakeAudioElement);
        s_FakeAudioElement = CreateElement();
        return new SceneObject("[AUDIO MANAGER]").AddComponent<AudioManager>();
    }

    /// <summary>Throws for a key that no loaded library holds.</summary>
    public AudioElement? Play(
        string clipKey,
        int groupKey,
        int loops = 0,
        float startTimeSeconds = 0,
        Transform? parent = null
    )
    {
        if (IsDisposed)
            return s_FakeAudioElement;
        if (AssetManager.Instance.GetManagedAsset<AudioClip>(clipKey) is not { } clip)
            return null;
        var element = Play(clip, groupKey, loops, startTimeSeconds, parent);
        // Only this overload knows the key, and HandleUniqueAudioComplete needs it to find the
        // entry to remove.
        element.ClipKey = clipKey;
        return element;
    }

    public AudioElement Play(
        AudioClip clip,
        int groupKey,
        int loops = 0,
        float startTimeSeconds = 0,
        Transform? parent = null
    )
    {
        if (IsDisposed)
            return s_FakeAudioElement;
        var element = TakeElement();
        element.Clip = clip;
        element.Loops = loops;
        element.Group = GetGroup(groupKey);
        element.Parent = parent ?? m_ActiveHolder;
        element.StartTimeSeconds = startTimeSeconds;
        element.OnAudioComplete += m_OnComplete ??= HandleAudioComplete;
        element.Play();
        return element;
    }

    /// <summary>
    /// Plays a key unless it is already sounding. The priority list runs from lowest to highest:
    /// sounds listed before the key give way to it, and one listed after it refuses it.
    /// </summary>
    public AudioElement? PlayUnique(
        string clipKey,
        int groupKey,
        int loops = 0,
        float startTimeSeconds = 0,
        Transform? parent = null,
        string[]? priorityOverrides = null
    )
    {
        if (IsDisposed)
            return s_FakeAudioElement;
        if (FindUnique(clipKey) is not null)
            return null;

        // With the list low, mid, high and the key mid, low is stopped if it sounds, whereas a
        // sounding high makes the call return null. A key missing from the list never sets the
        // flag, so each listed sound gives way to it.
        var hasMetKey = false;
        foreach (var key in priorityOverrides ?? [])
        {
            hasMetKey |= key == clipKey;
            if (FindUnique(key) is not { } rival)
                continue;
            if (hasMetKey)
                return null;
            rival.Stop();
        }

        if (Play(clipKey, groupKey, loops, startTimeSeconds, parent) is not { } element)
            return null;
        element.OnAudioComplete += m_OnUniqueComplete ??= HandleUniqueAudioComplete;
        return m_CurrentlyPlayingUniqueElements[clipKey] = element;
    }

    public void StopAllAudio() => ForEachGroup(group => group.StopAllAudio());

    public void PauseAllAudio() => ForEachGroup(group => group.PauseAllAudio());

    public void ResumeAllAudio() => ForEachGroup(group => group.ResumeAllAudio());

    public void StopAllAudioInGroup(int groupKey) => GetGroup(groupKey)?.StopAllAudio();

    public void PauseAllAudioInGroup(int groupKey) => GetGroup(groupKey)?.PauseAllAudio();

    public void ResumeAllAudioInGroup(int groupKey) => GetGroup(groupKey)?.ResumeAllAudio();

    public void SetGroupVolume(int groupKey, float volume) => GetGroup(groupKey)?.Volume = volume;

    /// <summary>
    /// Asking for an unused key makes its group, so it reads 1; after disposal there is no group
    /// and it reads 0.
    /// </summary>
    public float GetGroupVolume(int groupKey) => GetGroup(groupKey)?.Volume ?? 0;

    public void SetGroupIsMuted(int groupKey, bool isMuted) => GetGroup(groupKey)?.IsMuted = isMuted;

    /// <summary>
    /// After disposal a group counts as muted, whereas an unused key gets a new, unmuted group.
    /// </summary>
    public bool GetGroupIsMuted(int groupKey) => GetGroup(groupKey)?.IsMuted ?? true;

    protected override void Awake()
    {
        SceneObject.KeepAcrossScenes();
        PoolHolder = new SceneObject("[AUDIO ELEMENT POOL]", Transform).Transform;
        m_ActiveHolder = new SceneObject("[ACTIVE AUDIO ELEMENTS]", Transform).Transform;
        UpdateHandle = UpdateHandle.Create("Audio Manager").AddOnUpdateCallback(ReturnFinishedElements);
    }

    protected override void DisposeSelf()
    {
        m_CurrentlyPlayingUniqueElements.Clear();
        m_AudioElementPool.Clear();
        m_PendingReturningElements.Clear();
        m_Groups.Clear();
        Janitor.SafeDispose(UpdateHandle);
        base.DisposeSelf();
    }

    private static AudioElement CreateElement() =>
        new SceneObject(AudioElement.DEFAULT_NAME).AddComponent<AudioElement>();

    private AudioElement TakeElement()
    {
        // Growing before the take means that Dequeue never meets an empty queue.
        if (m_AudioElementPool.Count < AUDIO_ELEMENT_POOL_MINIMUM_SIZE)
        {
            for (var i = 0; i < AUDIO_ELEMENT_POOL_GROWTH_STEP; i++)
            {
                var element = CreateElement();
                element.Manager = this;
                m_AudioElementPool.Enqueue(element);
            }
        }
        return m_AudioElementPool.Dequeue();
    }

    // A sound that was placed on an actor is destroyed with that actor, without completing.
    private AudioElement? FindUnique(string clipKey) =>
        m_CurrentlyPlayingUniqueElements.GetValueOrDefault(clipKey) is { IsDisposed: false } element ? element : null;

    private AudioGroup? GetGroup(int groupKey)
    {
        if (IsDisposed)
            return null;
        if (!m_Groups.TryGetValue(groupKey, out var group))
            m_Groups[groupKey] = group = new AudioGroup(groupKey);
        return group;
    }

    /// <summary>
    /// Works on a copy, because an action may lead to a sound in a new group, and adding to the
    /// dictionary would break a running enumeration.
    /// </summary>
    private void ForEachGroup(Action<AudioGroup> action) => Array.ForEach([.. m_Groups.Values], action);

    private void RefreshGroups() => ForEachGroup(group => group.Refresh());

    private void HandleAudioComplete(object? sender, AudioElementEventArgs e)
    {
        // Unsubscribing matters because the element is used again: a handler left on it would put
        // it on the pending list twice after its next completion.
        e.Element.OnAudioComplete -= m_OnComplete;
        if (!IsDisposed)
            m_PendingReturningElements.Add(e.Element);
    }

    private void HandleUniqueAudioComplete(object? sender, AudioElementEventArgs e)
    {
        e.Element.OnAudioComplete -= m_OnUniqueComplete;
        if (e.Element.ClipKey is { } key)
            m_CurrentlyPlayingUniqueElements.Remove(key);
    }

    private void ReturnFinishedElements(object? sender, EventArgs e)
    {
        foreach (var element in m_PendingReturningElements)
        {
            // An element can be destroyed between its completion and this update, and a disposed
            // one must not go back into the queue.
            if (element.IsDisposed)
                continue;
            element.CleanForPool();
            m_AudioElementPool.Enqueue(element);
        }
        m_PendingReturningElements.Clear();
    }
}
