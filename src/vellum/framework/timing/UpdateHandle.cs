/*
 * Drives timed work from the engine's frame callbacks. Each Call method on a handle registers a
 * new DelayedCall in m_ActiveDC and starts it; the call then listens to OnUpdate and, when
 * finished or cancelled, takes itself out through DelayedCallComplete. Within a frame, Update
 * raises OnPreUpdate and then OnUpdate. Once the handle is disposed, it raises no event and
 * refuses new calls with UNSET_CALL_ID.
 */
namespace Vellum.Framework;

/// <summary>Relays the frame as events and runs delayed calls; disposing it stops all of its owner's timed work.</summary>
public sealed class UpdateHandle : VBehaviour
{
    public const uint UNSET_CALL_ID = 0;
    public const uint FIRST_CALL_ID = 1;

    private static readonly PersistentRoot sz_UpdateHandleCollection = new("[Update Handles]");
    /// <summary>
    /// Shared by all handles, so until the numbers wrap, an ID from one handle does not match a
    /// call of another.
    /// </summary>
    private static uint sz_CallID;

    private readonly Dictionary<uint, DelayedCall> m_ActiveDC = [];
    private Listeners<EventHandler> m_Updating;

    public event EventHandler? OnPreUpdate;
    public event EventHandler? OnUpdate
    {
        add => m_Updating.Add(value);
        remove => m_Updating.Remove(value);
    }
    public event EventHandler? OnLateUpdate;
    public event EventHandler? OnFixedUpdate;

    public static UpdateHandle Create(string identifier) =>
        new SceneObject("[UH] - " + identifier, sz_UpdateHandleCollection.Transform).AddComponent<UpdateHandle>();

    public static void CallNextFrame(Action? callback)
    {
        var handle = Create("Next Frame Delay");
        handle.CallInLaterFrame(() =>
        {
            // Disposed before the callback runs, so the temporary handle is gone even if the
            // callback throws.
            handle.Dispose();
            callback?.Invoke();
        });
    }

    public static string GenerateIdentiferFrom(Component component) =>
        $"{component.SceneObject.Name}_{component.Name}_UpdateHandle";

    /// <summary>
    /// After uint.MaxValue the count goes back to 1, since 0 means that no call was made.
    /// </summary>
    public static uint GetUniqueCallID() => sz_CallID = sz_CallID == uint.MaxValue ? FIRST_CALL_ID : sz_CallID + 1;

    /// <summary>Seconds here are real ones: the game's clock neither scales nor pauses them.</summary>
    public uint CallLaterSeconds(float seconds, Action? callback) =>
        NewCall()?.StartSeconds(seconds, callback) ?? UNSET_CALL_ID;

    /// <summary>Fires <paramref name="loops"/> times, or without end when that is 0.</summary>
    public uint CallLaterEverySeconds(float intervalSeconds, Action? callback, uint loops = 0) =>
        NewCall()?.StartEverySeconds(intervalSeconds, callback, loops) ?? UNSET_CALL_ID;

    /// <summary>Counts this handle's updates, so 1 fires in the current frame if the handle's turn is still to come.</summary>
    public uint CallLaterFrames(uint frames, Action? callback) =>
        NewCall()?.StartFrames(frames, callback) ?? UNSET_CALL_ID;

    /// <summary>
    /// With 2 frames, fires at this handle's second, fourth and sixth updates, and so on until the
    /// loops are used up; 0 loops never end.
    /// </summary>
    public uint CallLaterEveryFrames(uint frames, Action? callback, uint loops = 0) =>
        NewCall()?.StartEveryFrames(frames, callback, loops) ?? UNSET_CALL_ID;

    /// <summary>Fires at this handle's first update after the current frame.</summary>
    public uint CallInLaterFrame(Action? callback) => NewCall()?.StartInLaterFrame(callback) ?? UNSET_CALL_ID;

    /// <summary>
    /// An ID that is unknown, finished or UNSET_CALL_ID does nothing.
    /// </summary>
    public void CancelCall(uint callID) => m_ActiveDC.GetValueOrDefault(callID)?.Cancel();

    public void CancelAll()
    {
        // Drops the listeners of all four events as well as the delayed calls.
        OnLateUpdate = OnFixedUpdate = OnPreUpdate = null;
        m_Updating.Clear();
        if (m_ActiveDC.Count == 0)
            return;
        // Copied first, because each Cancel removes its entry from the dictionary being walked.
        foreach (var call in m_ActiveDC.Values.ToArray())
            call.Cancel();
    }

    /// <summary>
    /// Returns the handle, so that registrations can be chained onto Create.
    /// </summary>
    public UpdateHandle AddOnPreUpdateCallback(EventHandler callback)
    {
        OnPreUpdate += callback;
        return this;
    }

    public UpdateHandle AddOnUpdateCallback(EventHandler callback)
    {
        OnUpdate += callback;
        return this;
    }

    public UpdateHandle AddOnLateUpdateCallback(EventHandler callback)
    {
        OnLateUpdate += callback;
        return this;
    }

    public UpdateHandle AddOnFixedUpdateCallback(EventHandler callback)
    {
        OnFixedUpdate += callback;
        return this;
    }

    internal void DelayedCallComplete(DelayedCall call) => m_ActiveDC.Remove(call.ID);

    protected override void Update()
    {
        Raise(OnPreUpdate);
        // A pre-update listener may have disposed this handle, so it is checked again.
        if (!IsDisposed)
            m_Updating.Raise(this, static (listener, sender) => listener(sender, EventArgs.Empty));
    }

    protected override void LateUpdate() => Raise(OnLateUpdate);

    protected override void FixedUpdate() => Raise(OnFixedUpdate);

    protected override void DisposeSelf()
    {
        CancelAll();
        base.DisposeSelf();
    }

    private void Raise(EventHandler? handler)
    {
        if (!IsDisposed)
            handler?.Invoke(this, EventArgs.Empty);
    }

    private DelayedCall? NewCall()
    {
        if (IsDisposed)
            return null;
        var call = new DelayedCall(this, GetUniqueCallID());
        m_ActiveDC[call.ID] = call;
        return call;
    }
}
