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

    public Matrix4x4 View;
    public Matrix4x4 Projection;

    /// <summary>The colour that distant things take on; its alpha is how much of it they take at most.</summary>
    public Color HazeColor;

    public Vector2 HazeRange;
    public Color SceneryTint;
    public int FirstCommand;
    public int CommandCount;
}
