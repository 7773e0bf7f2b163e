namespace Corvane.Pallor.Bosses;

/// <summary>The stars that fly from a beaten boss, each turned to point away from the centre.</summary>
public sealed class StarParticles : VBehaviour
{
    private Particle[] m_Particles = [];

    public ParticleSystem ParticleSystem => field ??= SceneObject.RequireComponent<ParticleSystem>();

    protected override void Awake() => m_Particles = new Particle[ParticleSystem.MaxParticles];

    protected override void LateUpdate()
    {
        var count = ParticleSystem.GetParticles(m_Particles);
        foreach (ref var star in m_Particles.AsSpan(0, count))
            star.Rotation = MathF.Atan2(star.Position.X, star.Position.Y) * Maths.RAD_TO_DEG;
        ParticleSystem.SetParticles(m_Particles, count);
    }
}
