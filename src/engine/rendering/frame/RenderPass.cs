namespace Corvane.Engine.Rendering;

/// <summary>A run of draws that share a target and a view.</summary>
public struct RenderPass
{
    /// <summary>Null is the screen.</summary>
    public RenderTexture? Target;

    public Rect Viewport;
    public Color? ClearColor;

    /// <summary>A pass that uses depth starts by clearing it.</summary>
    public bool UsesDepth;

    /// <summary>
    /// The picture of a camera that paints the screen, whose size follows <see cref="IRenderer.PictureScale"/>; a
    /// camera that draws into a texture of its own, as a portrait does, keeps its texture's size.
    /// </summary>
    public bool FollowsPictureScale;

    public Matrix4x4 View;
    public Matrix4x4 Projection;

    /// <summary>The colour that distant things take on; its alpha is how much of it they take at most.</summary>
    public Color HazeColor;

    public Vector2 HazeRange;
    public Color SceneryTint;
    public int FirstCommand;
    public int CommandCount;
}
