namespace Corvane.Pallor.UIStore;

/// <summary>The geometry that the store's and the cart's lists of cards share.</summary>
public static class CardGrid
{
    public const float CARD_WIDTH = 640;
    public const float CARD_HEIGHT = 372;
    public const float CELL_ASPECT_RATIO = CARD_WIDTH / CARD_HEIGHT;

    public static Vector2 TwoColumnCellSize(RectTransform content, GridLayoutGroup grid)
    {
        float width = (content.Rect.Width - (grid.Padding.Horizontal + grid.Spacing.X)) / 2;
        return new Vector2(width, width / CELL_ASPECT_RATIO);
    }

    public static void Fit(RectTransform scalingRoot, Vector2 cellSize) =>
        scalingRoot.LocalScale = new Vector3(cellSize / scalingRoot.SizeDelta, 1);

    /// <summary>Whether a card touches the band that can be seen, edges included.</summary>
    public static bool IsInView(Transform cardTop, Transform cardBottom, Transform viewTop, Transform viewBottom) =>
        viewTop.Position.Y >= cardBottom.Position.Y && viewBottom.Position.Y <= cardTop.Position.Y;
}
