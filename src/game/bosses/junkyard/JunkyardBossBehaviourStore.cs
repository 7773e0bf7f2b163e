/*
 * Links the junkyard behaviour IDs to factories for their commands. Attacks are built for a given
 * intensity, while the entrance and exit use general boss commands and take none.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The commands of Slurpen, the junkyard boss.</summary>
public sealed class JunkyardBossBehaviourStore : AbstractBossBehaviourStore
{
    public JunkyardBossBehaviourStore()
    {
        // A factory is registered rather than a command, because a command holds the state of one
        // run, such as the chosen side and the roll controller.
        RegisterAttack(
            BossBehaviourConstants.ID_JUNKYARD_ATTACK_ROLL,
            intensity => new JunkyardAttackRollCommand(intensity)
        );
        RegisterAttack(
            BossBehaviourConstants.ID_JUNKYARD_ATTACK_SMASH,
            intensity => new JunkyardAttackSmashUtensilCommand(intensity)
        );
        RegisterAttack(
            BossBehaviourConstants.ID_JUNKYARD_ATTACK_THROW,
            intensity => new JunkyardAttackThrowUtensilCommand(intensity)
        );
        RegisterEntrance(BossBehaviourConstants.ID_JUNKYARD_ENTRANCE, () => new BossBaseEntranceCommand());
        RegisterExit(BossBehaviourConstants.ID_JUNKYARD_EXIT, () => new BossExitCommand());
    }

    /// <summary>
    /// Builds a new command on each call, so its tween is not shared between deaths.
    /// </summary>
    public override BossBaseDeathCommand GetDeath() => new JunkyardDeathCommand();

    public override BossBaseVictoryFromKillCommand GetVictoryFromKill() => new JunkyardVictoryFromKillCommand();
}
