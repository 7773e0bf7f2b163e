namespace Corvane.Engine.UI;

/// <summary>Tells the layout around an element what size to give it; a negative value leaves that wish to the content.</summary>
public sealed class LayoutElement : UIComponent
{
    [field: Stored]
    public float MinWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    [field: Stored]
    public float MinHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    [field: Stored]
    public float PreferredWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    [field: Stored]
    public float PreferredHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    [field: Stored]
    public float FlexibleWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    [field: Stored]
    public float FlexibleHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = -1;

    /// <summary>Leaves the element where its anchors put it, as for the background of a row.</summary>
    [field: Stored]
    public bool IgnoreLayout
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    internal LayoutSize Overrule(LayoutSize size, int axis) =>
        axis == LayoutSize.X
            ? new(
                Either(MinWidth, size.Min),
                Either(PreferredWidth, size.Preferred),
                Either(FlexibleWidth, size.Flexible)
            )
            : new(
                Either(MinHeight, size.Min),
                Either(PreferredHeight, size.Preferred),
                Either(FlexibleHeight, size.Flexible)
            );

    private static float Either(float own, float content) => own >= 0 ? own : content;
}
