namespace Corvane.Pallor.Content.Art;

/// <summary>How the studio frames a model. By default it looks at the side that faces +Z and fits the whole of it.</summary>
public sealed record Shot(float Width, float Height)
{
    /// <summary>Degrees round the model; positive walks towards its +X side.</summary>
    public float Yaw { get; init; } = 15;

    /// <summary>Degrees above the model.</summary>
    public float Pitch { get; init; } = 6;

    public float Roll { get; init; }

    public float FieldOfView { get; init; } = 24;

    /// <summary>The point in the middle of the picture; null fits the whole model.</summary>
    public Vector3? Focus { get; init; }

    /// <summary>With a focus: how many units the picture's height spans there.</summary>
    public float Span { get; init; } = 1;

    /// <summary>Without a focus: the share of the picture left free on each side.</summary>
    public float Margin { get; init; } = 0.05f;

    /// <summary>The ink line's thickness in canvas units; null suits it to the picture's size.</summary>
    public float? Outline { get; init; }

    public Color RimLight { get; init; } = new(0.55f, 0.7f, 1);
}
