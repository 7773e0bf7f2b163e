/*
 * Summons one minion of a type that the boss picks when the command executes. If there is no type
 * to summon, the command completes at once; otherwise the base plays the intro, and a wait started
 * with the telegraph loop spawns the minion and reports the logic done.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The boss summons one minion.</summary>
public sealed class BossAttackSpawnMinionsCommand : BossBaseAttackCommand
{
    private const float SPAWN_TRIGGER_TIME = 0.3f;

    private readonly BossAttackSpawnMinionsIntensityVO m_IntensityVO;
    private MinionSpawnDefinitionVO m_MinionSpawn = null!;

    public BossAttackSpawnMinionsCommand(AttackIntensityEnum intensity)
    {
        m_IntensityVO = new BossAttackSpawnMinionsIntensityVO(intensity);
        IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_ATTACK_SUMMON_START;
        EndStartAnimationTrigger = null;
    }

    protected override void ExecuteActual()
    {
        if (Boss.SelectMinionToSpawn() is not { } type)
        {
            // Returning before the base call means that no animation or timer events are
            // subscribed.
            CompleteCommand();
            return;
        }

        m_MinionSpawn = new MinionSpawnDefinitionVO(
            type,
            m_IntensityVO.ObtainMinionModifierFor(type),
            SPAWN_TRIGGER_TIME
        );
        base.ExecuteActual();
    }

    /// <summary>
    /// TelegraphLoopDuration stays 0 here, so the next tick already sends the attack trigger while
    /// this wait is still running.
    /// </summary>
    protected override void HandleOnBossTelegraphLoopStart() => Wait(m_MinionSpawn.TriggerTime, Summon);

    private void Summon()
    {
        Director.SpawnMinion(m_MinionSpawn);
        OnBossAttackLogicComplete();
    }
}
