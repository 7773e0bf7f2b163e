namespace Vellum.Framework;

/// <summary>Carries the data of a pointer or selection notice, when it has any.</summary>
public sealed class UGUIInteractionEventArgs(BaseEventData? eventData) : EventArgs
{
    public BaseEventData? EventData { get; } = eventData;
}
