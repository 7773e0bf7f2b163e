namespace Corvane.Pallor.UIStore;

/// <summary>Fills the two images by which cards and thumbnails show either a product's photo or the placeholder.</summary>
internal static class MerchPhoto
{
    public const float FADE_SPEED = 0.5f;

    /// <summary>Returns the image that is now shown. A photo covers the frame that its image had, and the layout cuts the rest.</summary>
    public static Graphic Show(Texture? photo, RawImage photoImage, Image placeholder)
    {
        photoImage.SceneObject.SetActive(photo != null);
        placeholder.SceneObject.SetActive(photo == null);
        if (photo == null)
        {
            placeholder.Sprite = Sprites(LibraryConstants.STORE_SPRITES)
                .GetSpriteByName(StoreAssets.DEFAULT_PRODUCT_SPRITE);
            placeholder.PreserveAspect = true;
            return placeholder;
        }

        Vector2 frame = photoImage.RectTransform.Rect.Size;
        photoImage.Texture = photo;
        photoImage.SetNativeSize();
        photoImage.Transform.LocalScale = new Vector3(MathF.Max(frame.X / photo.Width, frame.Y / photo.Height));
        return photoImage;
    }
}
