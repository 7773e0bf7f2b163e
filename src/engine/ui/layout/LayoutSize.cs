namespace Corvane.Engine.UI;

/// <summary>What an element asks for along one axis: its least size, the size it would like, and its share of spare room.</summary>
internal readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    public const int X = 0;
    public const int Y = 1;

    /// <summary>The largest wishes of the element's components, except where a layout element overrules them.</summary>
    public static LayoutSize Of(RectTransform element, int axis)
    {
        LayoutSize size = default;
        LayoutElement? settings = null;
        foreach (Component component in element.SceneObject.Components)
        {
            if (!component.Enabled)
                continue;
            if (component is LayoutElement found)
                settings = found;
            else if (component is ILayoutSource source)
                size = size.Max(source.Measure(axis));
        }
        size = settings?.Overrule(size, axis) ?? size;
        return size with { Preferred = MathF.Max(size.Min, size.Preferred) };
    }

    public LayoutSize Max(LayoutSize other) =>
        new(MathF.Max(Min, other.Min), MathF.Max(Preferred, other.Preferred), MathF.Max(Flexible, other.Flexible));
}
