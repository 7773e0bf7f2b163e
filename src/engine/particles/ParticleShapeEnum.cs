namespace Corvane.Engine.Particles;

/// <summary>Where particles are born and which way they leave.</summary>
public enum ParticleShapeEnum
{
    /// <summary>Within the radius, flying outwards.</summary>
    SPHERE,

    /// <summary>On a level disc, flying up within the cone's angle.</summary>
    CONE,

    /// <summary>On a level circle, flying outwards.</summary>
    RING,

    /// <summary>On a circle in the XY plane, flying outwards: for the interface.</summary>
    UPRIGHT_RING,

    /// <summary>Within the box, flying up.</summary>
    BOX,
}
