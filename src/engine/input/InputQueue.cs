namespace Corvane.Engine.Input;

/// <summary>
/// Where a host puts what the player does; the next frame delivers it in order. Positions are screen pixels
/// from the bottom-left corner.
/// </summary>
public static class InputQueue
{
    /// <summary>The mouse's pointer id. Fingers count up from 0.</summary>
    public const int MOUSE = -1;

    private static readonly Queue<InputEvent> s_Events = new();

    public static void PointerDown(Vector2 position, int pointerId = MOUSE) =>
        s_Events.Enqueue(new(InputEventEnum.POINTER_DOWN, pointerId, position));

    public static void PointerMove(Vector2 position, int pointerId = MOUSE) =>
        s_Events.Enqueue(new(InputEventEnum.POINTER_MOVE, pointerId, position));

    public static void PointerUp(Vector2 position, int pointerId = MOUSE) =>
        s_Events.Enqueue(new(InputEventEnum.POINTER_UP, pointerId, position));

    /// <summary>Ends a press without a click, as when the system takes the touch away.</summary>
    public static void PointerCancel(int pointerId = MOUSE) =>
        s_Events.Enqueue(new(InputEventEnum.POINTER_CANCEL, pointerId));

    /// <summary>Turns the wheel by a number of notches; positive y is away from the player and scrolls up.</summary>
    public static void Wheel(Vector2 position, Vector2 notches) =>
        s_Events.Enqueue(new(InputEventEnum.WHEEL, MOUSE, position, notches));

    public static void KeyDown(
        KeyEnum key,
        KeyModifiersEnum modifiers = KeyModifiersEnum.NONE,
        bool isRepeat = false
    ) =>
        s_Events.Enqueue(
            new(isRepeat ? InputEventEnum.KEY_REPEAT : InputEventEnum.KEY_DOWN, Key: key, Modifiers: modifiers)
        );

    public static void KeyUp(KeyEnum key) => s_Events.Enqueue(new(InputEventEnum.KEY_UP, Key: key));

    /// <summary>Types characters into the text field that has the focus.</summary>
    public static void Text(string text) => s_Events.Enqueue(new(InputEventEnum.TEXT, Text: text));

    /// <summary>The input step of a frame.</summary>
    internal static void Deliver()
    {
        Keyboard.BeginFrame();
        while (s_Events.TryDequeue(out InputEvent input))
        {
            // One motion a frame, however fast the mouse reports: a flick is judged by the size of the last one.
            if (
                input.Kind == InputEventEnum.POINTER_MOVE
                && s_Events.TryPeek(out InputEvent next)
                && next.Kind == InputEventEnum.POINTER_MOVE
                && next.PointerId == input.PointerId
            )
                continue;

            Keyboard.Record(input);
            EventSystem.Current?.Handle(input);
        }
    }

    internal static void Reset()
    {
        s_Events.Clear();
        Keyboard.BeginFrame();
    }
}
