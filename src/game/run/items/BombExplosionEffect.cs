/*
 * Gives the particle burst of its base class the explosion's particle system and a name for its
 * handle.
 */
namespace Corvane.Pallor.Run;

/// <summary>The blast of a bomb.</summary>
public sealed class BombExplosionEffect : AbstractParticleBurstEffect
{
    [Stored]
    internal ParticleSystem m_ExplosionParticleSystem = null!;

    protected override ParticleSystem Particles => m_ExplosionParticleSystem;
    protected override string HandleName => "Bomb Explosion Effect";
}
