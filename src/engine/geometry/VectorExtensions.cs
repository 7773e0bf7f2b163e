namespace Corvane.Engine.Geometry;

/// <summary>The directions of a left-handed world with Y up and +Z forward, and safe normalising.</summary>
public static class VectorExtensions
{
    private const float NEGLIGIBLE_LENGTH = 1e-6f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;

        /// <summary>The direction alone; zero for a vector too short to have one.</summary>
        public Vector3 Normalized =>
            vector.Length() is var length and > NEGLIGIBLE_LENGTH ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The unsigned angle between two directions, in degrees.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RAD_TO_DEG;
    }

    extension(Vector2 vector) { }
}
