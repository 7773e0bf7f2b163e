namespace Corvane.Engine.UI;

/// <summary>Hears of a press and release on its element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
