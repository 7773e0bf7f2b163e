/*
 * Each handler that the interfaces call raises the matching event, with this object as the sender
 * and the notice wrapped in new event arguments. The handlers are virtual, so an override that
 * does not call its base keeps the event from being raised. Subscriptions last until disposal,
 * which drops them together.
 */
namespace Vellum.Framework;

/// <summary>Turns an element's pointer and selection notices into events.</summary>
public class UGUIInteractiveObject
    : VBehaviour,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        ISelectHandler,
        IDeselectHandler
{
    public event EventHandler<UGUIInteractionEventArgs>? OnDown;
    public event EventHandler<UGUIInteractionEventArgs>? OnUp;
    public event EventHandler<UGUIInteractionEventArgs>? OnClick;
    public event EventHandler<UGUIInteractionEventArgs>? OnSelected;
    public event EventHandler<UGUIInteractionEventArgs>? OnDeselected;

    public virtual void OnPointerDown(PointerEventData eventData) => OnDown?.Invoke(this, new(eventData));

    public virtual void OnPointerUp(PointerEventData eventData) => OnUp?.Invoke(this, new(eventData));

    public virtual void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(this, new(eventData));

    public virtual void OnSelect(BaseEventData eventData) => OnSelected?.Invoke(this, new(eventData));

    public virtual void OnDeselect(BaseEventData eventData) => OnDeselected?.Invoke(this, new(eventData));

    protected override void DisposeSelf()
    {
        // Emptying the events lets go of the subscribers, so a notice that arrives later calls
        // nobody.
        OnDown = OnUp = OnClick = OnSelected = OnDeselected = null;
        base.DisposeSelf();
    }
}
