/*
 * Routes each input event to whoever should get it: pointer events go to one PointerTrack per
 * pointer id, text and keys to the focused field, and keys that no field takes to Tab or the key
 * fingers. Handle is the way in and logs what Route throws, so one failing event does not stop the
 * next. The selection changes only in SetSelected, which the pointer tracks call as well.
 */
namespace Corvane.Engine.UI;

/// <summary>Delivers pointers and keys to the interface and knows the selected control. Without one, nothing takes input.</summary>
public sealed class EventSystem : Component
{
    /// <summary>
    /// Key gestures get a track of their own, so they do not cancel a press that the mouse or a
    /// finger is holding.
    /// </summary>
    private const int KEY_POINTER = -2;

    /// <summary>
    /// Kept in the order of enabling. The last one is current, and disabling it makes the one
    /// before it current again.
    /// </summary>
    private static readonly List<EventSystem> s_Enabled = [];

    /// <summary>How many pixels a press must travel to become a drag.</summary>
    public int PixelDragThreshold = 10;

    private readonly Dictionary<int, PointerTrack> m_Pointers = [];
    /// <summary>
    /// Shared by the select, deselect and submit notices, so it must not carry anything that
    /// belongs to one of them.
    /// </summary>
    private readonly BaseEventData m_Notice = new();
    private Selectable? m_Hovered;

    public static EventSystem? Current => s_Enabled.Count > 0 ? s_Enabled[^1] : null;

    public SceneObject? SelectedObject { get; private set; }

    internal InputField? FocusedField =>
        SelectedObject?.GetComponent<InputField>() is { IsFocused: true } focused ? focused : null;

    public void SetSelected(SceneObject? selected)
    {
        SceneObject? previous = SelectedObject;
        if (selected == previous)
            return;

        // Stored before the notices go out, so handlers of both already see the new selection.
        SelectedObject = selected;
        Notices.Send<IDeselectHandler, BaseEventData>(
            previous,
            m_Notice,
            static (handler, data) => handler.OnDeselect(data)
        );
        Notices.Send<ISelectHandler, BaseEventData>(
            selected,
            m_Notice,
            static (handler, data) => handler.OnSelect(data)
        );
    }

    internal void Handle(in InputEvent input)
    {
        try
        {
            Route(input);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);

    private void Route(in InputEvent input)
    {
        // A dialog that has come up over a form takes the keys away from it.
        if (
            input.Kind is InputEventEnum.KEY_DOWN or InputEventEnum.KEY_REPEAT or InputEventEnum.TEXT
            && FocusedField is { } focused
            && !HitTester.Reaches(focused.RectTransform)
        )
            SetSelected(null);

        // A key press that has just cost a field its selection is still routed here and may reach
        // a key finger, while text then finds no field and is dropped.
        switch (input.Kind)
        {
            case InputEventEnum.POINTER_DOWN:
                Track(input.PointerId).Press(input.Position);
                break;
            case InputEventEnum.POINTER_MOVE:
                Track(input.PointerId).Move(input.Position);
                // Only the mouse hovers, and not during a press: the control under it keeps its
                // hover until a move after the release.
                if (input.PointerId == InputQueue.MOUSE && !Track(input.PointerId).IsDown)
                    Hover(HitTester.Find(input.Position)?.GetComponentInParent<Selectable>());
                break;
            case InputEventEnum.POINTER_UP:
                Track(input.PointerId).Release(input.Position);
                break;
            case InputEventEnum.POINTER_CANCEL:
                Track(input.PointerId).Cancel();
                break;
            case InputEventEnum.WHEEL:
                Track(input.PointerId).Scroll(input.Position, input.Wheel);
                break;
            case InputEventEnum.TEXT:
                FocusedField?.Type(input.Text);
                break;
            // Repeats of Enter match no case, so holding it submits once. Other repeats reach only
            // a field, so Tab and key fingers also act once per press.
            case InputEventEnum.KEY_REPEAT when input.Key is not (KeyEnum.RETURN or KeyEnum.KEYPAD_ENTER):
                FocusedField?.PressKey(input.Key, input.Modifiers);
                break;
            case InputEventEnum.KEY_DOWN:
                PressKey(input.Key, input.Modifiers);
                break;
        }
    }

    private void PressKey(KeyEnum key, KeyModifiersEnum modifiers)
    {
        // Enter goes to the selected object even while a field has focus. With nothing selected,
        // Send does nothing.
        if (key is KeyEnum.RETURN or KeyEnum.KEYPAD_ENTER)
            Notices.Send<ISubmitHandler, BaseEventData>(
                SelectedObject,
                m_Notice,
                static (handler, data) => handler.OnSubmit(data)
            );
        else if (FocusedField is { } focused)
            focused.PressKey(key, modifiers);
        else if (key == KeyEnum.TAB)
            InputField.FocusFirst();
        else
            KeyFinger.Perform(key, Track(KEY_POINTER));
    }

    private void Hover(Selectable? control)
    {
        if (control == m_Hovered)
            return;
        m_Hovered?.IsHovered = false;
        m_Hovered = control;
        m_Hovered?.IsHovered = true;
    }

    private PointerTrack Track(int pointerId)
    {
        if (!m_Pointers.TryGetValue(pointerId, out PointerTrack? track))
            m_Pointers[pointerId] = track = new PointerTrack(this, pointerId);
        return track;
    }
}
