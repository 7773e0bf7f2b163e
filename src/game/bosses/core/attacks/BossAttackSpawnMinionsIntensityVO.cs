namespace Corvane.Pallor.Bosses;

/// <summary>How much faster than usual a summoned minion is.</summary>
public sealed class BossAttackSpawnMinionsIntensityVO(AttackIntensityEnum intensity) : AttackIntensityVO(intensity)
{
    public MinionModifierVO ObtainMinionModifierFor(MinionOptionsEnum minion) =>
        new(minion == MinionOptionsEnum.WALKER ? ByIntensity(1, 1.066f, 1.133f, 1.2f) : 1);
}
