namespace Corvane.Pallor.UIMenu;

/// <summary>Gives a raw image a render texture of its own size in pixels, and takes it away again.</summary>
public static class ModelTarget
{
    public const int DEPTH_BITS = 24;

    public static RenderTexture Attach(RawImage image)
    {
        float scale = image.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1;
        Rect rect = image.RectTransform.Rect;
        var texture = new RenderTexture(
            Maths.RoundToInt(rect.Width * scale),
            Maths.RoundToInt(rect.Height * scale),
            DEPTH_BITS
        );
        image.Texture = texture;
        return texture;
    }

    public static void Release(RawImage image)
    {
        if (image.Texture is not RenderTexture texture)
            return;

        image.Texture = null;
        texture.Release();
    }
}
