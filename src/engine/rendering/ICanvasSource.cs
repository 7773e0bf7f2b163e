namespace Corvane.Engine.Rendering;

/// <summary>A flat layer drawn over a camera's picture. It registers with <see cref="Graphics.AddCanvas"/>.</summary>
public interface ICanvasSource
{
    /// <summary>The camera that it is drawn with, or null to lie over all cameras.</summary>
    Camera? Camera { get; }

    /// <summary>Higher is nearer; of two equal canvases the one added later is nearer.</summary>
    int SortingOrder { get; }

    /// <summary>Adds its quads, back to front, in pixels from the screen's bottom-left corner.</summary>
    void Draw(QuadBatch batch);
}
