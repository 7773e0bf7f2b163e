namespace Corvane.Pallor.Content.Models;

/// <summary>A corner of one of a shape's triangles.</summary>
/// <param name="Outline">The way out for the outline, as long as the outline is thick compared with the usual.</param>
/// <param name="Sway">See <see cref="Mesh.Sways"/>.</param>
public readonly record struct Corner(
    Vector3 Position,
    Vector3 Normal,
    Vector3 Outline,
    Color Color,
    Vector2 Uv = default,
    bool Glows = false,
    float Sway = 0
)
{
    public static Corner Lerp(in Corner a, in Corner b, float t) =>
        new(
            Vector3.Lerp(a.Position, b.Position, t),
            Vector3.Lerp(a.Normal, b.Normal, t).Normalized,
            Vector3.Lerp(a.Outline, b.Outline, t),
            Color.Lerp(a.Color, b.Color, t),
            Vector2.Lerp(a.Uv, b.Uv, t),
            a.Glows,
            float.Lerp(a.Sway, b.Sway, t)
        );
}
