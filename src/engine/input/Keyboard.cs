namespace Corvane.Engine.Input;

/// <summary>The keys that went down or came up in this frame, and what text fields need of the host.</summary>
public static class Keyboard
{
    private static ulong s_Pressed;
    private static ulong s_Released;

    /// <summary>The clipboard of text fields; a host replaces it with the system's.</summary>
    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Whether a text field has the focus, so that the host should report typed text.</summary>
    public static bool IsTextWanted => EventSystem.Current?.FocusedField != null;

    public static bool WasPressed(KeyEnum key) => (s_Pressed & Bit(key)) != 0;

    public static bool WasReleased(KeyEnum key) => (s_Released & Bit(key)) != 0;

    internal static void BeginFrame() => s_Pressed = s_Released = 0;

    internal static void Record(in InputEvent input)
    {
        if (input.Kind == InputEventEnum.KEY_DOWN)
            s_Pressed |= Bit(input.Key);
        else if (input.Kind == InputEventEnum.KEY_UP)
            s_Released |= Bit(input.Key);
    }

    private static ulong Bit(KeyEnum key) => 1UL << (int)key;

    private sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
