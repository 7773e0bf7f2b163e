namespace Corvane.Engine.Input;

/// <summary>The modifier keys held with a key; a host reports the command key of a Mac as control.</summary>
[Flags]
public enum KeyModifiersEnum
{
    NONE = 0,
    SHIFT = 1,
    CONTROL = 2,
}
