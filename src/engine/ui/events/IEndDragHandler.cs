namespace Corvane.Engine.UI;

/// <summary>Hears of the end of a drag; the element needs a drag handler too.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
