/*
 * Hands out a text one code point at a time, with the colour and scale in force at each. Start
 * comes first, then MoveNext until it returns false; each call uses up the tags ahead, which push
 * or pop the two stacks, before it decodes a character. Colours and sizes have separate stacks, so
 * closing one kind leaves the other open.
 */
using System.Globalization;

namespace Corvane.Engine.Text;

/// <summary>Walks the characters of a text, acting on its colour and size tags; any other tag is plain text.</summary>
internal sealed class RichTextReader
{
    private const string COLOR_TAG = "color=#";
    private const string SIZE_TAG = "size=";

    private readonly Stack<Color> m_Colors = new();
    private readonly Stack<float> m_Scales = new();
    private string m_Text = "";
    private bool m_ReadsTags;
    private int m_Next;

    public int CodePoint { get; private set; }

    /// <summary>Where the current character starts in the text.</summary>
    public int Index { get; private set; }

    public Color? TagColor => m_Colors.Count > 0 ? m_Colors.Peek() : null;

    /// <summary>
    /// Nested sizes replace each other and do not multiply: 50% inside 200% gives 0.5.
    /// </summary>
    public float Scale => m_Scales.Count > 0 ? m_Scales.Peek() : 1;

    public void Start(string text, bool readsTags)
    {
        (m_Text, m_ReadsTags, m_Next) = (text, readsTags, 0);
        m_Colors.Clear();
        m_Scales.Clear();
    }

    public bool MoveNext()
    {
        while (m_ReadsTags && m_Next < m_Text.Length && m_Text[m_Next] == '<')
        {
            int close = m_Text.IndexOf('>', m_Next);
            // A '<' that opens no known tag leaves m_Next where it is, so the character itself is
            // read below.
            if (close < 0 || !Apply(m_Text.AsSpan(m_Next + 1, close - m_Next - 1)))
                break;
            m_Next = close + 1;
        }
        if (m_Next >= m_Text.Length)
            return false;

        // A surrogate pair takes two chars; a lone surrogate gives U+FFFD and takes one, so m_Next
        // still advances.
        System.Text.Rune.DecodeFromUtf16(m_Text.AsSpan(m_Next), out System.Text.Rune rune, out int length);
        (CodePoint, Index) = (rune.Value, m_Next);
        m_Next += length;
        return true;
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        if (tag is "/color")
            m_Colors.TryPop(out _);
        else if (tag is "/size")
            m_Scales.TryPop(out _);
        else if (tag.StartsWith(COLOR_TAG) && Color.TryParseHex(tag[COLOR_TAG.Length..], out Color color))
            m_Colors.Push(color);
        else if (
            tag.StartsWith(SIZE_TAG)
            && tag.EndsWith('%')
            && float.TryParse(tag[SIZE_TAG.Length..^1], CultureInfo.InvariantCulture, out float percent)
        )
            m_Scales.Push(percent / 100);
        else
            return false;
        return true;
    }
}
