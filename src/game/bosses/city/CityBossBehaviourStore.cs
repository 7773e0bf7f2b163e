/*
 * Ties the city boss's behaviour IDs to factories, all registered in the constructor, and supplies
 * his death and victory commands.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The commands of Rattler, the city boss.</summary>
public sealed class CityBossBehaviourStore : AbstractBossBehaviourStore
{
    public CityBossBehaviourStore()
    {
        // The factory builds a new command per call; attack commands hold the state of one run,
        // such as a shot controller or a chosen lane, so instances must not be shared.
        RegisterAttack(
            BossBehaviourConstants.ID_CITY_ATTACK_ENGINE,
            intensity => new CityAttackEngineCommand(intensity)
        );
        RegisterAttack(BossBehaviourConstants.ID_CITY_ATTACK_TIRE, intensity => new CityAttackTireCommand(intensity));
        RegisterAttack(
            BossBehaviourConstants.ID_CITY_ATTACK_EYEBEAM,
            intensity => new CityAttackEyeBeamCommand(intensity)
        );
        RegisterEntrance(BossBehaviourConstants.ID_CITY_ENTRANCE, () => new BossBaseEntranceCommand());
        RegisterExit(BossBehaviourConstants.ID_CITY_EXIT, () => new BossExitCommand());
    }

    public override BossBaseDeathCommand GetDeath() => new CityDeathCommand();

    public override BossBaseVictoryFromKillCommand GetVictoryFromKill() => new CityVictoryFromKillCommand();
}
