/*
 * Keeps the handlers of one event type together in one entry of the trigger, joined as a delegate.
 * The overloads that take a scene object find its trigger and pass on to those that take the
 * trigger; adding creates a missing trigger, while removing only logs a warning.
 */
namespace Vellum.Framework;

/// <summary>Adds and removes the listeners of an event trigger.</summary>
public static class EventTriggerHelper
{
    public static void AddListener(SceneObject target, EventTriggerTypeEnum eventType, Action<BaseEventData> handler) =>
        AddListener(target.GetComponent<EventTrigger>() ?? target.AddComponent<EventTrigger>(), eventType, handler);

    public static void AddListener(EventTrigger trigger, EventTriggerTypeEnum eventType, Action<BaseEventData> handler)
    {
        // Adding the same handler twice makes it run twice, and one removal takes off one of them.
        if (GetEntryFromType(trigger, eventType) is { } entry)
            entry.Callback += handler;
        else
            trigger.Triggers.Add(new EventTrigger.Entry(eventType, handler));
    }

    public static void RemoveListener(
        SceneObject target,
        EventTriggerTypeEnum eventType,
        Action<BaseEventData> handler,
        bool cleanUpEmptyEntries = false
    )
    {
        if (target.GetComponent<EventTrigger>() is { } trigger)
            RemoveListener(trigger, eventType, handler, cleanUpEmptyEntries);
        else
            Log.Warning($"{target.Name} has no event trigger to remove a listener from.");
    }

    public static void RemoveListener(
        EventTrigger trigger,
        EventTriggerTypeEnum eventType,
        Action<BaseEventData> handler,
        bool cleanUpEmptyEntries = false
    )
    {
        if (GetEntryFromType(trigger, eventType) is not { } entry)
            return;
        entry.Callback -= handler;
        // The delegate is null once its last handler is gone; without the clean-up the empty entry
        // stays and the next AddListener reuses it.
        if (cleanUpEmptyEntries && entry.Callback is null)
            trigger.Triggers.Remove(entry);
    }

    public static EventTrigger.Entry? GetEntryFromType(EventTrigger trigger, EventTriggerTypeEnum eventType) =>
        trigger.Triggers.Find(entry => entry.EventType == eventType);
}
