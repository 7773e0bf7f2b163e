namespace Corvane.Engine.UI;

/// <summary>Hears of Enter while its element is the selected control.</summary>
public interface ISubmitHandler
{
    void OnSubmit(BaseEventData? eventData);
}
