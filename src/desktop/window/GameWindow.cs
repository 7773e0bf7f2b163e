using Corvane.Pallor.Server;
using SDL;
using static SDL.SDL3;
using GL = Silk.NET.OpenGL.GL;

namespace Corvane.Pallor.Desktop;

/// <summary>The window and its OpenGL renderer. The picture keeps its first size, and a resize scales and letterboxes it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float PORTRAIT_ASPECT = 9f / 16;
    private const float WIDEST_ASPECT = 3f / 4;
    private const float SHARE_OF_DESKTOP = 0.92f;
    private const int FALLBACK_HEIGHT = 960;

    /// <summary>The smallest text is 30 units of the screens, which reads down to 10 pixels: a third of their size.</summary>
    private const float SMALLEST_SCREEN_SCALE = 1f / 3;

    /// <summary>The screens are laid out for this size, and a picture of another shape gives them more room.</summary>
    private static readonly Vector2 s_ScreenSize = new(1080, 1920);

    /// <summary>The smallest picture in which every screen can still be used.</summary>
    public static (int Width, int Height) SmallestSize =>
        ((int)(s_ScreenSize.X * SMALLEST_SCREEN_SCALE), (int)(s_ScreenSize.Y * SMALLEST_SCREEN_SCALE));

    private readonly SDL_GLContextState* m_Context;
    private readonly Action m_Copy;
    private readonly Action m_Swap;
    private readonly bool m_IsOffscreen;

    private GameWindow(
        (int Width, int Height)? size,
        SDL_WindowFlags flags,
        Func<string, nint, nint>? entryPoint = null
    )
    {
        NativeHeap.ReturnLargeBlocks();
        // Only a window for tools and tests is made hidden.
        m_IsOffscreen = (flags & SDL_WindowFlags.SDL_WINDOW_HIDDEN) != 0;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"There is no display to open a window on: {SDL_GetError()}");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        (int width, int height) = size ?? TallestThatFits();
        using (XErrorGuard.Begin())
        {
            Handle = SDL_CreateWindow("Pallor", width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            m_Context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        }

        if (m_Context == null)
        {
            string reason = SDL_GetError() ?? "";
            Close();
            throw new LaunchException($"Pallor needs OpenGL 3.3, which this machine does not offer: {reason}");
        }

        // The screens are laid out for portrait; a wider window gets bars at its sides.
        Vector2 pixels = PixelSize;
        Display = new DisplayFacts((int)Math.Min(pixels.X, pixels.Y * WIDEST_ASPECT), (int)pixels.Y);
        (m_Copy, m_Swap) = (CopyToWindow, Swap);
        Renderer = new GlRenderer(
            GL.GetApi(name =>
                entryPoint == null ? SDL_GL_GetProcAddress(name) : entryPoint(name, SDL_GL_GetProcAddress(name))
            ),
            Display.Width,
            Display.Height
        );
        SDL_GL_SetSwapInterval(Renderer.IsSoftware ? 0 : 1);
        KeepReadable(pixels);
    }

    public DisplayFacts Display { get; }

    public GlRenderer Renderer { get; }

    internal SDL_Window* Handle { get; }

    /// <summary>The window's size in the units of pointer events.</summary>
    internal Vector2 Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    private Vector2 PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <exception cref="LaunchException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow Open((int Width, int Height)? size)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Looking for a Wayland that is not there prints errors of its own.
        if (OperatingSystem.IsLinux() && System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        return new GameWindow(
            size,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
    }

    /// <summary>A renderer for tools and tests, which shows nothing and on Linux needs no display. Use it on this thread only.</summary>
    /// <param name="entryPoint">
    /// For a tool or test that follows the renderer's calls: the entry point to call for the OpenGL function of a name,
    /// given the driver's own.
    /// </param>
    /// <exception cref="LaunchException">There is no OpenGL 3.3.</exception>
    public static GameWindow OpenOffscreen(int width, int height, Func<string, nint, nint>? entryPoint = null)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        return new GameWindow((width, height), SDL_WindowFlags.SDL_WINDOW_HIDDEN, entryPoint);
    }

    public void SetIcon(Texture icon)
    {
        int stride = icon.Width * Texture.BYTES_PER_PIXEL;
        fixed (byte* pixels = (byte[])icon.PeekPixels().Clone())
        {
            SDL_Surface* surface = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (nint)pixels,
                stride
            );
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Shows the last frame that was drawn.</summary>
    /// <param name="later">
    /// In software, whether it may wait for the next frame's draws, which its painting then overlaps.
    /// </param>
    public void Present(bool later = false)
    {
        if (later && Renderer.IsSoftware)
        {
            // The window may change its size before the frame is copied into it.
            Renderer.PresentLater(m_Copy, m_Swap);
            return;
        }
        // Nothing has been drawn since a frame that was to be shown later, so this one shows the same picture.
        Renderer.ForgetLaterPresent();
        CopyToWindow();
        Swap();
    }

    /// <summary>Shows a frame that was left to be shown with the next one, for a host that will draw no next one soon.</summary>
    public void CompletePresent() => Renderer.CompleteLaterPresent();

    public void Dispose()
    {
        Renderer.ForgetLaterPresent();
        Renderer.Dispose();
        SDL_GL_DestroyContext(m_Context);
        Close();
    }

    private void CopyToWindow()
    {
        Vector2 window = PixelSize;
        Renderer.Present(Letterbox(window), window);
    }

    private void Swap()
    {
        SDL_GL_SwapWindow(Handle);
        // An offscreen window's swap shows nothing, and so waits for nothing.
        if (!m_IsOffscreen)
            Renderer.Swapped();
    }

    /// <summary>From a point of the window, y down, to a pixel of the picture, y up.</summary>
    internal Vector2 ToPicture(float x, float y)
    {
        Vector2 size = Size;
        Rect area = Letterbox(size);
        return (new Vector2(x, size.Y - y) - area.Min) / area.Size * new Vector2(Display.Width, Display.Height);
    }

    private static (int, int) TallestThatFits()
    {
        SDL_Rect desktop;
        int height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? (int)Math.Min(desktop.h * SHARE_OF_DESKTOP, desktop.w / PORTRAIT_ASPECT)
            : FALLBACK_HEIGHT;
        height -= height % 16;
        height = Math.Max(height, SmallestSize.Height);
        return ((int)(height * PORTRAIT_ASPECT), height);
    }

    /// <summary>A resize scales the picture, so the window may shrink only as far as the screens stay readable.</summary>
    private void KeepReadable(Vector2 pixels)
    {
        var picture = new Vector2(Display.Width, Display.Height);
        float screenScale = MathF.Min(picture.X / s_ScreenSize.X, picture.Y / s_ScreenSize.Y);
        Vector2 smallest = picture * (SMALLEST_SCREEN_SCALE / screenScale) * (Size.Y / pixels.Y);
        // Rounded, not raised: a third of the screens in floats is a hair over a whole pixel.
        SDL_SetWindowMinimumSize(Handle, (int)MathF.Round(smallest.X), (int)MathF.Round(smallest.Y));
    }

    private Rect Letterbox(Vector2 window)
    {
        var picture = new Vector2(Display.Width, Display.Height);
        Vector2 size = Vector2.Max(
            Vector2.One,
            Vector2.Round(picture * Math.Min(window.X / picture.X, window.Y / picture.Y))
        );
        return new Rect(Vector2.Round((window - size) / 2), size);
    }

    private void Close()
    {
        if (Handle != null)
            SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
