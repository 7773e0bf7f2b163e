namespace Corvane.Pallor.Content.Models;

/// <summary>One themed stretch of an episode. Its pieces are built for the +X side of the track, and mirrored for the other.</summary>
/// <param name="Floor">Paints the floor: 16 units across, repeating every 10.</param>
/// <param name="Side">Builds what always stands along one side of a segment; the flag tells the +X side.</param>
/// <param name="Gate">What stands across the start of the route.</param>
public sealed record Route(
    string Name,
    Action<Painting, Dice> Floor,
    Func<Dice, bool, Shape> Side,
    Shape Gate,
    params SlotRow[] Rows
)
{
    /// <summary>How far the painted floor reaches to each side.</summary>
    public float HalfWidth { get; init; } = 8;

    /// <summary>The floor's material, if it is not the episode's atlas.</summary>
    public string? FloorMaterial { get; init; }

    public (float Shortest, float Longest) Length { get; init; } = (180, 300);
}

/// <summary>A row of places for decoratives, so many to a segment.</summary>
/// <param name="X">How far out it stands; a row with <see cref="OnBothSides"/> is repeated at -X.</param>
public sealed record SlotRow(string Name, float X, int Count, params Prop[] Props)
{
    public bool OnBothSides { get; init; } = true;

    public float Y { get; init; }

    /// <summary>How far its props bob, if they float or fly.</summary>
    public float Drift { get; init; }
}

/// <summary>A piece of scenery, built with the track on its -X side and the audience at +Z. Each copy gets other dice.</summary>
public sealed record Prop(string Name, Func<Dice, Shape> Build, int Variants = 1);
