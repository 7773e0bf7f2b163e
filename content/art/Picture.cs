using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Corvane.Pallor.Content.Art;

/// <summary>
/// Something that can be drawn at any resolution: an SVG, a shot of a model, or layers of those. Sizes are in canvas
/// units, and positions run from the top-left corner, as in SVG.
/// </summary>
public sealed record Picture
{
    /// <summary>Pixels to a canvas unit in the two asset modes. A sprite carries its own, so it shows at one size.</summary>
    public const float DENSITY_1X = 0.6f;
    public const float DENSITY_2X = 1.2f;

    private const int JPEG_QUALITY = 88;
    private const int MIPMAP_LIMIT = 400;

    private static readonly ConcurrentDictionary<string, Picture> s_Files = new();
    private static readonly ConcurrentDictionary<(Picture, float), Texture> s_Textures = new();
    private static readonly ConcurrentDictionary<Picture, Sprite> s_Sprites = new();

    private static readonly ConcurrentDictionary<Texture, Lazy<byte[]>> s_TextureFiles = new();

    private readonly string m_Key;
    private readonly Action<SKCanvas> m_Draw;

    /// <param name="key">Everything that the drawing depends on; the pixels are cached under it.</param>
    public Picture(string name, float width, float height, string key, Action<SKCanvas> draw) =>
        (Name, Width, Height, m_Key, m_Draw) = (name, width, height, BuildCache.KeyOf($"{width} {height} {key}"), draw);

    public string Name { get; init; }

    public float Width { get; }

    public float Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>The nine-slice margins: left, bottom, right, top.</summary>
    public Vector4 Slice { get; init; }

    /// <summary>The one sprite, at a pixel to the unit, that prefabs hold directly.</summary>
    public Sprite Sprite => s_Sprites.GetOrAdd(this, picture => picture.ToSprite(1, Name));

    /// <summary>
    /// That sprite, for the interface, which is laid out for the largest screens: a smaller window may keep a smaller
    /// copy of its texture. The asset modes' sprites are made for their screens already, and the world's keep theirs.
    /// </summary>
    public Sprite InterfaceSprite
    {
        get
        {
            Sprite sprite = Sprite;
            sprite.Texture.IsInterfaceArt = true;
            return sprite;
        }
    }

    /// <summary>A file of the art folder, as in "kit/Panel". Its root's data-slice attribute gives the margins.</summary>
    public static Picture Svg(string path) =>
        s_Files.GetOrAdd(
            path,
            _ => FromSvg(Path.GetFileName(path), File.ReadAllText(ContentFolder.PathOf($"art/{path}.svg")))
        );

    /// <summary>An SVG document, whose root must give its width and height.</summary>
    public static Picture FromSvg(string name, string document)
    {
        var root = XElement.Parse(document);
        float[] slice = [.. ((string?)root.Attribute("data-slice") ?? "0 0 0 0").Split(' ').Select(float.Parse)];
        return new(
            name,
            (float)root.Attribute("width")!,
            (float)root.Attribute("height")!,
            document,
            canvas =>
            {
                using var svg = new SKSvg();
                canvas.DrawPicture(svg.FromSvg(document));
            }
        )
        {
            Slice = new Vector4(slice),
        };
    }

    /// <summary>SVG elements without their root.</summary>
    public static Picture FromSvg(string name, float width, float height, string elements) =>
        FromSvg(
            name,
            $"""<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="{width}" height="{height}" viewBox="0 0 {width} {height}" stroke-linejoin="round" stroke-linecap="round">{elements}</svg>"""
        );

    /// <summary>Layers from back to front. A plain picture as a layer is stretched over the whole.</summary>
    public static Picture Compose(string name, float width, float height, params Layer[] layers) =>
        new(
            name,
            width,
            height,
            string.Concat(
                layers.Select(layer => $"{layer.Picture.m_Key} {layer.Centre} {layer.Scale} {layer.Degrees};")
            ),
            canvas =>
            {
                foreach (var (picture, centre, scale, degrees) in layers)
                {
                    canvas.Save();
                    var size = new Vector2(width, height);
                    var (middle, stretch) = centre is { } given ? (given, scale) : (size / 2, size / picture.Size);
                    canvas.Translate(middle.X, middle.Y);
                    canvas.RotateDegrees(degrees);
                    canvas.Scale(stretch.X, stretch.Y);
                    canvas.Translate(-picture.Width / 2, -picture.Height / 2);
                    canvas.ClipRect(SKRect.Create(picture.Width, picture.Height));
                    picture.m_Draw(canvas);
                    canvas.Restore();
                }
            }
        );

    /// <summary>One centred line of lettering in a file of the fonts folder.</summary>
    public static Picture Lettering(
        string text,
        string fontFile,
        float size,
        Color color,
        Color outline = default,
        float outlineWidth = 0
    )
    {
        var font = new SKFont(SKTypeface.FromFile(ContentFolder.PathOf($"fonts/{fontFile}")), size);
        var path = font.GetTextPath(text);
        var box = SKRect.Inflate(path.TightBounds, outlineWidth + 2, outlineWidth + 2);
        return new(
            text,
            MathF.Ceiling(box.Width),
            MathF.Ceiling(box.Height),
            $"{text} {fontFile} {size} {color} {outline} {outlineWidth}",
            canvas =>
            {
                canvas.Translate(-box.Left, -box.Top);
                using var stroke = new SKPaint
                {
                    IsAntialias = true,
                    ColorF = ToSkia(outline),
                    IsStroke = true,
                    StrokeWidth = 2 * outlineWidth,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                using var fill = new SKPaint { IsAntialias = true, ColorF = ToSkia(color) };
                canvas.DrawPath(path, stroke);
                canvas.DrawPath(path, fill);
            }
        );
    }

    /// <summary>This picture as a layer centred on a point, turned clockwise.</summary>
    public Layer At(float x, float y, float scale = 1, float degrees = 0, bool mirrored = false) =>
        new(this, new Vector2(x, y), new Vector2(mirrored ? -scale : scale, scale), degrees);

    /// <summary>Keeps only what lies under the opaque parts of a mask, which is stretched over the picture.</summary>
    public Picture MaskedBy(Picture mask) =>
        new(
            Name,
            Width,
            Height,
            $"{m_Key} in {mask.m_Key}",
            canvas =>
            {
                using var keep = new SKPaint { BlendMode = SKBlendMode.DstIn };
                canvas.SaveLayer();
                m_Draw(canvas);
                canvas.SaveLayer(keep);
                canvas.Scale(Width / mask.Width, Height / mask.Height);
                mask.m_Draw(canvas);
                canvas.Restore();
                canvas.Restore();
            }
        );

    /// <summary>Casts a soft shadow, or with a light colour and no offset a glow, within the picture's own size.</summary>
    public Picture WithShadow(Color color, float blur, float offsetX = 0, float offsetY = 0) =>
        new(
            Name,
            Width,
            Height,
            $"{m_Key} shadow {color} {blur} {offsetX} {offsetY}",
            canvas =>
            {
                using var shadow = new SKPaint
                {
                    ImageFilter = SKImageFilter.CreateDropShadow(offsetX, offsetY, blur, blur, (SKColor)ToSkia(color)),
                };
                canvas.SaveLayer(shadow);
                m_Draw(canvas);
                canvas.Restore();
            }
        );

    /// <summary>A texture for a material. Its file is drawn in the background, so do not read its pixels.</summary>
    public Texture ToTexture(float density = 1) =>
        s_Textures.GetOrAdd(
            (this, density),
            _ =>
            {
                var texture = new Texture(Pixels(Width, density), Pixels(Height, density))
                {
                    Name = Name,
                    Mipmaps = Slice == Vector4.Zero && MathF.Max(Width, Height) <= MIPMAP_LIMIT,
                };
                s_TextureFiles[texture] = new(() => ToPng(density));
                BuildCache.InBackground(Name, () => texture.Encoded = FileOf(texture));
                return texture;
            }
        );

    public Sprite ToSprite(float density, string name)
    {
        var sprite = Sprite.Create(ToTexture(density), Sprite.DEFAULT_PIXELS_PER_UNIT * density);
        sprite.Name = name;
        sprite.Border = Slice * density;
        return sprite;
    }

    public byte[] ToPng(float density = 1) => Encode(density, SKEncodedImageFormat.Png);

    public byte[] ToJpeg(float density = 1) => Encode(density, SKEncodedImageFormat.Jpeg);

    /// <summary>A texture's image file, waited for if it is still being drawn.</summary>
    internal static byte[] FileOf(Texture texture) =>
        s_TextureFiles.GetValueOrDefault(texture)?.Value ?? texture.Encoded ?? texture.EncodeToPng();

    private static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B, color.A);

    private static int Pixels(float units, float density) => Math.Max(1, Maths.RoundToInt(units * density));

    private byte[] Encode(float density, SKEncodedImageFormat format) =>
        BuildCache.Get(
            $"{m_Key} {density} {format}",
            () =>
            {
                using var bitmap = new SKBitmap(Pixels(Width, density), Pixels(Height, density));
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear();
                canvas.Scale(bitmap.Width / Width, bitmap.Height / Height);
                m_Draw(canvas);
                using var file = bitmap.Encode(format, JPEG_QUALITY);
                return file.ToArray();
            }
        );

    /// <summary>A picture's place in a composition.</summary>
    public readonly record struct Layer(Picture Picture, Vector2? Centre, Vector2 Scale, float Degrees)
    {
        public static implicit operator Layer(Picture picture) => new(picture, null, Vector2.One, 0);
    }
}
