/*
 * Takes a component from its first enabling to its per-frame hooks. SceneObject stores the mask
 * from HooksOf when it attaches a component, and Component.Refresh calls Add and Remove as that
 * component turns active or inactive. One that has not started waits in s_Waiting until
 * RunStartHooks, in a later frame, puts it on the lists and runs its Start.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Engine.Scenes;

/// <summary>Knows which components want which per-frame hooks, and holds new ones back until the next frame.</summary>
internal static class HookScheduler
{
    private const HookEnum PER_FRAME = HookEnum.START | HookEnum.FIXED_UPDATE | HookEnum.UPDATE | HookEnum.LATE_UPDATE;

    /// <summary>
    /// Component.Run skips a hook that is not in the mask, so a hook missing here would never be
    /// called.
    /// </summary>
    private static readonly (string Method, HookEnum Hook)[] s_Methods =
    [
        ("Awake", HookEnum.AWAKE),
        ("OnEnable", HookEnum.ENABLE),
        ("Start", HookEnum.START),
        ("FixedUpdate", HookEnum.FIXED_UPDATE),
        ("Update", HookEnum.UPDATE),
        ("LateUpdate", HookEnum.LATE_UPDATE),
        ("OnDisable", HookEnum.DISABLE),
        ("OnDestroy", HookEnum.DESTROY),
        ("OnApplicationPause", HookEnum.PAUSE),
        ("OnApplicationFocus", HookEnum.FOCUS),
        ("OnApplicationQuit", HookEnum.QUIT),
        ("OnTriggerEnter", HookEnum.TRIGGER_ENTER),
    ];

    private static readonly ConcurrentDictionary<Type, HookEnum> s_HooksByType = new();
    private static readonly Queue<Component> s_Waiting = new();

    /// <summary>
    /// The second argument is an index into Component.Slots, so each list needs its own, from 0 to
    /// 2.
    /// </summary>
    public static readonly HookList FixedUpdates = new(HookEnum.FIXED_UPDATE, 0);
    public static readonly HookList Updates = new(HookEnum.UPDATE, 1);
    public static readonly HookList LateUpdates = new(HookEnum.LATE_UPDATE, 2);

    public static HookEnum HooksOf(Type type) => s_HooksByType.GetOrAdd(type, FindOverrides);

    public static void Add(Component component)
    {
        if ((component.Hooks & PER_FRAME) == 0)
            return;
        if (component.HasStarted)
        {
            FixedUpdates.Add(component);
            Updates.Add(component);
            LateUpdates.Add(component);
        }
        else if (!component.IsWaitingToStart)
        {
            component.IsWaitingToStart = true;
            component.EnabledFrame = Time.FrameCount;
            s_Waiting.Enqueue(component);
        }
    }

    public static void Remove(Component component)
    {
        // A waiting component stays queued; RunStartHooks drops it if it is still inactive by
        // then.
        FixedUpdates.Remove(component);
        Updates.Remove(component);
        LateUpdates.Remove(component);
    }

    public static void RunStartHooks()
    {
        // Entries are in frame order, so the first one from this frame ends the loop: enabled in
        // frame 10, started in 11 at the earliest.
        while (s_Waiting.TryPeek(out var component) && component.EnabledFrame != Time.FrameCount)
        {
            s_Waiting.Dequeue();
            component.IsWaitingToStart = false;
            if (!component.IsActiveAndEnabled)
                continue;

            // Listed before Start runs, so that a Start that disables its own component finds it
            // there to remove.
            component.HasStarted = true;
            Add(component);
            component.Run(HookEnum.START);
        }
    }

    public static void Reset() => s_Waiting.Clear();

    private static HookEnum FindOverrides(Type type)
    {
        var hooks = HookEnum.NONE;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (!method.IsVirtual || method.DeclaringType == typeof(Component))
                continue;
            foreach (var (name, hook) in s_Methods)
                if (method.Name == name)
                    hooks |= hook;
        }

        return hooks;
    }
}
