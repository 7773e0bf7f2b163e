namespace Corvane.Pallor.App;

/// <summary>Carries a touch's pointer data in an event.</summary>
public sealed class PointerEventDataEventArgs(PointerEventData pointerEventData) : EventArgs
{
    public PointerEventData PointerEventData { get; } = pointerEventData;
}
