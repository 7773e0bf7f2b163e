/*
 * Keeps four edge distances; the shorter constructors end in the four-value one, and the sums are
 * worked out on each read, so a changed field shows at once.
 */
namespace Corvane.Engine.UI;

/// <summary>The room kept free inside the edges of a box.</summary>
public record struct Padding
{
    public float Left;
    public float Right;
    public float Top;
    public float Bottom;

    public Padding(float all)
        : this(all, all, all, all) { }

    /// <summary>
    /// Padding(4, 2) puts 4 at left and right and 2 at top and bottom, so Horizontal is 8 and
    /// Vertical is 4.
    /// </summary>
    public Padding(float horizontal, float vertical)
        : this(horizontal, horizontal, vertical, vertical) { }

    public Padding(float left, float right, float top, float bottom) =>
        (Left, Right, Top, Bottom) = (left, right, top, bottom);

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;

    internal readonly Vector2 Leading => new(Left, Top);

    internal readonly Vector2 Total => new(Horizontal, Vertical);
}
