namespace Corvane.Engine.Host;

/// <summary>The picture that the game draws, in pixels with y up.</summary>
public static class Screen
{
    public static int Width => Runtime.Host.Display.Width;

    public static int Height => Runtime.Host.Display.Height;

    public static float Dpi => Runtime.Host.Display.Dpi;

    public static Rect SafeArea => new(0, 0, Width, Height);
}
