using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Corvane.Engine.Rendering.Texture;

namespace Corvane.Pallor.Desktop;

/// <summary>The GPU's copy of a texture, with its colours multiplied by alpha so that filtering leaves no fringe.</summary>
internal unsafe class GlTexture(GL gl, bool isSoftware) : IDisposable
{
    private const float ANISOTROPY = 8;

    private int m_Version = -1;

    protected GL Gl { get; } = gl;

    protected uint Handle { get; } = gl.GenTexture();

    public virtual void Bind(Texture texture)
    {
        Gl.BindTexture(TextureTarget.Texture2D, Handle);
        if (m_Version == texture.Version)
            return;
        m_Version = texture.Version;

        byte[] straight = texture.PeekPixels();
        byte[] pixels = ArrayPool<byte>.Shared.Rent(straight.Length);
        Premultiply(straight, pixels);
        fixed (byte* address = pixels)
            Allocate(texture, address);
        ArrayPool<byte>.Shared.Return(pixels);
    }

    public virtual void Dispose() => Gl.DeleteTexture(Handle);

    protected void Allocate(Texture texture, void* pixels)
    {
        const TextureTarget TARGET = TextureTarget.Texture2D;
        Gl.TexImage2D(
            TARGET,
            0,
            InternalFormat.Rgba8,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );

        GLEnum wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        GLEnum shrink =
            !texture.Mipmaps ? GLEnum.Linear
            : isSoftware ? GLEnum.LinearMipmapNearest
            : GLEnum.LinearMipmapLinear;
        Gl.TexParameter(TARGET, TextureParameterName.TextureWrapS, (int)wrap);
        Gl.TexParameter(TARGET, TextureParameterName.TextureWrapT, (int)wrap);
        Gl.TexParameter(TARGET, TextureParameterName.TextureMinFilter, (int)shrink);
        if (!texture.Mipmaps)
            return;
        Gl.GenerateMipmap(TARGET);
        if (!isSoftware && Gl.IsExtensionPresent("EXT_texture_filter_anisotropic"))
            Gl.TexParameter(TARGET, TextureParameterName.TextureMaxAnisotropy, ANISOTROPY);
    }

    private static void Premultiply(byte[] straight, byte[] result)
    {
        straight.CopyTo(result, 0);
        for (int i = 0; i < straight.Length; i += Texture.BYTES_PER_PIXEL)
        {
            int alpha = straight[i + 3];
            for (int channel = i; alpha < byte.MaxValue && channel < i + 3; channel++)
                result[channel] = (byte)((straight[channel] * alpha + byte.MaxValue / 2) / byte.MaxValue);
        }
    }
}
