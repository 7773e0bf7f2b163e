namespace Corvane.Engine.Rendering;

/// <summary>Everything that decides how one draw is coloured.</summary>
public record struct Surface
{
    public ShaderKindEnum Kind;

    /// <summary>Which of an image effect's passes to run.</summary>
    public int Pass;

    public Texture? Texture;
    public Texture? SecondTexture;
    public Vector2 SecondOffset;
    public Vector4 Color;
    public Vector4 ColorAdd;

    /// <summary>The texture's scale in X and Y, and its offset in Z and W.</summary>
    public Vector4 UvTransform;

    /// <summary>The shader's numbers, in the order in which <see cref="Shader"/> lists them.</summary>
    public Vector4 Parameters;
}
