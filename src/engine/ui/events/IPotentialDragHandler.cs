namespace Corvane.Engine.UI;

/// <summary>Hears of a press that may become its drag.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEventData eventData);
}
