namespace Corvane.Engine.Rendering;

/// <summary>The host's means of drawing.</summary>
public interface IRenderer
{
    /// <summary>False spares the engine the work of building frames that nobody will see.</summary>
    bool WantsFrames { get; }

    /// <summary>True where every pixel is worked out by the processor, so that effects should cover few of them.</summary>
    bool IsSoftware { get; }

    /// <summary>
    /// The share of the screen's width and height at which a camera that paints the screen draws its picture, which is
    /// then stretched over the screen: lower where frames cost more than the display allows. The interface keeps the
    /// screen's own resolution.
    /// </summary>
    float PictureScale { get; }

    /// <summary>
    /// The largest that <see cref="PictureScale"/> becomes, for which the picture's texture is made, so that a smaller
    /// picture is drawn in part of it and a change of size makes nothing new.
    /// </summary>
    float LargestPictureScale { get; }

    /// <summary>
    /// True while frames cannot afford the picture's effects, such as its glow, which then leave themselves out: they
    /// cost many pixels' work and show less than the pixels would.
    /// </summary>
    bool SparesEffects { get; }

    /// <summary>Draws the list, which is only valid during the call.</summary>
    void Draw(DrawList list);

    /// <summary>
    /// Makes the driver's copy of a texture or mesh now, so that the frame that first draws it does not: decoding a
    /// picture and handing it over takes milliseconds that a frame of play cannot spare.
    /// </summary>
    void Prepare(Asset asset);

    /// <summary>
    /// Frees, once the next frame is drawn, the copies that <see cref="Prepare"/> made and that no frame has drawn since:
    /// art made ready for a fight and never shown in it would otherwise stay for as long as its library.
    /// </summary>
    void GiveBackUnused();

    /// <summary>Copies a render texture, or the screen for null, in the layout of <see cref="Texture.Pixels"/>.</summary>
    void ReadPixels(RenderTexture? source, Span<byte> pixels);
}
