/*
 * Lays children one after another along MainAxis, which the subclass picks, and fits each one to
 * the room on the other axis. MeasureChildren adds up the wishes along the main axis and takes the
 * largest across it; ArrangeChildren starts from that same total, so measured and placed sizes
 * agree. SizeOf supplies the wishes for both, and Place turns the resulting slot into a position
 * and size.
 */
namespace Corvane.Engine.UI;

/// <summary>A row or a column. Children keep their own sizes on an axis unless the group controls it.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    [field: Stored]
    public float Spacing
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [field: Stored]
    public bool ControlChildWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [field: Stored]
    public bool ControlChildHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Gives every child a share of the spare width.</summary>
    [field: Stored]
    public bool ExpandChildWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Gives every child a share of the spare height.</summary>
    [field: Stored]
    public bool ExpandChildHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    private protected abstract int MainAxis { get; }

    private protected override LayoutSize MeasureChildren(List<RectTransform> children, int axis)
    {
        // Gaps lie only between children, so one child or none adds nothing.
        float gaps = axis == MainAxis ? Spacing * Math.Max(0, children.Count - 1) : 0;
        LayoutSize total = new(gaps, gaps, 0);
        foreach (RectTransform child in children)
        {
            LayoutSize size = SizeOf(child, axis);
            total =
                axis == MainAxis
                    ? new(total.Min + size.Min, total.Preferred + size.Preferred, total.Flexible + size.Flexible)
                    : total.Max(size);
        }
        return total;
    }

    private protected override void ArrangeChildren(List<RectTransform> children, int axis, float room)
    {
        if (axis != MainAxis)
        {
            foreach (RectTransform child in children)
            {
                LayoutSize wish = SizeOf(child, axis);
                // With a least size of 20 and a preferred one of 80, a room of 50 gives 50 and a
                // room of 10 gives 20, which spills over.
                float size = MathF.Max(wish.Min, wish.Flexible > 0 ? room : MathF.Min(room, wish.Preferred));
                Place(child, axis, StartOf(axis, room, size), size);
            }
            return;
        }

        LayoutSize total = MeasureChildren(children, axis);
        float spare = MathF.Max(0, room - total.Preferred);
        // Only room beyond all preferred sizes is shared out: 100 spare with shares of 1 and 3
        // gives 25 and 75.
        float sparePerShare = total.Flexible > 0 ? spare / total.Flexible : 0;
        // How far children get from their least to their preferred size: totals of 100 and 300 in
        // a room of 200 give 0.5, so each stops halfway. Equal totals would divide by zero and
        // count as 1.
        float comfort =
            total.Preferred > total.Min ? Maths.Clamp01((room - total.Min) / (total.Preferred - total.Min)) : 1;
        // Once shares take up the spare room the content fills it all, and the alignment no longer
        // moves the start.
        float position = StartOf(
            axis,
            room,
            Maths.Lerp(total.Min, total.Preferred, comfort) + sparePerShare * total.Flexible
        );
        foreach (RectTransform child in children)
        {
            LayoutSize wish = SizeOf(child, axis);
            float size = Maths.Lerp(wish.Min, wish.Preferred, comfort) + wish.Flexible * sparePerShare;
            Place(child, axis, position, size);
            position += size + Spacing;
        }
    }

    private bool Controls(int axis) => axis == LayoutSize.X ? ControlChildWidth : ControlChildHeight;

    private LayoutSize SizeOf(RectTransform child, int axis)
    {
        // A child that the group does not control has equal least and preferred sizes, so it never
        // shrinks.
        LayoutSize size = Controls(axis)
            ? LayoutSize.Of(child, axis)
            : new(OwnSize(child, axis), OwnSize(child, axis), 0);
        bool expands = axis == LayoutSize.X ? ExpandChildWidth : ExpandChildHeight;
        // Expanding gives at least one share; a child that asks for more keeps its own.
        return expands ? size with { Flexible = MathF.Max(1, size.Flexible) } : size;
    }

    private static float OwnSize(RectTransform child, int axis)
    {
        // Parents are arranged before their children, so the child's fitter has to run here or the
        // size read next would be out of date. Measuring can therefore resize a child.
        if (child.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
            fitter.Fit(axis);
        return child.SizeDelta[axis];
    }

    private void Place(RectTransform child, int axis, float start, float slot)
    {
        // An uncontrolled child keeps its size and is aligned inside its slot: 60 centred in a
        // slot of 100 starts 20 in.
        float size = Controls(axis) ? slot : child.SizeDelta[axis];
        child.PlaceFromTopLeft(axis, start + (slot - size) * ChildAlignment.Share[axis], size);
    }
}
