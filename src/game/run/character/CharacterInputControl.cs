namespace Corvane.Pallor.Run;

/// <summary>The invisible touch area of a run. A touch gives one command: a swipe moves, anything else fires.</summary>
public sealed class CharacterInputControl : UGUINonDrawingGraphic, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private Vector2 m_InitialPosition;
    private bool m_WasSwipeHandled;

    public void OnPointerDown(PointerEventData eventData)
    {
        m_WasSwipeHandled = false;
        eventData.UseDragThreshold = false;
        m_InitialPosition = eventData.PressPosition;
    }

    public void OnDrag(PointerEventData eventData) => ParseSwipeData(eventData);

    public void OnPointerUp(PointerEventData eventData)
    {
        // A quick flick may cross the threshold only with its release.
        ParseSwipeData(eventData);
        if (m_WasSwipeHandled)
            return;

        InputManager.Instance.DispatchCharacterFireWeapon();
        float moved = Vector2.Distance(eventData.Position, m_InitialPosition);
        GameDebugUtil.LogInput(
            $"Not a swipe {moved:0.00}/{ScreenUtil.SwipeThreshold:0.00} ({(int)(moved / ScreenUtil.SwipeThreshold * 100)}%)"
        );
    }

    private void ParseSwipeData(PointerEventData eventData)
    {
        var delta = eventData.Position - m_InitialPosition;
        if (m_WasSwipeHandled || delta.Length() < ScreenUtil.SwipeThreshold)
            return;
        m_WasSwipeHandled = true;

        // The character faces the viewer, so its left lane is on the right of the screen.
        var input = InputManager.Instance;
        if (Math.Abs(delta.X) <= Math.Abs(delta.Y))
        {
            if (delta.Y > 0)
                input.DispatchCharacterJump();
            else
                input.DispatchCharacterStomp();
        }
        else if (delta.X > 0)
            input.DispatchCharacterChangeLaneLeft();
        else
            input.DispatchCharacterChangeLaneRight();
    }
}
