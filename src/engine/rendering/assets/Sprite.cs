namespace Corvane.Engine.Rendering;

/// <summary>A rectangle of a texture, with a pivot and a size in units.</summary>
public sealed class Sprite : Asset
{
    public const float DEFAULT_PIXELS_PER_UNIT = 100;

    public Texture Texture = null!;

    /// <summary>In pixels from the texture's bottom-left corner.</summary>
    public Rect Rect;

    /// <summary>As a fraction of the rectangle.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    public float PixelsPerUnit = DEFAULT_PIXELS_PER_UNIT;

    /// <summary>The nine-slice margins in pixels: left, bottom, right, top.</summary>
    public Vector4 Border;

    public Vector2 Size => new Vector2(Rect.Width, Rect.Height) / PixelsPerUnit;

    public Rect Uv =>
        new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public static Sprite Create(
        Texture texture,
        Rect rect,
        Vector2 pivot,
        float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT
    ) =>
        new()
        {
            Name = texture.Name,
            Texture = texture,
            Rect = rect,
            Pivot = pivot,
            PixelsPerUnit = pixelsPerUnit,
        };

    /// <summary>The whole texture, pivoted at its centre.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT) =>
        Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
}
