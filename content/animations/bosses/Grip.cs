namespace Corvane.Pallor.Content.Animations;

/// <summary>Where a boss's hand is in the model's space, x counting outwards, and how it is turned.</summary>
/// <remarks>What the hand holds points up at pitch 0 and forwards at 90.</remarks>
public readonly record struct Grip(Vector3 Position, Vector3 Angles)
{
    public static implicit operator Grip((float X, float Y, float Z) at) => new(new(at.X, at.Y, at.Z), Vector3.Zero);

    public static implicit operator Grip((float X, float Y, float Z, float Pitch) at) =>
        new(new(at.X, at.Y, at.Z), new(at.Pitch, 0, 0));

    public static implicit operator Grip((float X, float Y, float Z, float Pitch, float Yaw, float Roll) at) =>
        new(new(at.X, at.Y, at.Z), new(at.Pitch, at.Yaw, at.Roll));
}
