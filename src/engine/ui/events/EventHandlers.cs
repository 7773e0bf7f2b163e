namespace Corvane.Engine.UI;

/// <summary>A component that hears of a press on its element or on one inside it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Hears of the end of its press, wherever the pointer is, and of a drag taking the press away.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Hears of a press and release on its element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Hears of a press that may become its drag.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEventData eventData);
}

/// <summary>Hears of the start of a drag; the element needs a drag handler too.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>Hears of each motion of a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);

    /// <summary>Returning false offers a drag in that direction to the elements further out first.</summary>
    bool WantsDrag(Vector2 direction) => true;
}

/// <summary>Hears of the end of a drag; the element needs a drag handler too.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Hears of the wheel; returning false passes it on to the elements further out.</summary>
public interface IScrollHandler
{
    bool OnScroll(PointerEventData eventData);
}

/// <summary>Hears that its element has become the selected control.</summary>
public interface ISelectHandler
{
    void OnSelect(BaseEventData eventData);
}

/// <summary>Hears that its element is no longer the selected control.</summary>
public interface IDeselectHandler
{
    void OnDeselect(BaseEventData eventData);
}

/// <summary>Hears of Enter while its element is the selected control.</summary>
public interface ISubmitHandler
{
    void OnSubmit(BaseEventData? eventData);
}
