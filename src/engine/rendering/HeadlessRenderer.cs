namespace Corvane.Engine.Rendering;

/// <summary>A renderer that draws nothing and reads back blank pixels.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public bool WantsFrames { get; set; }

    public bool IsSoftware => false;

    public float PictureScale { get; set; } = 1;

    public float LargestPictureScale => 1;

    public bool SparesEffects => false;

    /// <summary>The list last handed over, which stays as it is until the next frame is built.</summary>
    public DrawList? LastList { get; private set; }

    /// <summary>Where given, every asset that it has been asked to make ready.</summary>
    public HashSet<Asset>? Prepared { get; init; }

    public void Draw(DrawList list) => LastList = list;

    public void Prepare(Asset asset) => Prepared?.Add(asset);

    public void GiveBackUnused() { }

    public void ReadPixels(RenderTexture? source, Span<byte> pixels) => pixels.Clear();
}
