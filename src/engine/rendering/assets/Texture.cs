using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>A picture, kept as an encoded file until its pixels are needed.</summary>
/// <remarks>Pixels are RGBA bytes with straight alpha, and rows run from the bottom up, as texture coordinates do.</remarks>
public class Texture : Asset
{
    public const int BYTES_PER_PIXEL = 4;

    private static readonly (int First, int End) s_NoRows = (int.MaxValue, 0);
    private static Texture? s_White;

    public int Width;
    public int Height;

    /// <summary>The PNG or JPEG file; null for a texture that was drawn at run time.</summary>
    public byte[]? Encoded;

    public bool Repeats;

    /// <summary>Keeps the picture smooth when it is drawn at less than half its size.</summary>
    public bool Mipmaps;

    /// <summary>
    /// Drawn by the interface at a pixel to a canvas unit, so that a window too small to show every pixel may keep a
    /// smaller copy; texture coordinates are unchanged.
    /// </summary>
    public bool IsInterfaceArt;

    private byte[]? m_Pixels;
    private (int First, int End) m_ChangedRows = s_NoRows;

    public Texture() { }

    /// <summary>A transparent texture, to be filled through <see cref="Pixels"/>.</summary>
    public Texture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public static Texture White => s_White.IsAlive() ? s_White : s_White = FromPixels(1, 1, [255, 255, 255, 255]);

    /// <summary>Rises whenever the pixels change, which tells the renderer to take them again.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, decoded on first use and then kept. Call <see cref="Apply()"/> after writing to them.</summary>
    public byte[] Pixels => m_Pixels ??= PeekPixels();

    public static Texture FromPixels(int width, int height, byte[] pixels) => new(width, height) { m_Pixels = pixels };

    /// <exception cref="InvalidDataException">The bytes are not a PNG or JPEG file.</exception>
    public static Texture FromEncoded(byte[] file, string name = "")
    {
        var texture = new Texture { Name = name };
        return texture.LoadImage(file) ? texture : throw new InvalidDataException($"'{name}' is not an image.");
    }

    /// <summary>Whether the texture holds its pixels; otherwise each reading decodes them anew, into an array of its own.</summary>
    public bool KeepsPixels => m_Pixels != null;

    /// <summary>The pixels for one reading: an encoded texture does not keep them.</summary>
    public byte[] PeekPixels() => m_Pixels ?? Decode() ?? new byte[Width * Height * BYTES_PER_PIXEL];

    public void Apply() => Apply(0, Height);

    /// <summary>Announces a change that touched only some rows, which spares the renderer the others.</summary>
    public void Apply(int firstRow, int rowCount)
    {
        if (m_Pixels != null)
            Encoded = null;
        m_ChangedRows = (Math.Min(m_ChangedRows.First, firstRow), Math.Max(m_ChangedRows.End, firstRow + rowCount));
        Version++;
    }

    /// <summary>For the renderer: the rows that have changed since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        (int first, int end) = (m_ChangedRows.First, Math.Min(m_ChangedRows.End, Height));
        m_ChangedRows = s_NoRows;
        return first < end ? (first, end - first) : default;
    }

    /// <summary>Takes the size and picture of a PNG or JPEG file. Returns false, changing nothing, for any other bytes.</summary>
    public bool LoadImage(byte[] file)
    {
        using var codec = OpenCodec(file);
        if (codec == null)
            return false;

        (Width, Height, Encoded, m_Pixels) = (codec.Info.Width, codec.Info.Height, file, null);
        Apply();
        return true;
    }

    public unsafe byte[] EncodeToPng()
    {
        var rows = (byte[])PeekPixels().Clone();
        FlipRows(rows);
        fixed (byte* address = rows)
        {
            using var pixmap = new SKPixmap(ImageInfo, (nint)address);
            using var file = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3));
            return file?.ToArray() ?? throw new InvalidOperationException($"Texture '{Name}' has no pixels to encode.");
        }
    }

    public Color GetPixel(int x, int y) =>
        PackedColor.Unpack(BitConverter.ToUInt32(Pixels, (y * Width + x) * BYTES_PER_PIXEL));

    /// <summary>Takes the size and the current picture of a render texture.</summary>
    public void ReadPixels(RenderTexture source)
    {
        (Width, Height) = (source.Width, source.Height);
        m_Pixels = new byte[Width * Height * BYTES_PER_PIXEL];
        Graphics.Device.ReadPixels(source, m_Pixels);
        Apply();
    }

    private SKImageInfo ImageInfo => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static SKCodec? OpenCodec(byte[]? file)
    {
        if (file is not { Length: > 0 })
            return null;
        using var data = SKData.CreateCopy(file);
        return SKCodec.Create(data);
    }

    private byte[]? Decode()
    {
        var pixels = new byte[Width * Height * BYTES_PER_PIXEL];
        return DecodeInto(pixels) ? pixels : null;
    }

    /// <summary>
    /// Decodes the encoded file into memory of the caller's, which spares the managed heap a picture-sized array each
    /// time a texture is uploaded. Returns false, writing nothing, when there is no file to decode.
    /// </summary>
    public unsafe bool DecodeInto(Span<byte> pixels)
    {
        if (pixels.Length != Width * Height * BYTES_PER_PIXEL)
            throw new ArgumentException(
                $"Texture '{Name}' needs {Width * Height * BYTES_PER_PIXEL} bytes.",
                nameof(pixels)
            );
        using var codec = OpenCodec(Encoded);
        if (codec == null)
            return false;

        fixed (byte* address = pixels)
            codec.GetPixels(ImageInfo, (nint)address);
        FlipRows(pixels);
        return true;
    }

    private void FlipRows(Span<byte> pixels)
    {
        const int CHUNK = 1024;
        int stride = Width * BYTES_PER_PIXEL;
        Span<byte> spare = stackalloc byte[CHUNK];
        for (int low = 0, high = Height - 1; low < high; low++, high--)
        {
            for (int from = 0; from < stride; from += CHUNK)
            {
                int length = Math.Min(CHUNK, stride - from);
                Span<byte> lowPart = pixels.Slice(low * stride + from, length);
                Span<byte> highPart = pixels.Slice(high * stride + from, length);
                lowPart.CopyTo(spare);
                highPart.CopyTo(lowPart);
                spare[..length].CopyTo(highPart);
            }
        }
    }
}
