namespace Corvane.Engine.Input;

/// <summary>The kinds of input that a host can deliver.</summary>
internal enum InputEventEnum
{
    POINTER_DOWN,
    POINTER_MOVE,
    POINTER_UP,
    POINTER_CANCEL,
    WHEEL,
    KEY_DOWN,
    KEY_REPEAT,
    KEY_UP,
    TEXT,
}

/// <summary>One thing that the player did, waiting for the next frame.</summary>
internal readonly record struct InputEvent(
    InputEventEnum Kind,
    int PointerId = 0,
    Vector2 Position = default,
    Vector2 Wheel = default,
    KeyEnum Key = KeyEnum.NONE,
    KeyModifiersEnum Modifiers = KeyModifiersEnum.NONE,
    string Text = ""
);
