/*
 * Passes the notices of one element to a list of callbacks: each handler method names its kind,
 * and Raise calls the matching entries in list order. Since the component implements the handler
 * interfaces, its element counts as a target for presses, clicks, drags and selection even while
 * Triggers is empty. A drag handler further out is then offered the drag only if this one declines
 * it.
 */
namespace Corvane.Engine.UI;

/// <summary>The notices that an event trigger can pass on.</summary>
public enum EventTriggerTypeEnum
{
    POINTER_DOWN,
    POINTER_UP,
    POINTER_CLICK,
    BEGIN_DRAG,
    DRAG,
    END_DRAG,
    SELECT,
    DESELECT,
    SUBMIT,
}

/// <summary>Takes all pointer and selection notices of its element and passes them to listeners.</summary>
public sealed class EventTrigger
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        ISelectHandler,
        IDeselectHandler,
        ISubmitHandler
{
    public List<Entry> Triggers { get; } = [];

    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerTypeEnum.POINTER_DOWN, eventData);

    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerTypeEnum.POINTER_UP, eventData);

    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerTypeEnum.POINTER_CLICK, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerTypeEnum.BEGIN_DRAG, eventData);

    public void OnDrag(PointerEventData eventData) => Raise(EventTriggerTypeEnum.DRAG, eventData);

    public void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerTypeEnum.END_DRAG, eventData);

    public void OnSelect(BaseEventData eventData) => Raise(EventTriggerTypeEnum.SELECT, eventData);

    public void OnDeselect(BaseEventData eventData) => Raise(EventTriggerTypeEnum.DESELECT, eventData);

    /// <summary>
    /// A null from the caller is replaced, so callbacks can rely on getting an object.
    /// </summary>
    public void OnSubmit(BaseEventData? eventData) =>
        Raise(EventTriggerTypeEnum.SUBMIT, eventData ?? new BaseEventData());

    private void Raise(EventTriggerTypeEnum type, BaseEventData eventData)
    {
        // The count is read at each step, so an entry that a callback appends is still reached in
        // this pass. A callback that throws ends the pass.
        for (int i = 0; i < Triggers.Count; i++)
        {
            if (Triggers[i].EventType == type)
                Triggers[i].Callback?.Invoke(eventData);
        }
    }

    /// <summary>The listeners of one kind of notice.</summary>
    public sealed class Entry(EventTriggerTypeEnum eventType, Action<BaseEventData>? callback = null)
    {
        public EventTriggerTypeEnum EventType { get; } = eventType;

        /// <summary>
        /// Null means no listener. For pointer kinds the argument is a PointerEventData, which a
        /// callback must cast to read positions.
        /// </summary>
        public Action<BaseEventData>? Callback { get; set; } = callback;
    }
}
