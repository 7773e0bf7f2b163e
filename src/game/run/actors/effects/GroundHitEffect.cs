namespace Corvane.Pallor.Run;

/// <summary>The dust of a stomp, or of a weapon that breaks on a platform.</summary>
public sealed class GroundHitEffect : AbstractParticleBurstEffect
{
    [Stored]
    internal ParticleSystem m_DustParticleSystem = null!;

    protected override ParticleSystem Particles => m_DustParticleSystem;
    protected override string HandleName => "Ground Hit Effect";
}
