namespace Corvane.Engine.UI;

/// <summary>Scales a canvas so that its reference size always fits; a screen of another shape gives it more room.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The size that screens are laid out for, unless a canvas says otherwise.</summary>
    public static readonly Vector2 DEFAULT_REFERENCE_RESOLUTION = new(1080, 1920);

    public Vector2 ReferenceResolution = DEFAULT_REFERENCE_RESOLUTION;

    /// <summary>A sprite with this many pixels per unit takes one canvas unit for each pixel.</summary>
    public float ReferencePixelsPerUnit = Canvas.DEFAULT_PIXELS_PER_UNIT;

    internal float ScaleFor(Vector2 pixels) =>
        MathF.Min(pixels.X / ReferenceResolution.X, pixels.Y / ReferenceResolution.Y);
}
