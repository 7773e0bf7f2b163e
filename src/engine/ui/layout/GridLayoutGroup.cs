/*
 * Gives each child the same cell size, whatever the child would like, and finds its column and row
 * from its index. The base class collects the children and calls MeasureChildren and
 * ArrangeChildren for one axis at a time. Without a fixed number, the columns follow from the
 * element's present width, so widths must be set before heights are measured or arranged.
 */
namespace Corvane.Engine.UI;

/// <summary>Cells of one size, filled row by row.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    // Cells sized to fill the width exactly must not lose a column to a rounding error.
    private const float FIT_TOLERANCE = 0.01f;

    [field: Stored]
    public Vector2 CellSize
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(100, 100);

    [field: Stored]
    public Vector2 Spacing
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>A fixed number of columns; 0 takes as many as fit.</summary>
    [field: Stored]
    public int Columns
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    private protected override LayoutSize MeasureChildren(List<RectTransform> children, int axis)
    {
        // The width cannot depend on itself, so without a fixed number of columns the group asks
        // for just one.
        int count = axis == LayoutSize.X ? Math.Max(1, Columns) : Extent(children.Count, axis);
        float size = SizeOf(count, axis);
        return new LayoutSize(size, size, 0);
    }

    private protected override void ArrangeChildren(List<RectTransform> children, int axis, float room)
    {
        int columns = CountColumns();
        float start = StartOf(axis, room, SizeOf(Extent(children.Count, axis), axis));
        for (int i = 0; i < children.Count; i++)
        {
            // With 3 columns, child 4 lands in column 1 and row 1, both counted from 0.
            int slot = axis == LayoutSize.X ? i % columns : i / columns;
            children[i].PlaceFromTopLeft(axis, start + slot * (CellSize[axis] + Spacing[axis]), CellSize[axis]);
        }
    }

    private int CountColumns()
    {
        // One spacing is added because the last column has none after it: a width of 320 with
        // cells of 100 and gaps of 10 gives 330.01 / 110, so 3 columns.
        float room = RectTransform.Rect.Width - Padding.Horizontal + Spacing.X + FIT_TOLERANCE;
        return Columns > 0 ? Columns : Math.Max(1, (int)(room / MathF.Max(1, CellSize.X + Spacing.X)));
    }

    private int Extent(int cells, int axis)
    {
        int columns = CountColumns();
        // Rounds rows up: 7 cells in 3 columns take 3 rows, and no cells take none.
        return axis == LayoutSize.X ? Math.Min(cells, columns) : (cells + columns - 1) / columns;
    }

    private float SizeOf(int cells, int axis) => cells * CellSize[axis] + Math.Max(0, cells - 1) * Spacing[axis];
}
