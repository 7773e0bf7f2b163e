/*
 * Builds tweens that read and write a property of a live element through a getter and setter
 * closure, so each step goes through that property's own setter. SetTarget then ties the tween to
 * the element it changes. Most methods differ only in the property they name; the two single-axis
 * moves share MoveAxis.
 */
namespace Corvane.Engine.UI;

/// <summary>Tweens of interface elements and world text; each ends with its target.</summary>
public static class UITweens
{
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, seconds).SetTarget(group);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, seconds).SetTarget(graphic);

    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, seconds).SetTarget(graphic);

    public static ValueTween<float> TweenFill(this Image image, float end, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, seconds).SetTarget(image);

    extension(RectTransform rect)
    {
        public ValueTween<float> TweenAnchoredPositionX(float end, float seconds) =>
            MoveAxis(rect, LayoutSize.X, end, seconds);

        public ValueTween<float> TweenAnchoredPositionY(float end, float seconds) =>
            MoveAxis(rect, LayoutSize.Y, end, seconds);

        public ValueTween<Vector2> TweenSizeDelta(Vector2 end, float seconds) =>
            Tween.To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, seconds).SetTarget(rect);

        public ValueTween<Vector2> TweenAnchorMax(Vector2 end, float seconds) =>
            Tween.To(() => rect.AnchorMax, value => rect.AnchorMax = value, end, seconds).SetTarget(rect);
    }

    /// <summary>
    /// Each write reads the whole position afresh and replaces one element of it, so an X tween and
    /// a Y tween can run on the same rect without undoing each other. At (10, 20), writing 15 on
    /// the X axis gives (15, 20).
    /// </summary>
    private static ValueTween<float> MoveAxis(RectTransform rect, int axis, float end, float seconds) =>
        Tween
            .To(
                () => rect.AnchoredPosition[axis],
                value => rect.AnchoredPosition = rect.AnchoredPosition.WithElement(axis, value),
                end,
                seconds
            )
            .SetTarget(rect);
}
