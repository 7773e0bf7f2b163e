namespace Corvane.Engine.Input;

/// <summary>The keys that the engine tells apart; typed characters arrive separately, as text.</summary>
public enum KeyEnum
{
    NONE,
    ESCAPE,
    RETURN,
    KEYPAD_ENTER,
    TAB,
    SPACE,
    BACKSPACE,
    DELETE,
    HOME,
    END,
    LEFT,
    RIGHT,
    UP,
    DOWN,
    A,
    C,
    D,
    P,
    S,
    V,
    W,
    X,
    DIGIT_1,
    DIGIT_2,
    DIGIT_3,
}

/// <summary>The modifier keys held with a key; a host reports the command key of a Mac as control.</summary>
[Flags]
public enum KeyModifiersEnum
{
    NONE = 0,
    SHIFT = 1,
    CONTROL = 2,
}
