/*
 * Moves a bar's fill by its upper right anchor, at once with Show or over time with Roll.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The fill of a level bar, whose right anchor is the progress.</summary>
internal static class ProgressFill
{
    public static readonly Color FILL_COLOR_NORMAL = Color.FromBytes(75, 75, 75);
    public static readonly Color FILL_COLOR_MAX = Color.FromBytes(145, 145, 145);

    /// <summary>
    /// A progress of 0.4 puts the right edge at 40% of the parent's width.
    /// </summary>
    public static void Show(Image fill, float progress)
    {
        fill.RectTransform.AnchorMax = new Vector2(progress, 1);
        fill.Color = progress >= 1 ? FILL_COLOR_MAX : FILL_COLOR_NORMAL;
    }

    /// <summary>
    /// Leaves the colour alone: a bar rolled to 1 turns to FILL_COLOR_MAX only through Show.
    /// </summary>
    public static Tween Roll(Image fill, float progress, float seconds) =>
        fill.RectTransform.TweenAnchorMax(new Vector2(progress, 1), seconds).SetEase(EaseEnum.LINEAR);
}
