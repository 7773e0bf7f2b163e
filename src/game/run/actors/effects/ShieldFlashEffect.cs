/*
 * Lifts the visual root to its height, then leaves the run of the particles and its timing to the
 * base class.
 */
namespace Corvane.Pallor.Run;

/// <summary>The flash of the character's shield as it blocks a hit.</summary>
public sealed class ShieldFlashEffect : AbstractParticleBurstEffect
{
    private const float EFFECT_HEIGHT_ADJUSTMENT = 1.3f;

    [Stored]
    internal Transform m_VisualRoot = null!;

    [Stored]
    internal ParticleSystem m_ShieldFlashParticleSystem = null!;

    protected override ParticleSystem Particles => m_ShieldFlashParticleSystem;
    protected override string HandleName => "ShieldFlashEffect";

    public override void Play()
    {
        // Set before the base call, so that the particles start at this height.
        m_VisualRoot.LocalPosition = Vector3.Up * EFFECT_HEIGHT_ADJUSTMENT;
        base.Play();
    }
}
