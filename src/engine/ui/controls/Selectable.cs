namespace Corvane.Engine.UI;

/// <summary>How a control looks at the moment.</summary>
public enum SelectionStateEnum
{
    NORMAL,
    HOVERED,
    PRESSED,
    DISABLED,
}

/// <summary>
/// A control. Its pressed and disabled looks are applied as it is drawn, to all that it holds, so they never
/// disturb a colour or scale that code has set.
/// </summary>
public class Selectable : UIComponent, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    private const float LOOK_SECONDS = 0.09f;

    /// <summary>The image that shows the pressed and disabled sprites.</summary>
    public Graphic? TargetGraphic;
    public Sprite? PressedSprite;
    public Sprite? DisabledSprite;
    public Color PressedTint = new(0.82f, 0.82f, 0.82f);
    public Color DisabledTint = new(0.6f, 0.6f, 0.6f);
    public float PressedScale = 1;
    public float HoveredScale = 1;

    /// <summary>The control's own switch; only this one gives it the disabled look.</summary>
    public bool Interactable = true;

    private bool m_IsPressed;
    private SelectionStateEnum? m_DrawnState;
    private double m_StateTime;
    private (Color Tint, float Scale) m_PreviousLook;
    private (Color Tint, float Scale) m_Look;

    public SelectionStateEnum State =>
        !Interactable ? SelectionStateEnum.DISABLED
        : !(m_IsPressed || IsHovered) || !IsInteractable() ? SelectionStateEnum.NORMAL
        : m_IsPressed ? SelectionStateEnum.PRESSED
        : SelectionStateEnum.HOVERED;

    internal bool IsHovered { get; set; }

    /// <summary>Whether the control and every canvas group around it take input.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public void Select() => EventSystem.Current?.SetSelected(SceneObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        m_IsPressed = true;
        if (IsInteractable())
            Select();
    }

    public virtual void OnPointerUp(PointerEventData eventData) => m_IsPressed = false;

    public virtual void OnSelect(BaseEventData eventData) { }

    public virtual void OnDeselect(BaseEventData eventData) { }

    /// <summary>Eases towards the look of the current state; only drawing calls this, so an unseen control costs nothing.</summary>
    internal (Color Tint, float Scale) AdvanceLook()
    {
        SelectionStateEnum state = State;
        (Color tint, float scale, Sprite? sprite) = state switch
        {
            SelectionStateEnum.HOVERED => (Color.White, HoveredScale, null),
            SelectionStateEnum.PRESSED => (PressedTint, PressedScale, PressedSprite),
            SelectionStateEnum.DISABLED => (DisabledTint, 1, DisabledSprite),
            _ => (Color.White, 1f, (Sprite?)null),
        };
        if (TargetGraphic is Image image)
            image.OverrideSprite = sprite;
        if (state != m_DrawnState)
        {
            m_PreviousLook = m_DrawnState == null ? (tint, scale) : m_Look;
            m_StateTime = Time.RealtimeSinceStartup - Time.DeltaTime;
            m_DrawnState = state;
        }

        float progress = (float)(Time.RealtimeSinceStartup - m_StateTime) / LOOK_SECONDS;
        return m_Look = (
            Color.Lerp(m_PreviousLook.Tint, tint, progress),
            Maths.Lerp(m_PreviousLook.Scale, scale, progress)
        );
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_IsPressed = IsHovered = false;
        m_DrawnState = null;
        if (EventSystem.Current is { } system && system.SelectedObject == SceneObject)
            system.SetSelected(null);
    }
}
