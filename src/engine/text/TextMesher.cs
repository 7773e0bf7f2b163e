/*
 * Walks an already arranged layout once for each layer it draws, fetching each glyph's image from
 * the atlas and adding it to the mesh as a quad at the glyph's size and origin.
 */
namespace Corvane.Engine.Text;

/// <summary>Turns placed glyphs into quads: all shadows, then all outlines, then the letters.</summary>
internal readonly struct TextMesher(
    GraphicMesh mesh,
    TextLayout layout,
    FontFace face,
    int rasterSize,
    float outlineInEms
)
{
    private const float STRIKE_IN_EMS = 0.08f;

    public void AddAll(Vector2 offset, Color outlineColor, Vector2 shadowOffset, Color shadowColor)
    {
        // The shadow takes the outline's width, so that it matches the shape of the outlined
        // letter.
        if (shadowOffset != Vector2.Zero)
            AddGlyphs(offset + shadowOffset, outlineInEms, shadowColor);
        if (outlineInEms > 0)
            AddGlyphs(offset, outlineInEms, outlineColor);
        // With no colour given, this layer lets each glyph keep the colour of its tag.
        AddGlyphs(offset, 0, null);
    }

    /// <summary>Strikes through a text of one line.</summary>
    public void AddStrike(float size)
    {
        float thickness = size * STRIKE_IN_EMS;
        mesh.AddSolid(layout.Bounds with { Y = layout.Bounds.Center.Y - thickness / 2, Height = thickness });
    }

    private void AddGlyphs(Vector2 offset, float outline, Color? color)
    {
        foreach (ref readonly PlacedGlyph glyph in layout.Glyphs)
        {
            (Texture? page, Rect uv, Rect box) = GlyphAtlas.Get(face, glyph.Glyph, rasterSize, outline);
            // A glyph without a page adds no quad.
            if (page != null)
                mesh.Add(
                    page,
                    new Rect(offset + glyph.Origin + box.Min * glyph.Size, box.Size * glyph.Size),
                    uv,
                    color ?? glyph.Color
                );
        }
    }
}
