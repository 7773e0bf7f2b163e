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
