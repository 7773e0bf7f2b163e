using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// Keeps X11 from ending the process on a refused request, as it does when the graphics driver is missing or broken,
/// so that the failure comes back through SDL and the player can be told what it means.
/// </summary>
internal sealed unsafe class XErrorGuard : IDisposable
{
    private readonly delegate* unmanaged<nint, nint, int> m_Previous = XSetErrorHandler(&Ignore);

    private XErrorGuard() { }

    /// <summary>Null on any other window system.</summary>
    public static XErrorGuard? Begin() =>
        OperatingSystem.IsLinux() && SDL_GetCurrentVideoDriver() == "x11" ? new() : null;

    public void Dispose() => XSetErrorHandler(m_Previous);

    [UnmanagedCallersOnly]
    private static int Ignore(nint display, nint error) => 0;

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged<nint, nint, int> XSetErrorHandler(
        delegate* unmanaged<nint, nint, int> handler
    );
}
