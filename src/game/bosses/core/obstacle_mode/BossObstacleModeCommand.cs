/*
 * Runs a minion fight from a timer: Tick completes the command once no waves and no tracked
 * minions are left, and otherwise checks at short intervals whether the field is empty and the
 * next wave can start. A wave is a tween sequence that spawns minions one by one through the
 * portal effect, and each minion's death event takes it out of m_ActiveMinions. ExecuteActual
 * creates the portal before it starts the timer, since each spawn controller needs the portal.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>While the boss is away, a portal releases waves of minions until all have been beaten.</summary>
public sealed class BossObstacleModeCommand : BossBaseCommand
{
    private const float MINION_SPAWNER_PORTAL_Y_OFFSET = 4;
    private const float MINION_SPAWNER_PORTAL_SCALE = 4;
    private const float SPAWN_PULSE_DURATION = 1;
    private const float DAMAGE_PULSE_DURATION = 0.25f;
    private const float SPAWN_MINION_DELAY = 0.3125f;
    private const float SPAWN_MINION_INTERVAL = 1;

    private readonly HashSet<Minion> m_ActiveMinions = [];
    /// <summary>
    /// Controllers whose minion is still coming out of the portal; finished ones are taken out, so
    /// DisposeSelf disposes only those cut short.
    /// </summary>
    private readonly HashSet<ObstacleModeMinionPortalSpawnController> m_ActiveSpawnControllers = [];
    private readonly GameTween m_MinionSpawnSequence = new();
    private readonly ObstacleModeExploitDeterrent? m_Deterrent;
    private Effect? m_MinionSpawnerEffect;
    private int m_MinionWaveSize;
    /// <summary>
    /// Seconds counted towards the next check for a new wave; the death of a tracked minion sets it
    /// back to 0.
    /// </summary>
    private float m_DeltaTimeMinionAccumulator;
    private bool m_IsExecuting;

    public BossObstacleModeCommand()
    {
        // Minions already on the field count as well, so the first wave waits until they are
        // beaten.
        foreach (var minion in Director.ActiveMinions())
            Track(minion);

        var mode =
            Boss.ActiveObstacleModeEnum()
            ?? throw new InvalidOperationException("The boss has no active obstacle mode.");
        if (mode is ObstacleModeEnum.WALKERS or ObstacleModeEnum.JUMPERS or ObstacleModeEnum.FLYERS_SIMPLE)
            m_Deterrent = new ObstacleModeExploitDeterrent(GameDataManager, AddActor);
    }

    public int ActiveMinionCount => m_ActiveMinions.Count;

    /// <summary>The waves that have not started yet.</summary>
    public int MinionWaveCount { get; private set; }

    private MinionSpawnerEffect? MinionSpawnerEffect => m_MinionSpawnerEffect?.EffectComponent as MinionSpawnerEffect;

    /// <summary>Holds the mode while the character lies dead, and lets it go on after a second chance.</summary>
    public void ToggleObstacleModeExecution(bool toggleState)
    {
        if (m_IsExecuting == toggleState)
            return;
        m_IsExecuting = toggleState;
        // The portal moves at the character's speed, so it halts with the pause and takes up the
        // character's current speed afterwards.
        m_MinionSpawnerEffect?.SessionVO.Speed = toggleState ? Character.SessionVO.Speed : 0;
    }

    protected override void ExecuteActual()
    {
        m_IsExecuting = true;
        // Only MEDIUM and HEAVY have wave data; any other state, LIGHT included, throws.
        var waves = Boss.AngerState switch
        {
            BossAngerStateEnum.MEDIUM => Boss.BossSessionVO.FirstObstacleModeData,
            BossAngerStateEnum.HEAVY => Boss.BossSessionVO.SecondObstacleModeData,
            var anger => throw new NotSupportedException($"No valid obstacle mode for boss anger state: {anger}"),
        };
        MinionWaveCount = waves.WaveCount;
        m_MinionWaveSize = waves.WaveSize;

        var position = new Vector3(
            BossSpawns.LaneOffset(LaneEnum.MIDDLE),
            MINION_SPAWNER_PORTAL_Y_OFFSET,
            Boss.VirtualPositionZ
        );
        m_MinionSpawnerEffect = BossSpawns.Effect(
            EffectConstants.ID_MINION_SPAWNER,
            position,
            Character.SessionVO.Speed
        );
        MinionSpawnerEffect!.Scale = MINION_SPAWNER_PORTAL_SCALE;
        AddActor(m_MinionSpawnerEffect);
        GameTimer.Instance.OnDeltaTime += Tick;
    }

    protected override void CompleteCommand()
    {
        m_IsExecuting = false;
        MinionSpawnerEffect?.Dismiss();
        base.CompleteCommand();
    }

    protected override void DisposeSelf()
    {
        m_IsExecuting = false;
        m_Deterrent?.Dispose();
        foreach (var minion in m_ActiveMinions)
            minion.OnMinionDeath -= HandleMinionDeath;
        m_ActiveMinions.Clear();
        foreach (var controller in m_ActiveSpawnControllers)
        {
            controller.OnAnimateInFromPortalComplete -= HandleMinionOutOfPortal;
            controller.Dispose();
        }
        m_ActiveSpawnControllers.Clear();
        GameTimer.StopListening(Tick);
        m_MinionSpawnSequence.Stop();
        base.DisposeSelf();
    }

    private void Tick(float deltaTime)
    {
        if (!m_IsExecuting)
            return;
        // The count drops when a wave starts, so 0 means that the last one has been started, and
        // the set tells whether minions are left.
        if (MinionWaveCount <= 0 && ActiveMinionCount == 0)
        {
            CompleteCommand();
            return;
        }

        m_Deterrent?.Update(deltaTime);

        m_DeltaTimeMinionAccumulator += deltaTime;
        if (m_DeltaTimeMinionAccumulator < SPAWN_MINION_DELAY)
            return;
        // Subtracting keeps the overshoot: a check at 0.33 s leaves 0.0175 s towards the next.
        m_DeltaTimeMinionAccumulator -= SPAWN_MINION_DELAY;
        if (ActiveMinionCount == 0)
            StartWave();
    }

    private void StartWave()
    {
        var wave = Tween.Sequence();
        for (var slot = 0; slot < m_MinionWaveSize; slot++)
        {
            // A wave of three spawns at 0, 1 and 2 s. A slot without a minion type still takes up
            // its interval, so later slots keep their times.
            if (slot > 0)
                wave.AppendInterval(SPAWN_MINION_INTERVAL);
            if (Boss.SelectMinionToSpawn() is { } type)
                wave.AppendCallback(() => SpawnMinion(type));
        }
        m_MinionSpawnSequence.Play(wave);
        MinionWaveCount--;
    }

    private void SpawnMinion(MinionOptionsEnum type)
    {
        // A spawn that yields no minion is not tracked, so it cannot hold up the end of the mode.
        if (Director.SpawnMinion(new MinionSpawnDefinitionVO(type)) is not { } minion)
            return;

        Track(minion);
        var controller = new ObstacleModeMinionPortalSpawnController(minion, m_MinionSpawnerEffect!);
        controller.OnAnimateInFromPortalComplete += HandleMinionOutOfPortal;
        m_ActiveSpawnControllers.Add(controller);
        MinionSpawnerEffect?.SpawningPulse(SPAWN_PULSE_DURATION);
    }

    private void Track(Minion minion)
    {
        m_ActiveMinions.Add(minion);
        minion.OnMinionDeath += HandleMinionDeath;
    }

    private void HandleMinionOutOfPortal(ObstacleModeMinionPortalSpawnController controller)
    {
        controller.OnAnimateInFromPortalComplete -= HandleMinionOutOfPortal;
        m_ActiveSpawnControllers.Remove(controller);
    }

    private void HandleMinionDeath(Minion minion)
    {
        minion.OnMinionDeath -= HandleMinionDeath;
        // A minion that is no longer tracked must not restart the timer or pulse the portal.
        if (!m_ActiveMinions.Remove(minion))
            return;
        // Leaves at least 0.3125 s between a death and the next wave, however far the timer had
        // run.
        m_DeltaTimeMinionAccumulator = 0;
        m_MinionSpawnerEffect?.ColorAddModule?.PulseColor(Color.White, DAMAGE_PULSE_DURATION);
        MinionSpawnerEffect?.DamagedPulse(DAMAGE_PULSE_DURATION);
    }
}
