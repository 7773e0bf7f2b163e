namespace Corvane.Engine.UI;

/// <summary>Hears of the start of a drag; the element needs a drag handler too.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
