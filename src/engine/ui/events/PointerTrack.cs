/*
 * Holds one pointer's press: Press picks the pressed and the dragged element, Move may turn the
 * press into a drag, and Release or Cancel finishes it through End. One PointerEventData goes out
 * with all notices, so a handler that needs old values must copy them. While the pointer is up,
 * Move, Release and Cancel do nothing.
 */
namespace Corvane.Engine.UI;

/// <summary>Follows one pointer from press to release and turns its motions into notices.</summary>
internal sealed class PointerTrack(EventSystem system, int pointerId)
{
    /// <summary>
    /// A release 0.05 seconds after the last motion keeps its Delta; one after 0.2 seconds has it
    /// set to zero.
    /// </summary>
    private const double REST_SECONDS = 0.08;

    private readonly PointerEventData m_Data = new() { PointerId = pointerId };
    private SceneObject? m_Pressed;
    private SceneObject? m_Dragged;
    private double m_LastMotionTime;

    public bool IsDown { get; private set; }

    public void Press(Vector2 position)
    {
        // A press that never got its release ends here, with a pointer-up but no click.
        Cancel();
        IsDown = true;
        m_Data.Position = m_Data.PressPosition = position;
        m_Data.Delta = Vector2.Zero;
        // A handler may have cleared this during an earlier press.
        m_Data.UseDragThreshold = true;

        Graphic? graphic = HitTester.Find(position);
        SceneObject? hit = graphic?.SceneObject;
        m_Data.CanvasScale = graphic?.Canvas?.ScaleFactor ?? 1;
        // A field ends its edit first: that may enable the very button that is being pressed.
        if (Notices.FindTarget<ISelectHandler>(hit) != system.SelectedObject)
            system.SetSelected(null);

        m_Pressed = Notices.FindTarget<IPointerDownHandler>(hit) ?? Notices.FindTarget<IPointerClickHandler>(hit);
        m_Dragged = Notices.FindTarget<IDragHandler>(hit);
        Send<IPointerDownHandler>(m_Pressed, static (handler, data) => handler.OnPointerDown(data));
        Send<IPotentialDragHandler>(m_Dragged, static (handler, data) => handler.OnPotentialDrag(data));
    }

    public void Move(Vector2 position)
    {
        // A repeated position is no motion: it must not refresh the time by which Release judges
        // rest.
        if (!IsDown || position == m_Data.Position)
            return;

        m_Data.Delta = position - m_Data.Position;
        m_Data.Position = position;
        m_LastMotionTime = Time.RealtimeSinceStartup;
        if (m_Dragged == null)
            return;

        Vector2 travel = position - m_Data.PressPosition;
        // Travel is the straight distance from the press, not the path. With a threshold of 10, an
        // offset of (6, 8) starts the drag and (6, 7) does not. The same motion is then sent as
        // the first OnDrag.
        if (!m_Data.IsDragging && (!m_Data.UseDragThreshold || travel.Length() >= system.PixelDragThreshold))
            BeginDrag(travel);
        if (m_Data.IsDragging)
            Send<IDragHandler>(m_Dragged, static (handler, data) => handler.OnDrag(data));
    }

    public void Release(Vector2 position)
    {
        if (!IsDown)
            return;

        // The last stretch counts as a motion and may even start the drag. KeyFinger's swipes
        // depend on this, as they press and release with no move between.
        Move(position);
        if (Time.RealtimeSinceStartup - m_LastMotionTime > REST_SECONDS)
            m_Data.Delta = Vector2.Zero;
        SceneObject? clicked = Notices.FindTarget<IPointerClickHandler>(HitTester.Find(position)?.SceneObject);
        // Both may be null, and then the click goes to nobody.
        End(isClick: clicked == m_Pressed);
    }

    public void Cancel()
    {
        if (IsDown)
            End(isClick: false);
    }

    public void Scroll(Vector2 position, Vector2 notches)
    {
        // Scrolling writes to the same data as a press and would overwrite its position.
        if (IsDown)
            return;

        (m_Data.Position, m_Data.ScrollDelta) = (position, notches);
        for (Transform? node = HitTester.Find(position)?.Transform; node != null; node = node.Parent)
        {
            if (Notices.HandlerOn<IScrollHandler>(node.SceneObject)?.OnScroll(m_Data) == true)
                return;
        }
    }

    private void BeginDrag(Vector2 direction)
    {
        // The nearest drag handler is asked first, then those further out. If none wants the
        // direction, the nearest keeps the drag.
        for (Transform? node = m_Dragged?.Transform; node != null; node = node.Parent)
        {
            if (Notices.HandlerOn<IDragHandler>(node.SceneObject)?.WantsDrag(direction) == true)
            {
                m_Dragged = node.SceneObject;
                break;
            }
        }

        m_Data.IsDragging = true;
        Send<IBeginDragHandler>(m_Dragged, static (handler, data) => handler.OnBeginDrag(data));
        // An element that is both pressed and dragged keeps its press. Any other pressed element
        // gets its pointer-up now and can no longer be clicked.
        if (m_Pressed == m_Dragged)
            return;
        Send<IPointerUpHandler>(m_Pressed, static (handler, data) => handler.OnPointerUp(data));
        m_Pressed = null;
    }

    private void End(bool isClick)
    {
        IsDown = false;
        Send<IPointerUpHandler>(m_Pressed, static (handler, data) => handler.OnPointerUp(data));
        if (isClick)
            Send<IPointerClickHandler>(m_Pressed, static (handler, data) => handler.OnPointerClick(data));
        // Comes after the click, so a click handler can still see from IsDragging that the press
        // was a drag.
        if (m_Data.IsDragging)
            Send<IEndDragHandler>(m_Dragged, static (handler, data) => handler.OnEndDrag(data));
        m_Data.IsDragging = false;
        m_Pressed = m_Dragged = null;
    }

    private void Send<THandler>(SceneObject? target, Action<THandler, PointerEventData> notify) =>
        Notices.Send(target, m_Data, notify);
}
