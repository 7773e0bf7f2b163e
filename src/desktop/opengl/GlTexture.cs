using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Corvane.Engine.Rendering.Texture;

namespace Corvane.Pallor.Desktop;

/// <summary>The GPU's copy of a texture, with its colours multiplied by alpha so that filtering leaves no fringe.</summary>
/// <param name="batches">Hands over what was drawn before a texture that it may read is changed.</param>
/// <param name="interfaceDetail">
/// The most pixels that the window gives a canvas unit. Interface art made at a pixel to the unit is kept at that
/// share of its size when it is less than one, since the window can show no more of it.
/// </param>
internal unsafe class GlTexture(GL gl, BatchMarkers batches, bool isSoftware, float interfaceDetail = 1) : IDisposable
{
    private const float ANISOTROPY = 8;

    /// <summary>Smaller pictures are not worth the time that shrinking them takes.</summary>
    private const int LEAST_SHRUNK_PIXELS = 256 * 256;

    private int m_Version = -1;

    /// <summary>Whether the copy is smaller than the texture, which leaves no rows to replace one by one.</summary>
    private bool m_IsShrunk;

    protected GL Gl { get; } = gl;

    protected BatchMarkers Batches { get; } = batches;

    protected uint Handle { get; } = gl.GenTexture();

    /// <summary>
    /// Whether the texture's two mipmaps are blended, and its reads in software should choose their own level so
    /// that most of them take only one (the shader's <c>MIPMAP_BAND</c>).
    /// </summary>
    public bool BlendsLevels(Texture texture) => isSoftware && texture.Mipmaps && texture.Repeats;

    public virtual void Bind(Texture texture)
    {
        Gl.BindTexture(TextureTarget.Texture2D, Handle);
        if (m_Version == texture.Version)
            return;
        // The driver would hand a batch that reads the texture over itself, without a sync, before it is changed.
        if (m_Version >= 0)
            Batches.HandOver();
        (int first, int count) = texture.TakeChangedRows();
        bool isWhole = m_Version < 0 || count == texture.Height || texture.Mipmaps || m_IsShrunk;
        m_Version = texture.Version;

        int stride = texture.Width * Texture.BYTES_PER_PIXEL;
        if (isWhole && !texture.KeepsPixels)
        {
            UploadDecoded(texture);
            return;
        }
        ReadOnlySpan<byte> straight = texture.PeekPixels();
        if (!isWhole)
            straight = straight.Slice(first * stride, count * stride);
        // Like a decoded picture, the premultiplied rows live only until the driver has its copy.
        void* address = NativeMemory.Alloc((nuint)straight.Length);
        try
        {
            Premultiply(straight, new Span<byte>(address, straight.Length));
            if (isWhole)
                Allocate(texture, texture.Width, texture.Height, address);
            else
                Gl.TexSubImage2D(
                    TextureTarget.Texture2D,
                    0,
                    0,
                    first,
                    (uint)texture.Width,
                    (uint)count,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    address
                );
        }
        finally
        {
            NativeMemory.Free(address);
        }
    }

    public virtual void Dispose() => Gl.DeleteTexture(Handle);

    /// <summary>
    /// Decodes an encoded texture into memory that is freed as soon as the driver has its copy. A picture first seen
    /// in a fight would otherwise put an array of its size on the managed heap, most often on the large object heap.
    /// </summary>
    private void UploadDecoded(Texture texture)
    {
        nuint length = (nuint)texture.Width * (nuint)texture.Height * Texture.BYTES_PER_PIXEL;
        void* address = NativeMemory.AllocZeroed(length);
        try
        {
            var pixels = new Span<byte>(address, checked((int)length));
            bool isDecoded = texture.DecodeInto(pixels);
            if (isDecoded)
                Premultiply(pixels, pixels);
            float share = ShareKept(texture);
            if (isDecoded && share < 1)
                AllocateShrunk(texture, share, address);
            else
                Allocate(texture, texture.Width, texture.Height, address);
        }
        finally
        {
            NativeMemory.Free(address);
        }
    }

    private float ShareKept(Texture texture) =>
        texture.IsInterfaceArt && !texture.Mipmaps && texture.Width * texture.Height >= LEAST_SHRUNK_PIXELS
            ? interfaceDetail
            : 1;

    /// <summary>Uploads premultiplied pixels at a share of their size, resampled with a cubic filter.</summary>
    private void AllocateShrunk(Texture texture, float share, void* pixels)
    {
        int width = Math.Max(1, (int)MathF.Ceiling(texture.Width * share));
        int height = Math.Max(1, (int)MathF.Ceiling(texture.Height * share));
        nuint length = (nuint)width * (nuint)height * Texture.BYTES_PER_PIXEL;
        void* shrunk = NativeMemory.Alloc(length);
        try
        {
            using var source = new SKPixmap(Premultiplied(texture.Width, texture.Height), (nint)pixels);
            using var target = new SKPixmap(Premultiplied(width, height), (nint)shrunk);
            if (!source.ScalePixels(target, new SKSamplingOptions(SKCubicResampler.Mitchell)))
            {
                Allocate(texture, texture.Width, texture.Height, pixels);
                return;
            }
            Allocate(texture, width, height, shrunk);
            m_IsShrunk = true;
        }
        finally
        {
            NativeMemory.Free(shrunk);
        }
    }

    private static SKImageInfo Premultiplied(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <param name="inWindowOrder">
    /// Whether the texture keeps its bytes in the window's order, blue first, which a software renderer copies and
    /// stretches about twice as fast as any other; only an unsized format lets the driver choose it.
    /// </param>
    protected void Allocate(Texture texture, int width, int height, void* pixels, bool inWindowOrder = false)
    {
        const TextureTarget TARGET = TextureTarget.Texture2D;
        m_IsShrunk = false;
        Upload(0, width, height, pixels, inWindowOrder);

        GLEnum wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        // Blending two mipmaps is dear in software, but on a floor the step between them would show as a line.
        GLEnum shrink =
            !texture.Mipmaps ? GLEnum.Linear
            : isSoftware && !texture.Repeats ? GLEnum.LinearMipmapNearest
            : GLEnum.LinearMipmapLinear;
        Gl.TexParameter(TARGET, TextureParameterName.TextureWrapS, (int)wrap);
        Gl.TexParameter(TARGET, TextureParameterName.TextureWrapT, (int)wrap);
        Gl.TexParameter(TARGET, TextureParameterName.TextureMinFilter, (int)shrink);
        if (!texture.Mipmaps)
            return;
        if (isSoftware && pixels != null)
            AllocateSmallerLevels(width, height, (byte*)pixels, inWindowOrder);
        else
            Gl.GenerateMipmap(TARGET);
        if (!isSoftware && Gl.IsExtensionPresent("EXT_texture_filter_anisotropic"))
            Gl.TexParameter(TARGET, TextureParameterName.TextureMaxAnisotropy, ANISOTROPY);
    }

    /// <summary>
    /// Makes the mipmaps on the processor, as the driver's own would be made: each level filtered linearly from the one
    /// above, sampled at its pixels' centres. A software driver makes them by drawing, and first waits for all that the
    /// frame has drawn so far: a sprite first seen in a fight held its frame up by 4 to 18 ms.
    /// </summary>
    private void AllocateSmallerLevels(int width, int height, byte* pixels, bool inWindowOrder)
    {
        byte* level = null;
        try
        {
            for (int index = 1; width > 1 || height > 1; index++)
            {
                (int smallerWidth, int smallerHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
                byte* smaller = (byte*)
                    NativeMemory.Alloc((nuint)smallerWidth * (nuint)smallerHeight * Texture.BYTES_PER_PIXEL);
                Shrink(level == null ? pixels : level, width, height, smaller, smallerWidth, smallerHeight);
                NativeMemory.Free(level);
                level = smaller;
                (width, height) = (smallerWidth, smallerHeight);
                Upload(index, width, height, level, inWindowOrder);
            }
        }
        finally
        {
            NativeMemory.Free(level);
        }
    }

    private void Upload(int level, int width, int height, void* pixels, bool inWindowOrder) =>
        Gl.TexImage2D(
            TextureTarget.Texture2D,
            level,
            inWindowOrder ? InternalFormat.Rgba : InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            inWindowOrder ? PixelFormat.Bgra : PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );

    /// <summary>Filters a picture linearly into a smaller one, its edges clamped, each channel alike.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shrink(byte* source, int width, int height, byte* target, int targetWidth, int targetHeight)
    {
        const int CHANNELS = Texture.BYTES_PER_PIXEL;
        for (int y = 0; y < targetHeight; y++)
        {
            (int top, int bottom, float down) = Between(y, height, targetHeight);
            byte* upper = source + top * width * CHANNELS;
            byte* lower = source + bottom * width * CHANNELS;
            for (int x = 0; x < targetWidth; x++)
            {
                (int left, int right, float across) = Between(x, width, targetWidth);
                for (int channel = 0; channel < CHANNELS; channel++)
                {
                    float above = Lerp(upper[left * CHANNELS + channel], upper[right * CHANNELS + channel], across);
                    float below = Lerp(lower[left * CHANNELS + channel], lower[right * CHANNELS + channel], across);
                    *target++ = (byte)(Lerp(above, below, down) + 0.5f);
                }
            }
        }
    }

    /// <summary>The two source pixels on either side of a target pixel's centre, and how far it lies from the first.</summary>
    private static (int First, int Second, float Share) Between(int target, int size, int targetSize)
    {
        float centre = Math.Max(0, (target + 0.5f) * size / targetSize - 0.5f);
        int first = Math.Min((int)centre, size - 1);
        return (first, Math.Min(first + 1, size - 1), centre - first);
    }

    private static float Lerp(float from, float to, float share) => from + (to - from) * share;

    // Optimised from its first call, which may be the only one for a while and has millions of pixels to go through.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> result)
    {
        const int ALPHA = 3;
        Vector128<byte> alphas = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
        Vector128<byte> keepAlpha = Vector128.Create(0xFF000000).AsByte();

        int i = 0;
        for (; i + Vector128<byte>.Count <= straight.Length; i += Vector128<byte>.Count)
        {
            var pixels = Vector128.Create(straight[i..]);
            (Vector128<ushort> low, Vector128<ushort> high) = Vector128.Widen(pixels);
            (Vector128<ushort> lowFactor, Vector128<ushort> highFactor) = Vector128.Widen(
                Vector128.Shuffle(pixels, alphas) | keepAlpha
            );
            // Adding the value once more before the shift leaves an opaque pixel exactly as it was.
            Vector128.Narrow((low * lowFactor + low) >> 8, (high * highFactor + high) >> 8).CopyTo(result[i..]);
        }
        for (; i < straight.Length; i++)
            result[i] = (i & ALPHA) == ALPHA ? straight[i] : (byte)(straight[i] * (straight[i | ALPHA] + 1) >> 8);
    }
}
