namespace Corvane.Engine.Text;

/// <summary>Everything but the words and the box that decides where the glyphs of a text go.</summary>
internal readonly record struct TextStyle(
    FontFace Face,
    float Size,
    AlignmentEnum Alignment,
    bool Wrap,
    bool RichText,
    float LineSpacing = 1,
    float CharacterSpacing = 0
);
