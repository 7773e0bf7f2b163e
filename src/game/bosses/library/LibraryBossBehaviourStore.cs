/*
 * Maps the library boss's behaviour identifiers to factories for its commands. The constructor
 * registers three attacks, an entrance and an exit, while death and victory come from overrides
 * instead.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The commands of Quillan, the library boss.</summary>
public sealed class LibraryBossBehaviourStore : AbstractBossBehaviourStore
{
    public LibraryBossBehaviourStore()
    {
        // Registers a factory rather than an instance, because commands keep state of their own,
        // such as the gun's shot count, and must start fresh.
        RegisterAttack(
            BossBehaviourConstants.ID_LIBRARY_ATTACK_PEN,
            intensity => new LibraryAttackPenCommand(intensity)
        );
        RegisterAttack(
            BossBehaviourConstants.ID_LIBRARY_ATTACK_GUN,
            intensity => new LibraryAttackGunCommand(intensity)
        );
        RegisterAttack(
            BossBehaviourConstants.ID_LIBRARY_ATTACK_ARTILLERY,
            intensity => new LibraryAttackArtilleryCommand(intensity)
        );
        RegisterEntrance(BossBehaviourConstants.ID_LIBRARY_ENTRANCE, () => new BossBaseEntranceCommand());
        RegisterExit(BossBehaviourConstants.ID_LIBRARY_EXIT, () => new BossExitCommand());
    }

    public override BossBaseDeathCommand GetDeath() => new LibraryDeathCommand();

    public override BossBaseVictoryFromKillCommand GetVictoryFromKill() => new LibraryVictoryFromKillCommand();
}
