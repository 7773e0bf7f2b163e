/*
 * Gathers stateless helpers that build on one another: Clamp01 bounds the factor of the
 * interpolations, Repeat underlies DeltaAngle, and the vector SmoothDamp runs the scalar one on
 * each axis. SmoothDamp's only memory is the velocity its caller holds, so the same variable must
 * be passed on every call for one follower.
 */
namespace Corvane.Engine.Geometry;

/// <summary>The scalar and vector functions that games need and the base library lacks.</summary>
public static class Maths
{
    public const float DEG_TO_RAD = MathF.PI / 180f;
    public const float RAD_TO_DEG = 180f / MathF.PI;

    /// <summary>
    /// Keeps the division in SmoothDamp finite when the smooth time is zero or negative.
    /// </summary>
    private const float MIN_SMOOTH_TIME = 0.0001f;

    public static float Clamp01(float value) =>
        value < 0 ? 0
        : value > 1 ? 1
        : value;

    /// <summary>Unlike <see cref="Math.Clamp(float,float,float)"/>, tolerates bounds that cross.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>
    /// Equal ends would divide by zero, so they give 0. Descending ranges work: from 10 to 0, the
    /// value 7.5 gives -2.5 / -10 = 0.25.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>
    /// Returns the target itself once it is within one step, so repeated calls settle instead of
    /// jittering around it. A negative step moves away from the target.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    /// <summary>Wraps a value into [0, length), negative values too.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The shortest turn between two angles, in degrees within (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 the difference -340 wraps to 20; from 10 to 350 it stays 340 and becomes
        // -20 below.
        float delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Counts zero as positive.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>
    /// The tolerance scales with the larger operand and has no absolute floor, so zero matches
    /// nothing but zero.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>Follows a target like a critically damped spring, and never passes it.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0)
            return current;

        // From here on this is the exact solution of the spring's motion, not a step-by-step
        // estimate, so large frame times stay stable. From 0 to 10 at rest, with smooth time 1 and
        // delta 0.5, stiffness is 2, decay 0.368, and offset and drift are both -10; the result is
        // 10 - 7.36 = 2.64, with velocity 7.36.
        float stiffness = 2 / MathF.Max(smoothTime, MIN_SMOOTH_TIME);
        float decay = MathF.Exp(-stiffness * deltaTime);
        float offset = current - target;
        float drift = (velocity + stiffness * offset) * deltaTime;
        float newOffset = (offset + drift) * decay;
        // Opposite signs mean this step crossed the target, so it stops there and drops the speed
        // that would carry it on.
        if (offset * newOffset < 0)
        {
            velocity = 0;
            return target;
        }

        velocity = (velocity - stiffness * drift) * decay;
        return target + newOffset;
    }

    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float deltaTime
    ) =>
        new(
            SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
            SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime)
        );
}
