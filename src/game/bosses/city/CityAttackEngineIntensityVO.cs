namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of Rattler's engine shot.</summary>
public sealed class CityAttackEngineIntensityVO(AttackIntensityEnum intensity) : CityShotIntensityVO(intensity)
{
    public override float BaseShotApproximateDuration => 1;
}
