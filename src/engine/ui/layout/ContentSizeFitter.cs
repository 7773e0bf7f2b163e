namespace Corvane.Engine.UI;

/// <summary>Sizes an element to what its text or layout group would like.</summary>
public sealed class ContentSizeFitter : UIComponent
{
    [field: Stored]
    public bool FitWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [field: Stored]
    public bool FitHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    internal void Fit(int axis)
    {
        if (axis == LayoutSize.X ? FitWidth : FitHeight)
            RectTransform.SetSize(axis, LayoutSize.Of(RectTransform, axis).Preferred);
    }
}
