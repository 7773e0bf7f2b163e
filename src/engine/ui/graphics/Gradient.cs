namespace Corvane.Engine.UI;

/// <summary>
/// Shades its rectangle in its colour from the bottom edge to the top, the colour's alpha scaled at stops on the way
/// and blended between them. It is drawn with no texture, a quad between each two stops.
/// </summary>
public class Gradient : Graphic
{
    /// <summary>In order from the bottom: each stop's place as a share of the height in X, its share of the alpha in Y.</summary>
    [field: Stored]
    public List<Vector2> Stops
    {
        get;
        set => SetMeshValue(ref field, value);
    } = [];

    protected override void OnPopulateMesh(GraphicMesh mesh)
    {
        Rect rect = RectTransform.Rect;
        for (int i = 1; i < Stops.Count; i++)
        {
            (Vector2 low, Vector2 high) = (Stops[i - 1], Stops[i]);
            Color below = Color.White.WithAlpha(low.Y),
                above = Color.White.WithAlpha(high.Y);
            Rect band = Rect.FromMinMax(
                new(rect.XMin, rect.YMin + rect.Height * low.X),
                new(rect.XMax, rect.YMin + rect.Height * high.X)
            );
            if (band.Height > 0)
                mesh.Add(null, band, new Rect(0, 0, 1, 1), new CornerColors(below, above, above, below));
        }
    }
}
