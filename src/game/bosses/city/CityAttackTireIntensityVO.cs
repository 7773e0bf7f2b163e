namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of Rattler's tire shot.</summary>
public sealed class CityAttackTireIntensityVO(AttackIntensityEnum intensity) : CityShotIntensityVO(intensity)
{
    public override float BaseShotApproximateDuration => 1.55f;
}
