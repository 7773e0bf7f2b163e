namespace Corvane.Pallor.Content.Models;

/// <summary>A runner's colours, with the hat and the prop that change its outline.</summary>
public sealed record Costume(Ink Coat, Ink Trim, Ink Legs, Ink Shoes)
{
    /// <summary>Its rim lies round the origin.</summary>
    public Shape Hat { get; init; } = Shape.Empty;

    /// <summary>Upright, and held at the origin.</summary>
    public Shape Prop { get; init; } = Shape.Empty;
    public Ink? Cape { get; init; }

    /// <summary>Grinwick's wax, Lupin's blossom or Celesta's hair, where it is not the usual.</summary>
    public Ink? Dye { get; init; }

    /// <summary>Across the shirt.</summary>
    public Ink? Stripe { get; init; }

    public bool HasHat => Hat.TriangleCount > 0;

    public Shape Cloth(Shape shape) =>
        Stripe is { } stripe ? shape.Stripes(Vector3.Up, 0.065f, Coat, stripe) : shape.Paint(Coat.Darker(0.15f), Coat);
}
