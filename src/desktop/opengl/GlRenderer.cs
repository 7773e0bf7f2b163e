using System.Runtime.InteropServices;
using Corvane.Pallor.Server;
using Silk.NET.OpenGL;
using Texture = Corvane.Engine.Rendering.Texture;

namespace Corvane.Pallor.Desktop;

/// <summary>Draws the engine's lists with OpenGL 3.3, into a picture of its own that the window then shows.</summary>
public sealed unsafe class GlRenderer : IRenderer, IDisposable
{
    private const int SAMPLES = 4;
    private const int DEPTH_BITS = 24;
    private const int DRAWS_BETWEEN_SWEEPS = 30;

    /// <summary>
    /// Lists drawn after which a picture of the screen's that none of them drew into is freed, until one needs it
    /// again: most frames paint the window straight, and a picture of the whole screen with its depth holds 16 MB at
    /// 1080 x 1920.
    /// </summary>
    private const int IDLE_SCREEN_DRAWS = 120;

    /// <summary>
    /// Batches handed over once a fight's picture has not been drawn for a while, each with next to nothing in it. A
    /// software driver keeps what a painted batch holds (its blocks of commands, and its hold on the textures that it
    /// read or drew into) until it takes that batch again for new drawing, and it takes the first that is free: a menu,
    /// whose frames need few at a time, would leave the many that a fight had in flight holding some 25 MB at
    /// 1080 x 1920. Handed over one after the other while the frame's own are still being painted, these find the
    /// earlier ones busy and take the batches that the fight left, once each. More than a fight keeps would make the
    /// driver new ones, and with 64 the fights after drew a smaller picture without its bloom.
    /// </summary>
    private const int LEFT_BATCHES = 16;

    private const float CORNER_TOLERANCE = 1e-3f;

    /// <summary>The software renderer whose derivatives are known to be taken within each row and column of a quad.</summary>
    private const string FINE_DERIVATIVES_DRIVER = "llvmpipe";

    private static readonly string[] s_SoftwareDrivers =
    [
        "llvmpipe",
        "softpipe",
        "SwiftShader",
        "Software",
        "Basic Render",
    ];

    private readonly GL m_Gl;
    private readonly BatchMarkers m_Batches;
    private readonly GlPainter m_Painter;
    private readonly GlCache<Texture, GlTexture> m_Textures;
    private readonly GlCache<Mesh, GlMesh> m_Meshes;
    private readonly GlQuads m_Quads;
    private readonly RenderTexture m_Screen;

    /// <summary>The screen's picture in fewer pixels, for a software renderer whose frames cannot afford the screen's own.</summary>
    private readonly RenderTexture m_SmallScreen;
    private readonly HashSet<int> m_RehearsedSamples = [];
    private readonly PictureScaler m_Scaler;

    /// <summary>In software, the glow's spread, made on the processor.</summary>
    private readonly GlowSpread? m_GlowSpread;
    private int m_DrawsSinceSweep;
    private bool m_GivesBackUnused;
    private int m_Draws;

    /// <summary>The last list that drew into the screen's picture, and into its smaller one.</summary>
    private int m_ScreenDrawn;

    private int m_SmallScreenDrawn;

    /// <summary>The last list that drew the picture whose size the scaler chooses.</summary>
    private int m_PictureDrawn;

    /// <summary>Whether a picture has been drawn since the driver last took its batches again.</summary>
    private bool m_HasBatchesLeft;

    /// <summary>A picture of one pixel, cleared by each of the batches that take the driver's own again.</summary>
    private readonly RenderTexture m_Speck = new(1, 1);

    /// <summary>
    /// Where the window showed the last picture, which tells whether a software renderer can paint the screen's passes
    /// straight into the window and spare itself the copy.
    /// </summary>
    private Rect m_ShownArea;

    private bool m_PaintsWindow;

    /// <summary>
    /// Whether the last list drawn had the picture whose size and effects the scaler chooses, in a texture of its own or
    /// on the screen; a portrait in a texture of its own is not that picture, and giving up steps would not change it.
    /// </summary>
    private bool m_HadPicture;

    private readonly int m_Width;
    private readonly int m_Height;

    /// <summary>A frame whose showing waits for the next frame's draws: how to copy it into the window, and swap.</summary>
    private (Action Copy, Action Swap)? m_LaterPresent;

    /// <summary>The swap of a frame that is already in the window's picture.</summary>
    private Action? m_LaterSwap;

    internal GlRenderer(GL gl, int width, int height)
    {
        m_Gl = gl;
        DeviceName = gl.GetStringS(StringName.Renderer);
        IsSoftware = s_SoftwareDrivers.Any(DeviceName.Contains);
        m_Scaler = new PictureScaler(IsSoftware, width, height);
        m_Batches = new BatchMarkers(gl, isActive: IsSoftware);
        (m_Width, m_Height) = (width, height);
        m_Screen = new RenderTexture(width, height, DEPTH_BITS);
        m_SmallScreen =
            m_Scaler.SmallInterface < 1
                ? new RenderTexture(
                    Maths.RoundToInt(width * m_Scaler.SmallInterface),
                    Maths.RoundToInt(height * m_Scaler.SmallInterface),
                    DEPTH_BITS
                )
                : m_Screen;
        m_Textures = new(texture =>
            texture is RenderTexture target
                ? new GlTarget(gl, m_Batches, target, SamplesFor(target), IsSoftware)
                : new GlTexture(gl, m_Batches, IsSoftware, InterfaceDetail(width, height))
        );
        m_Meshes = new(mesh => new GlMesh(gl, mesh));
        m_GlowSpread = IsSoftware ? new GlowSpread(gl, m_Batches) : null;
        m_Quads = new GlQuads(gl);
        m_Painter = new GlPainter(
            gl,
            m_Batches,
            m_Textures,
            m_Meshes,
            m_Quads,
            smoothsPictures: IsSoftware,
            paintsInParts: IsSoftware,
            laysOverlaysInPatches: IsSoftware,
            posesOnce: IsSoftware
        )
        {
            HasEvenWindow = height % 2 == 0,
            SharesQuadReads = DeviceName.Contains(FINE_DERIVATIVES_DRIVER, StringComparison.Ordinal),
        };
    }

    public string DeviceName { get; }

    public bool IsSoftware { get; }

    public float PictureScale => m_Scaler.Scale;

    public float LargestPictureScale => m_Scaler.Largest;

    public bool SparesEffects => m_Scaler.SparesEffects;

    /// <summary>The size of the screen's picture, the interface's and all that is copied onto it, as a share of the screen's.</summary>
    public float InterfaceScale => m_Scaler.InterfaceScale;

    /// <summary>A tool turns this off to step quickly through frames that it does not look at.</summary>
    public bool WantsFrames { get; set; } = true;

    /// <summary>Of the last list drawn, outlines included.</summary>
    public int DrawCalls => m_Painter.DrawCalls;

    /// <summary>Of the last list drawn, outlines and instances included.</summary>
    public int Triangles => m_Painter.Triangles;

    /// <summary>How many textures and meshes the GPU holds.</summary>
    public int ResidentAssets => m_Textures.Count + m_Meshes.Count;

    /// <summary>How many textures and meshes the GPU has been handed in all, which tells a frame that made any.</summary>
    public int AssetsMade => m_Textures.Made + m_Meshes.Made;

    public void Draw(DrawList list)
    {
        m_Draws++;
        StretchLaterPresent();
        Rehearse(list);
        m_Painter.BeginList();
        m_Painter.ScreenScale = m_Scaler.InterfaceScale;
        m_Quads.Upload(CollectionsMarshal.AsSpan(list.QuadVertices));
        ReadOnlySpan<RenderPass> passes = CollectionsMarshal.AsSpan(list.Passes);
        int pictureOnScreen = IsSoftware ? PictureOnScreen(passes) : -1;
        m_PaintsWindow =
            IsSoftware
            && m_ShownArea == new Rect(0, 0, ScreenPicture.Width, ScreenPicture.Height)
            && (pictureOnScreen >= 0 || !UsesDepthOnScreen(passes));
        m_HadPicture = false;
        int skipped = 0;
        for (int i = 0; i < passes.Length; i++)
        {
            RenderPass pass = passes[i];
            (pass.FirstCommand, pass.CommandCount, skipped) = (
                pass.FirstCommand + skipped,
                pass.CommandCount - skipped,
                0
            );
            if (pass.CommandCount == 0 && pass.ClearColor == null)
                continue;

            ReadOnlySpan<DrawCommand> commands = CollectionsMarshal
                .AsSpan(list.Commands)
                .Slice(pass.FirstCommand, pass.CommandCount);
            foreach (ref readonly DrawCommand command in commands)
            {
                Resolve(command.Surface.Texture);
                Resolve(command.Surface.SecondTexture);
            }
            bool isPictureCopied = i == pictureOnScreen && m_PaintsWindow;
            Surface? grain =
                i + 1 >= passes.Length ? null
                : isPictureCopied ? GrainOn(list, pass, passes[i + 1])
                : GrainOver(list, pass, commands, passes[i + 1]);
            if (grain != null)
                skipped = 1;
            // The last frame's swap waits until its picture is painted; the draws of this frame's cameras have been
            // handed over meanwhile, and what follows them needs the window.
            if (pass.Target is not { HasDepth: true } && !isPictureCopied)
                SwapLaterPresent();
            m_HadPicture |= pass.UsesDepth && pass.FollowsPictureScale;
            if (m_GlowSpread != null && commands.Length == 1 && GlPainter.IsSpreadInPlace(pass, commands[0]))
            {
                var filtered = (RenderTexture)commands[0].Surface.Texture!;
                m_GlowSpread.Spread(TargetOf(filtered), TargetOf(pass.Target), filtered.Width, filtered.Height);
                continue;
            }
            if (pass.Target == null && m_PaintsWindow && !isPictureCopied)
                m_Batches.DrawInto(0);
            else
                TargetOf(pass.Target).BindForDrawing();
            m_Painter.Paint(
                pass,
                commands,
                CollectionsMarshal.AsSpan(list.Matrices),
                CollectionsMarshal.AsSpan(list.Ranges),
                isPictureCopied ? null : grain
            );
            // The copy of a picture onto the screen is dear to paint, and the interface after it is cheap to paint
            // but not to set up: handed over at once, the copy is painted while the interface is set up.
            if (pass.Target == null && commands is [{ Kind: DrawKindEnum.BLIT }])
                m_Batches.HandOver();
            if (!isPictureCopied)
                continue;
            // The window has no depth of its own, so a camera that draws straight onto the screen draws into the
            // screen's picture, which is then copied into the window as it is, with the film's grain laid over it in
            // the same stroke; what follows is painted straight into the window.
            TargetOf(null).Resolve();
            SwapLaterPresent();
            m_Batches.DrawInto(0);
            m_Painter.CopyAsItIs(ScreenPicture, pass, grain);
        }

        SwapLaterPresent();
        if (m_HadPicture)
            (m_PictureDrawn, m_HasBatchesLeft) = (m_Draws, IsSoftware);
        if (m_GivesBackUnused)
        {
            m_GivesBackUnused = false;
            if (m_Textures.GiveBackUnused() | m_Meshes.GiveBackUnused())
                NativeHeap.GiveBackFreed();
        }
        if (++m_DrawsSinceSweep < DRAWS_BETWEEN_SWEEPS)
            return;
        m_DrawsSinceSweep = 0;
        ForgetIdle(m_Screen, m_ScreenDrawn);
        ForgetIdle(m_SmallScreen, m_SmallScreenDrawn);
        bool isFreed = m_Textures.Sweep() | m_Meshes.Sweep();
        if (m_HasBatchesLeft && m_Draws - m_PictureDrawn > IDLE_SCREEN_DRAWS)
            isFreed |= TakeBatchesAgain();
        if (isFreed)
            NativeHeap.GiveBackFreed();
    }

    public void Prepare(Asset asset)
    {
        switch (asset)
        {
            case RenderTexture:
                return;
            case Texture texture:
                m_Gl.ActiveTexture(TextureUnit.Texture0);
                m_Textures.Prepare(texture).Bind(texture);
                return;
            case Mesh mesh:
                m_Meshes.Prepare(mesh);
                return;
        }
    }

    public void GiveBackUnused() => m_GivesBackUnused = true;

    public void ReadPixels(RenderTexture? source, Span<byte> pixels)
    {
        if (source == null)
            CompleteLaterPresent();
        if (source == null && ScreenPicture.Width != m_Width)
        {
            ReadStretched(pixels);
            return;
        }
        RenderTexture texture = source ?? ScreenPicture;
        if (source == null && m_PaintsWindow)
        {
            m_Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
            m_Gl.ReadBuffer(ReadBufferMode.Back);
        }
        else
            TargetOf(source).Resolve();
        m_Gl.ReadPixels(
            0,
            0,
            (uint)texture.Width,
            (uint)texture.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );
        for (int i = 0; i < pixels.Length; i += Texture.BYTES_PER_PIXEL)
        {
            int alpha = pixels[i + 3] = source == null ? byte.MaxValue : pixels[i + 3];
            for (int channel = i; alpha is > 0 and < byte.MaxValue && channel < i + 3; channel++)
                pixels[channel] = (byte)Math.Min(byte.MaxValue, pixels[channel] * byte.MaxValue / alpha);
        }
    }

    /// <summary>Takes the time that a frame took, from its start to the end of its swap, to size the next pictures.</summary>
    public void Measure(double seconds)
    {
        (float scale, bool sparesEffects, bool isSharp) = (m_Scaler.Scale, m_Scaler.SparesEffects, m_Scaler.IsSharp);
        m_Scaler.Measure(seconds, m_HadPicture);
        if (m_Scaler.Scale != scale)
            Log.Info($"[RENDER] - The picture is drawn at {m_Scaler.Scale:0.00} of the screen's size");
        if (m_Scaler.SparesEffects != sparesEffects)
            Log.Info($"[RENDER] - The picture's effects are {(m_Scaler.SparesEffects ? "left out" : "drawn")}");
        if (m_Scaler.IsSharp != isSharp)
            Log.Info($"[RENDER] - The interface is drawn at {m_Scaler.InterfaceScale:0.00} of the screen's size");
    }

    /// <summary>Starts a scene whose frames may cost quite otherwise than the last one's, at the largest picture.</summary>
    public void StartScene()
    {
        float scale = m_Scaler.Scale;
        m_Scaler.StartScene();
        if (m_Scaler.Scale != scale)
            Log.Info($"[RENDER] - The picture is drawn at {m_Scaler.Scale:0.00} of the screen's size, for a new scene");
    }

    /// <summary>Starts a menu over the last scene's picture, as the cards after a fight, which hold that picture small.</summary>
    public void StartMenuScene()
    {
        (float scale, bool sparesEffects) = (m_Scaler.Scale, m_Scaler.SparesEffects);
        m_Scaler.StartMenuScene();
        if (m_Scaler.Scale != scale)
            Log.Info($"[RENDER] - The picture is drawn at {m_Scaler.Scale:0.00} of the screen's size, behind a menu");
        if (m_Scaler.SparesEffects != sparesEffects)
            Log.Info("[RENDER] - The picture's effects are left out, behind a menu");
    }

    /// <summary>Waits until all that was drawn is in the picture; for measuring.</summary>
    public void Finish() => m_Batches.Finish();

    /// <summary>Tells that a swap of the window, which waits until its picture is painted, has returned.</summary>
    public void Swapped() => m_Batches.Swapped();

    public void Dispose()
    {
        m_Batches.Dispose();
        m_Painter.Dispose();
        m_Textures.Dispose();
        m_Meshes.Dispose();
        m_Quads.Dispose();
    }

    /// <summary>
    /// Shows the picture when the next frame has handed its cameras' draws to the driver. A software renderer paints
    /// only after the main thread has handed it a pass, and the swap waits for the painting: left to the next frame,
    /// the painting of this one overlaps the game's next update and its cameras' draws.
    /// </summary>
    /// <param name="copy">Copies the picture into the window as it is then, with <see cref="Present"/>.</param>
    internal void PresentLater(Action copy, Action swap)
    {
        m_Batches.HandOver();
        m_LaterPresent = (copy, swap);
    }

    /// <summary>Shows a frame that was to be shown later, at once, for a frame that draws nothing of its own.</summary>
    internal void CompleteLaterPresent()
    {
        StretchLaterPresent();
        SwapLaterPresent();
    }

    internal void ForgetLaterPresent() => m_LaterPresent = null;

    /// <summary>Copies the picture into a rectangle of the window, with black round it, unless it was painted there.</summary>
    internal void Present(Rect area, Vector2 window)
    {
        RenderTexture screen = ScreenPicture;
        bool fitsExactly = area == new Rect(0, 0, screen.Width, screen.Height);
        bool fillsWindow = area == new Rect(Vector2.Zero, window);
        bool isShown = m_PaintsWindow && fitsExactly;
        m_ShownArea = area;
        m_Painter.HasEvenWindow = (int)window.Y % 2 == 0;
        if (!isShown)
            Copy(screen, area, fitsExactly, fillsWindow);
        // The swap would hand the copy over itself, without a sync.
        m_Batches.HandOver();
    }

    private void Copy(RenderTexture screen, Rect area, bool fitsExactly, bool fillsWindow)
    {
        TargetOf(null).Resolve();
        m_Batches.DrawInto(0, FramebufferTarget.DrawFramebuffer);
        if (!fillsWindow)
        {
            m_Gl.ClearColor(0, 0, 0, 1);
            m_Gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        if (IsSoftware && !fitsExactly)
        {
            m_Painter.Stretch(screen, area);
            return;
        }
        m_Gl.BlitFramebuffer(
            0,
            0,
            screen.Width,
            screen.Height,
            (int)area.X,
            (int)area.Y,
            (int)area.XMax,
            (int)area.YMax,
            ClearBufferMask.ColorBufferBit,
            fitsExactly ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear
        );
    }

    private void StretchLaterPresent()
    {
        if (m_LaterPresent is not var (copy, swap))
            return;
        m_LaterPresent = null;
        copy();
        m_LaterSwap = swap;
    }

    private void SwapLaterPresent()
    {
        Action? swap = m_LaterSwap;
        m_LaterSwap = null;
        swap?.Invoke();
    }

    /// <summary>The screen's picture at the screen's own size, in the layout of <see cref="Texture.Pixels"/>.</summary>
    private void ReadStretched(Span<byte> pixels)
    {
        var whole = new RenderTexture(m_Width, m_Height);
        GlTarget target = TargetOf(whole);
        target.BindForDrawing();
        m_Painter.Stretch(ScreenPicture, new Rect(0, 0, m_Width, m_Height));
        target.Resolve();
        m_Gl.ReadPixels(0, 0, (uint)m_Width, (uint)m_Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        for (int i = Texture.BYTES_PER_PIXEL - 1; i < pixels.Length; i += Texture.BYTES_PER_PIXEL)
            pixels[i] = byte.MaxValue;
        whole.Release();
    }

    /// <summary>
    /// The pass, if any, in which a camera draws with depth straight onto the whole screen before anything else is
    /// drawn there, and after which nothing on the screen uses depth: its picture can be copied into the window, and
    /// the rest painted there.
    /// </summary>
    private int PictureOnScreen(ReadOnlySpan<RenderPass> passes)
    {
        int found = -1;
        bool isFirst = true;
        for (int i = 0; i < passes.Length; i++)
        {
            ref readonly RenderPass pass = ref passes[i];
            if (pass.Target != null || pass.CommandCount == 0 && pass.ClearColor == null)
                continue;
            if (pass.UsesDepth)
            {
                if (!isFirst || pass.Viewport != new Rect(0, 0, ScreenPicture.Width, ScreenPicture.Height))
                    return -1;
                found = i;
            }
            isFirst = false;
        }
        return found;
    }

    /// <summary>The window has no depth buffer of its own.</summary>
    private static bool UsesDepthOnScreen(ReadOnlySpan<RenderPass> passes)
    {
        foreach (ref readonly RenderPass pass in passes)
        {
            if (pass.Target == null && pass.UsesDepth)
                return true;
        }
        return false;
    }

    /// <summary>Only a run has haze. Its shaders are compiled anew for each number of samples.</summary>
    private void Rehearse(DrawList list)
    {
        foreach (ref readonly RenderPass pass in CollectionsMarshal.AsSpan(list.Passes))
        {
            if (pass.HazeColor.A == 0 || !m_RehearsedSamples.Add(SamplesFor(pass.Target ?? ScreenPicture)))
                continue;
            TargetOf(pass.Target).BindForDrawing();
            new Rehearsal().Perform(m_Painter, m_Quads, pass);
        }
    }

    /// <summary>
    /// A film grain that the next pass lays over the whole of what this one copies to the screen, which the copy can
    /// then paint in the same stroke; each full-screen layer costs a software renderer dearly.
    /// </summary>
    private static Surface? GrainOver(
        DrawList list,
        in RenderPass pass,
        ReadOnlySpan<DrawCommand> commands,
        in RenderPass next
    ) =>
        pass.Target == null && commands.Length == 1 && commands[0] is { Kind: DrawKindEnum.BLIT, Clip: null }
            ? GrainOn(list, pass, next)
            : null;

    /// <summary>A film grain that the next pass lays first over the whole of what this one draws on the screen.</summary>
    private static Surface? GrainOn(DrawList list, in RenderPass pass, in RenderPass next)
    {
        if (pass.Target != null || next.Target != null || next.CommandCount == 0 || next.Viewport != pass.Viewport)
            return null;
        DrawCommand film = list.Commands[next.FirstCommand];
        if (
            film is not { Kind: DrawKindEnum.QUADS, Count: 1, Clip: null }
            || film.Surface.Kind != ShaderKindEnum.FILM_GRAIN
            || film.Surface.Color.W < 1
            || film.Surface.UvTransform != new Vector4(1, 1, 0, 0)
        )
            return null;

        // Each corner must lie on the viewport's corner whose place matches its texture coordinates.
        Matrix4x4 toClip = next.View * next.Projection;
        foreach (
            QuadVertex corner in CollectionsMarshal
                .AsSpan(list.QuadVertices)
                .Slice(film.First * DrawList.VERTICES_PER_QUAD, DrawList.VERTICES_PER_QUAD)
        )
        {
            Vector4 clip = Vector4.Transform(corner.Position, toClip);
            var place = new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f);
            if (corner.Color >> 24 != byte.MaxValue || Vector2.Distance(place, corner.Uv) > CORNER_TOLERANCE)
                return null;
        }
        return film.Surface;
    }

    /// <summary>
    /// The most pixels that the window gives a canvas unit: its interface is never drawn larger than the window, and
    /// canvases fit a 1080 x 1920 layout into it.
    /// </summary>
    private static float InterfaceDetail(int width, int height) =>
        Math.Min(
            1,
            Math.Min(
                width / CanvasScaler.DEFAULT_REFERENCE_RESOLUTION.X,
                height / CanvasScaler.DEFAULT_REFERENCE_RESOLUTION.Y
            )
        );

    /// <summary>In software, smoothing is too dear for any picture.</summary>
    private int SamplesFor(RenderTexture target) => target.HasDepth && !IsSoftware ? SAMPLES : 0;

    /// <summary>The picture that the screen's passes draw into, unless they paint the window.</summary>
    private RenderTexture ScreenPicture => m_Scaler.IsSharp ? m_Screen : m_SmallScreen;

    private GlTarget TargetOf(RenderTexture? texture)
    {
        texture ??= ScreenPicture;
        // On a small screen the two are one.
        if (texture == m_Screen)
            m_ScreenDrawn = m_Draws;
        if (texture == m_SmallScreen)
            m_SmallScreenDrawn = m_Draws;
        return (GlTarget)m_Textures[texture];
    }

    /// <summary>Has the driver take each batch that it keeps once more, which frees what those hold.</summary>
    /// <returns>Whether anything may have been freed.</returns>
    private bool TakeBatchesAgain()
    {
        m_HasBatchesLeft = false;
        GlTarget speck = TargetOf(m_Speck);
        m_Gl.Disable(EnableCap.ScissorTest);
        m_Gl.ClearColor(0, 0, 0, 0);
        for (int i = 0; i < LEFT_BATCHES; i++)
        {
            speck.BindForDrawing();
            m_Gl.Clear(ClearBufferMask.ColorBufferBit);
            m_Batches.HandOver();
        }
        return true;
    }

    private void ForgetIdle(RenderTexture screen, int drawn)
    {
        if (m_Draws - drawn > IDLE_SCREEN_DRAWS)
            m_Textures.Forget(screen);
    }

    private void Resolve(Texture? texture)
    {
        if (texture is RenderTexture { IsDestroyed: false } target)
            TargetOf(target).Resolve();
    }
}
