/*
 * Gives the telegraph and the beams equal durations, chosen by intensity.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of Rattler's eye beams.</summary>
public sealed class CityAttackEyeBeamIntensityVO(AttackIntensityEnum intensity) : AttackIntensityVO(intensity)
{
    public const float RELATIVE_TELEGRAPH_FLASH_THRESHOLD = 0.5f;

    private const float EXTRA_DURATION = 0.5f;

    public float TelegraphLoopDuration => ByIntensity(1.25f, 1.1f, 0.95f, 0.8f);
    public float AttackLoopDuration => TelegraphLoopDuration;
    /// <summary>
    /// The marker outlasts both phases by the extra half second: 1.25 + 1.25 + 0.5 = 3 for the
    /// first intensity value.
    /// </summary>
    public float TelegraphTargetDuration => TelegraphLoopDuration + AttackLoopDuration + EXTRA_DURATION;
}
