/*
 * Sets the quill gun's timings and speed, where higher intensities shorten the telegraph and the
 * target lock and speed up the shot.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of Quillan's quill gun.</summary>
public sealed class LibraryAttackGunIntensityVO(AttackIntensityEnum intensity) : AimedAttackIntensityVO(intensity)
{
    public override float TelegraphLoopDuration => ByIntensity(1.75f, 1.6f, 1.4f, 1.25f);
    public override float TelegraphTargetLockTiming => ByIntensity(1.25f, 1.1f, 0.95f, 0.75f);
    /// <summary>
    /// Equals the time of the third shot, 2 * 0.25 seconds.
    /// </summary>
    public override float AttackLoopDuration => 0.5f;
    public override float BaseShotApproximateDuration => 1.8f;

    protected override float SpeedModifier => ByIntensity(1, 1.17f, 1.34f, 1.5f);
}
