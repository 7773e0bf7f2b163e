namespace Corvane.Engine.UI;

/// <summary>Hears that its element is no longer the selected control.</summary>
public interface IDeselectHandler
{
    void OnDeselect(BaseEventData eventData);
}
