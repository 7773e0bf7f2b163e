namespace Corvane.Engine.UI;

/// <summary>Hears that its element has become the selected control.</summary>
public interface ISelectHandler
{
    void OnSelect(BaseEventData eventData);
}
