/*
 * Holds what all layout groups share: choosing the children, adding the padding and aligning the
 * content. Measure tells the layout outside what the group wants, and Arrange places the children
 * in the size it has got; both collect the children afresh and leave the rest to the subclass, one
 * axis at a time.
 */
namespace Corvane.Engine.UI;

/// <summary>Places an element's active children, in their order.</summary>
public abstract class LayoutGroup : UIComponent, ILayoutSource
{
    /// <summary>
    /// Refilled by each measure or arrange, so a subclass must not keep the list it is handed.
    /// </summary>
    private readonly List<RectTransform> m_Children = [];

    [field: Stored]
    public Padding Padding
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [field: Stored]
    public AlignmentEnum ChildAlignment
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    LayoutSize ILayoutSource.Measure(int axis)
    {
        LayoutSize content = MeasureChildren(CollectChildren(), axis);
        float padding = Padding.Total[axis];
        // Flexible is a share and not a length, so padding leaves it alone.
        return content with { Min = content.Min + padding, Preferred = content.Preferred + padding };
    }

    /// <summary>
    /// The room handed on is already without padding; StartOf adds only the leading side back.
    /// </summary>
    internal void Arrange(int axis) =>
        ArrangeChildren(CollectChildren(), axis, RectTransform.Rect.Size[axis] - Padding.Total[axis]);

    private protected abstract LayoutSize MeasureChildren(List<RectTransform> children, int axis);

    private protected abstract void ArrangeChildren(List<RectTransform> children, int axis, float room);

    /// <summary>The distance from the left or top edge at which content of a size starts.</summary>
    private protected float StartOf(int axis, float room, float size) =>
        Padding.Leading[axis] + (room - size) * ChildAlignment.Share[axis];

    private List<RectTransform> CollectChildren()
    {
        m_Children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            // A child without a layout element, or with a disabled one, still takes part.
            if (
                Transform.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } child
                && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true }
            )
                m_Children.Add(child);
        }
        return m_Children;
    }
}
