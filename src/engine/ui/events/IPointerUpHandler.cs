namespace Corvane.Engine.UI;

/// <summary>Hears of the end of its press, wherever the pointer is, and of a drag taking the press away.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
