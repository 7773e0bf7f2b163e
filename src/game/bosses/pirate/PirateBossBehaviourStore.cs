/*
 * Maps the pirate boss's behaviour identifiers to factories for its commands. The constructor
 * registers three attacks, an entrance and an exit, while death and victory come from overrides
 * instead.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The commands of Marlow, the pirate boss.</summary>
public sealed class PirateBossBehaviourStore : AbstractBossBehaviourStore
{
    public PirateBossBehaviourStore()
    {
        // The intensity is supplied when the factory runs, not here, so one registration serves
        // different intensities with a new command each time.
        RegisterAttack(
            BossBehaviourConstants.ID_PIRATE_ATTACK_TENTACLE,
            intensity => new PirateAttackTentacleCommand(intensity)
        );
        RegisterAttack(
            BossBehaviourConstants.ID_PIRATE_ATTACK_SHOOTING,
            intensity => new PirateAttackShootingCommand(intensity)
        );
        RegisterAttack(
            BossBehaviourConstants.ID_PIRATE_ATTACK_ARTILLERY,
            intensity => new PirateAttackArtilleryCommand(intensity)
        );
        RegisterEntrance(BossBehaviourConstants.ID_PIRATE_ENTRANCE, () => new BossBaseEntranceCommand());
        RegisterExit(BossBehaviourConstants.ID_PIRATE_EXIT, () => new BossExitCommand());
    }

    public override BossBaseDeathCommand GetDeath() => new PirateDeathCommand();

    public override BossBaseVictoryFromKillCommand GetVictoryFromKill() => new PirateVictoryFromKillCommand();
}
