/*
 * Turns a pointer click, or Enter in an input field, into OnClick while the button is enabled and
 * interactable.
 */
namespace Corvane.Engine.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? OnClick;

    public void RemoveAllListeners() => OnClick = null;

    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    internal void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnClick?.Invoke();
    }
}
