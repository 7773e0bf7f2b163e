namespace Corvane.Engine.Tweens;

/// <summary>How a tween adds and blends values of one kind.</summary>
internal sealed record ValueMaths<T>(Func<T, T, T> Add, Func<T, T, float, T> Blend);

/// <summary>The kinds of value that can be tweened. Each blend gives exactly its end value at 1.</summary>
internal static class ValueMaths
{
    public static readonly ValueMaths<float> Float = new((a, b) => a + b, (a, b, t) => t == 1 ? b : a + (b - a) * t);
    public static readonly ValueMaths<Vector2> Vector2 = new(
        (a, b) => a + b,
        (a, b, t) => t == 1 ? b : a + (b - a) * t
    );
    public static readonly ValueMaths<Vector3> Vector3 = new(
        (a, b) => a + b,
        (a, b, t) => t == 1 ? b : a + (b - a) * t
    );
    public static readonly ValueMaths<Color> Color = new(
        (a, b) => a + b,
        (a, b, t) => t == 1 ? b : a + (b + a * -1) * t
    );

    /// <summary>Euler angles that take the shorter way round on each axis.</summary>
    public static readonly ValueMaths<Vector3> ShortestAngles = new(
        (a, b) => a + b,
        (a, b, t) =>
            a + new Vector3(Maths.DeltaAngle(a.X, b.X), Maths.DeltaAngle(a.Y, b.Y), Maths.DeltaAngle(a.Z, b.Z)) * t
    );
}
