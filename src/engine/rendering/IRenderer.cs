namespace Corvane.Engine.Rendering;

/// <summary>The host's means of drawing.</summary>
public interface IRenderer
{
    /// <summary>False spares the engine the work of building frames that nobody will see.</summary>
    bool WantsFrames { get; }

    /// <summary>Draws the list, which is only valid during the call.</summary>
    void Draw(DrawList list);

    /// <summary>Copies a render texture, or the screen for null, in the layout of <see cref="Texture.Pixels"/>.</summary>
    void ReadPixels(RenderTexture? source, Span<byte> pixels);
}
