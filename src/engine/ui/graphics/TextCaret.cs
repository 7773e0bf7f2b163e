/*
 * Adds either the selection's rectangle or the blinking caret to a label's mesh, and works out how
 * far the line is scrolled. TextLabel calls Populate before it reads Scroll to shift its letters,
 * so both move together. It makes a new caret whenever the selection is shown anew and hands the
 * old scroll on.
 */
namespace Corvane.Engine.UI;

/// <summary>The blinking caret and the selection of a line being edited, which scrolls to keep the caret in view.</summary>
internal sealed class TextCaret(TextSelection selection, Color selectionColor, float scroll)
{
    private const float WIDTH_IN_EMS = 0.07f;
    private const double BLINK_SECONDS = 1;

    /// <summary>
    /// Blinking counts from construction, so a new caret starts lit, for the first half of each
    /// period.
    /// </summary>
    private readonly double m_ShownAt = Time.RealtimeSinceStartup;

    public float Scroll { get; private set; } = scroll;

    public bool IsLit => (Time.RealtimeSinceStartup - m_ShownAt) % BLINK_SECONDS < BLINK_SECONDS / 2;

    public void Populate(GraphicMesh mesh, TextLayout layout, Rect box, float size)
    {
        float width = size * WIDTH_IN_EMS,
            height = size * TextLayout.LINE_HEIGHT;
        float caret = layout.XOf(selection.Caret, box.XMin),
            end = layout.XOf(int.MaxValue, box.XMin);
        // Moves only as far as the caret needs: in a box from 0 to 100, a caret 3 wide at 130
        // needs a scroll of 33.
        Scroll = MathF.Min(MathF.Max(Scroll, caret + width - box.XMax), caret - box.XMin);
        // Keeps the line from scrolling past its end, and at 0 when it all fits.
        Scroll = MathF.Max(0, MathF.Min(Scroll, end + width - box.XMax));

        float bottom = layout.Bounds.Center.Y - height / 2,
            anchor = layout.XOf(selection.Anchor, box.XMin);
        if (selection.Length > 0)
            mesh.AddSolid(
                new Rect(MathF.Min(caret, anchor) - Scroll, bottom, MathF.Abs(caret - anchor), height),
                selectionColor
            );
        else if (IsLit)
            mesh.AddSolid(new Rect(caret - Scroll, bottom, width, height));
    }
}
