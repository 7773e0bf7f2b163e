namespace Corvane.Engine.UI;

/// <summary>Hears of the wheel; returning false passes it on to the elements further out.</summary>
public interface IScrollHandler
{
    bool OnScroll(PointerEventData eventData);
}
