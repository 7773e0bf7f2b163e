/*
 * Builds quaternions from angles in degrees or from directions, and reads angles back out.
 * LookRotation falls back on FromToRotation when its up vector gives no sideways axis, and
 * FromToRotation ends in AngleAxis, which normalises the axis it gets. Reading goes through
 * ToEuler, which works in doubles and passes its angles through Degrees.
 */
namespace Corvane.Engine.Geometry;

/// <summary>Rotations in degrees, applied about Z, then X, then Y.</summary>
public static class QuaternionExtensions
{
    /// <summary>
    /// Reached when the pitch is within about 0.026 degrees of straight up or down.
    /// </summary>
    private const double GIMBAL_LOCK_SINE = 0.9999999;

    extension(Quaternion rotation)
    {
        /// <summary>The angles in [0, 360), with the pitch folded to within 90 degrees of level.</summary>
        public Vector3 EulerAngles => ToEuler(rotation);

        // The library takes yaw first, hence y before x.
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DEG_TO_RAD, x * Maths.DEG_TO_RAD, z * Maths.DEG_TO_RAD);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DEG_TO_RAD);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        /// <summary>Turns +Z to <paramref name="forward"/>; stays finite when that is zero or along the up axis.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;

            // Up is only a hint: it fixes the sideways axis, and the true up is then rebuilt at
            // right angles to forward. The cross product vanishes when up is zero or parallel to
            // forward.
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromToRotation(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            // System.Numerics multiplies row vectors, so each row holds the image of one axis.
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
        }

        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            // Parallel directions have no cross product. Opposite ones need some perpendicular
            // axis for the half turn, so from is crossed with whichever of Up or Right is not
            // close to it; for equal ones the angle is 0 and the axis has no effect.
            if (axis == Vector3.Zero)
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.Y) < 0.9f ? Vector3.Up : Vector3.Right);
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);
    }

    private static Vector3 ToEuler(Quaternion q)
    {
        double x = q.X,
            y = q.Y,
            z = q.Z,
            w = q.W;
        // Dividing by the squared length, or using it in place of 1, gives correct angles for a
        // quaternion that is not of unit length.
        double norm = x * x + y * y + z * z + w * w;
        double pitchSine = 2 * (w * x - y * z) / norm;
        if (Math.Abs(pitchSine) > GIMBAL_LOCK_SINE)
        {
            // Yaw and roll share an axis here, so the yaw takes the whole turn.
            return new(
                Degrees(Math.CopySign(Math.PI / 2, pitchSine)),
                Degrees(Math.Atan2(2 * (w * y - x * z), norm - 2 * (y * y + z * z))),
                0
            );
        }

        return new(
            Degrees(Math.Asin(pitchSine)),
            Degrees(Math.Atan2(2 * (w * y + x * z), norm - 2 * (x * x + y * y))),
            Degrees(Math.Atan2(2 * (w * z + x * y), norm - 2 * (x * x + z * z)))
        );
    }

    private static float Degrees(double radians)
    {
        const double ROUNDING_NOISE = 1e-4;
        double degrees = double.RadiansToDegrees(radians);
        // Tiny negatives become 0 instead of nearly 360, while -90 becomes 270. The margin exceeds
        // a float's spacing near 360, so the cast cannot round up to 360 itself.
        return (float)(degrees < -ROUNDING_NOISE ? degrees + 360 : Math.Max(degrees, 0));
    }
}
