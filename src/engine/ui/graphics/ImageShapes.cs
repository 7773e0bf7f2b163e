/*
 * Turns a sprite, or a plain area when there is none, into quads in a mesh, with matching texture
 * coordinates. Image builds one value for each repaint and calls one of the Add methods, by its
 * type. Sliced and tiled shapes go through AddPart, which crops them, while the round fill writes
 * its slanted quads straight into the mesh's list.
 */
namespace Corvane.Engine.UI;

/// <summary>Cuts a sprite into the quads that cover a rectangle.</summary>
internal readonly struct ImageShapes(GraphicMesh mesh, Sprite? sprite, Rect rect, float unitsPerPixel)
{
    private const int OCTANTS = 8;

    private Rect Uv => sprite?.Uv ?? new Rect(0, 0, 1, 1);

    public void AddWhole() => mesh.Add(sprite?.Texture, rect, Uv);

    public void AddSliced(Rect visible)
    {
        Vector4 border = sprite?.Border ?? default;
        Vector2 low = new(border.X, border.Y),
            high = new(border.Z, border.W);
        // Borders that would meet shrink on both axes alike, so that round corners stay round.
        Vector2 room = rect.Size / Vector2.Max(low + high, new Vector2(float.Epsilon));
        // At one unit per pixel, borders of 20 and 20 in a width of 30 give a room of 0.75, so
        // each shrinks to 15 and the middle cells, now without width, are dropped by AddPart.
        float scale = MathF.Min(unitsPerPixel, MathF.Min(room.X, room.Y));
        Vector2 uvPerPixel = Uv.Size / (sprite?.Rect.Size ?? Vector2.One);
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        ReadOnlySpan<Vector2> uvCuts = [Uv.Min, Uv.Min + low * uvPerPixel, Uv.Max - high * uvPerPixel, Uv.Max];
        for (int y = 0; y < cuts.Length - 1; y++)
        {
            for (int x = 0; x < cuts.Length - 1; x++)
                AddPart(Cell(cuts, x, y), Cell(uvCuts, x, y), visible);
        }
    }

    public void AddTiles(Vector2 tile)
    {
        // Rows run down from the top left, so the tiles cut short lie at the right and bottom:
        // tiles 40 wide in a width of 100 end with one cut to 20.
        for (float top = rect.YMax; tile.Y > 0 && top > rect.YMin; top -= tile.Y)
        {
            for (float left = rect.XMin; left < rect.XMax; left += tile.X)
                AddPart(new Rect(left, top - tile.Y, tile.X, tile.Y), Uv, rect);
        }
    }

    public void AddSector(float amount, bool isClockwise)
    {
        float turn = isClockwise ? MathF.Tau : -MathF.Tau;
        // Eighths of a turn put each corner of the rectangle on a joint, so no slice cuts a corner
        // off. An amount of 0.3 gives two full slices and one from 0.25 to 0.3.
        for (float from = 0; from < amount; from += 1f / OCTANTS)
        {
            Vector4 end = OnEdge(MathF.Min(amount, from + 1f / OCTANTS) * turn);
            // The repeated last corner folds the quad into a triangle.
            mesh.Quads.Add(
                new GraphicQuad(sprite?.Texture, Corner(new Vector2(0.5f)), OnEdge(from * turn), end, end, null)
            );
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int x, int y) =>
        Rect.FromMinMax(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y));

    /// <summary>
    /// Angle 0 gives the top middle, share (0.5, 1); an eighth of a turn gives the corner (1, 1).
    /// </summary>
    private Vector4 OnEdge(float angle)
    {
        (float x, float y) = MathF.SinCos(angle);
        return Corner(new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y))));
    }

    private Vector4 Corner(Vector2 share)
    {
        Vector2 uv = Uv.Min + Uv.Size * share;
        return new Vector4(rect.Min + rect.Size * share, uv.X, uv.Y);
    }

    private void AddPart(Rect part, Rect uv, Rect visible)
    {
        Rect shown = part.Intersect(visible);
        if (shown.Width <= 0 || shown.Height <= 0)
            return;

        // Parts without width or height have returned by now, so this cannot divide by zero.
        Vector2 uvPerUnit = uv.Size / part.Size;
        mesh.Add(sprite?.Texture, shown, new Rect(uv.Min + (shown.Min - part.Min) * uvPerUnit, shown.Size * uvPerUnit));
    }
}
