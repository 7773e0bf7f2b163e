namespace Corvane.Engine.Particles;

/// <summary>One live particle, in its system's own space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Degrees, clockwise as the viewer sees it.</summary>
    public float Rotation;

    public float Spin;
    public float Size;
    public float Age;
    public float Lifetime;
    public Color Color;

    /// <summary>Its cell of the sheet as a fraction, for a system that picks cells at random.</summary>
    public float Frame;
}
