namespace Corvane.Pallor.Run;

/// <summary>A point of the track with its frame. Heading along +Z, <see cref="Right"/> is world -X.</summary>
public struct OrientationStruct
{
    public Vector3 Position;
    public Vector3 Direction;
    public Vector3 Right;
    public Vector3 Up;

    public readonly Quaternion Rotation => Quaternion.LookRotation(Direction, Up);

    public void BuildFromPositionAndDirection(Vector3 up)
    {
        Right = Vector3.Cross(Direction, up);
        Up = Vector3.Cross(Right, Direction);
    }

    /// <summary>The world point at a lateral offset and a height in this frame.</summary>
    public readonly Vector3 PointAt(float virtualX, float virtualY) => Position + Right * virtualX + Up * virtualY;
}
