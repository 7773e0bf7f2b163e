/*
 * Tunes the pen wave so that its attack loop lasts as long as its telegraph loop.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of Quillan's pen wave.</summary>
public sealed class LibraryAttackPenIntensityVO(AttackIntensityEnum intensity) : AimedAttackIntensityVO(intensity)
{
    public override float BaseShotApproximateDuration => 1.7f;
    public override float AttackLoopDuration => TelegraphLoopDuration;
}
