namespace Corvane.Engine.Rendering;

/// <summary>A component beside a camera that reworks the camera's picture while it is enabled.</summary>
public interface IImageEffect
{
    /// <summary>Writes the finished picture to <paramref name="destination"/>, which is null for the screen.</summary>
    void OnRenderImage(RenderTexture source, RenderTexture? destination);
}
