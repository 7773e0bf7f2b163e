namespace Corvane.Engine.UI;

/// <summary>The caret of a line of text, and the other end of what is selected.</summary>
internal record struct TextSelection(int Anchor, int Caret)
{
    public readonly int Start => Math.Min(Anchor, Caret);

    public readonly int Length => Math.Abs(Anchor - Caret);

    public readonly TextSelection MovedTo(int caret, bool extends) => new(extends ? Anchor : caret, caret);

    /// <summary>The place one character before or after the caret, never inside a surrogate pair.</summary>
    public readonly int Step(string text, int direction)
    {
        int place = Math.Clamp(Caret + direction, 0, text.Length);
        return place > 0 && place < text.Length && char.IsLowSurrogate(text[place]) ? place + direction : place;
    }
}
