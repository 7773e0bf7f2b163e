namespace Corvane.Engine.UI;

/// <summary>A component that hears of a press on its element or on one inside it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
