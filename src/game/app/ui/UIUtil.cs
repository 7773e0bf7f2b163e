namespace Corvane.Pallor.App;

/// <summary>Fits an image to its sprite, at the same size for 1X and 2X art.</summary>
public static class UIUtil
{
    public static void SetTrimmedSpriteSizeAndPivot(Image? image)
    {
        if (image?.Sprite is not { } sprite)
        {
            Log.Error("Null image or sprite given");
            return;
        }
        image.RectTransform.Pivot = sprite.Pivot;
        image.RectTransform.SizeDelta = sprite.Rect.Size / AssetManager.Instance.CurrentAssetMode.AssetMultiplier;
    }
}
