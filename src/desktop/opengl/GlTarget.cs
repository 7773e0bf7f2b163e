using Silk.NET.OpenGL;
using Texture = Corvane.Engine.Rendering.Texture;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// The frame buffer behind a render texture. One with several samples resolves them before it is read. In software its
/// bytes are in the window's order, so that the driver's quick copies serve the pictures on their way to the window.
/// </summary>
internal sealed unsafe class GlTarget : GlTexture
{
    private readonly int m_Width;
    private readonly int m_Height;
    private readonly uint m_Resolved;
    private readonly uint m_Drawn;
    private readonly List<uint> m_Storage = [];
    private bool m_IsUnresolved;

    public GlTarget(GL gl, BatchMarkers batches, RenderTexture texture, int samples, bool isSoftware)
        : base(gl, batches, false)
    {
        // The texture may be lent at smaller sizes later, which are drawn in part of it.
        (m_Width, m_Height) = (texture.AllocatedWidth, texture.AllocatedHeight);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        Allocate(texture, m_Width, m_Height, null, inWindowOrder: isSoftware);

        m_Drawn = m_Resolved = gl.GenFramebuffer();
        batches.DrawInto(m_Resolved);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            Handle,
            0
        );
        if (samples > 0)
        {
            m_Drawn = gl.GenFramebuffer();
            batches.DrawInto(m_Drawn);
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        }
        if (texture.HasDepth)
            Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);

        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        m_IsUnresolved = true;
    }

    public override void Bind(Texture texture) => Gl.BindTexture(TextureTarget.Texture2D, Handle);

    public void BindForDrawing()
    {
        Batches.DrawInto(m_Drawn);
        m_IsUnresolved = true;
    }

    /// <summary>Brings the texture up to date with what was drawn, and leaves it bound for reading.</summary>
    public void Resolve()
    {
        Gl.Disable(EnableCap.ScissorTest);
        if (m_IsUnresolved && m_Drawn != m_Resolved)
        {
            Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, m_Drawn);
            Batches.DrawInto(m_Resolved, FramebufferTarget.DrawFramebuffer);
            Gl.BlitFramebuffer(
                0,
                0,
                m_Width,
                m_Height,
                0,
                0,
                m_Width,
                m_Height,
                ClearBufferMask.ColorBufferBit,
                BlitFramebufferFilter.Nearest
            );
        }
        m_IsUnresolved = false;
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, m_Resolved);
    }

    /// <summary>
    /// Writes the bottom left of the picture from the processor, in the order in which a software renderer keeps a
    /// target's bytes, blue first. No batch still to be painted may read it.
    /// </summary>
    public void Write(ReadOnlySpan<byte> pixels, int width, int height)
    {
        Gl.ActiveTexture(TextureUnit.Texture0);
        Gl.BindTexture(TextureTarget.Texture2D, Handle);
        fixed (byte* start = pixels)
            Gl.TexSubImage2D(
                TextureTarget.Texture2D,
                0,
                0,
                0,
                (uint)width,
                (uint)height,
                PixelFormat.Bgra,
                PixelType.UnsignedByte,
                start
            );
    }

    public override void Dispose()
    {
        Batches.DeleteFramebuffers([m_Drawn, m_Resolved]);
        m_Storage.ForEach(Gl.DeleteRenderbuffer);
        base.Dispose();
    }

    private void Attach(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        uint storage = Gl.GenRenderbuffer();
        m_Storage.Add(storage);
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, storage);
        Gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            (uint)samples,
            format,
            (uint)m_Width,
            (uint)m_Height
        );
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, storage);
    }
}
