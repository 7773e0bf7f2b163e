/*
 * Turns spawn definitions into placed minions and tracks each one until it dies. SpawnMinion picks
 * an admitting lane, builds the minion in PlaceMinion and registers it, then passes it to
 * SpawnIntoExistence, either at once or through a DeferredSpawnIn that calls back when its portal
 * opens. DeregisterMinion undoes the registration on death. m_ActiveMinions and m_Lanes have to
 * change together, while m_MinionsInPortals holds just the minions still waiting. The timer runs
 * the spawn interval, and the boss's play state decides between the two ways in.
 */
namespace Corvane.Pallor.Minions;

/// <summary>Brings every minion of a run into play, keeps count of them, and credits the player's kills.</summary>
public sealed class SpawnMinionManager : VAbstractDisposable
{
    private const float BASE_ANIM_TIME = 1;
    private const float MIDDLE_LANE_LEAD = 1;

    private static SpawnMinionManager? s_Instance;

    private readonly GameSessionVO m_GameSession = GameDataManager.Instance.GameSessionVO;
    private readonly List<Minion> m_ActiveMinions = [];
    private readonly MinionLaneOccupancy m_Lanes = new();
    private readonly Dictionary<Minion, Tween> m_AnimateInTweens = [];
    private readonly Dictionary<Minion, DeferredSpawnIn> m_MinionsInPortals = [];
    private bool m_ShouldSpawnPortalEffect = true;
    private float m_ElapsedMinionSpawnTime;

    private SpawnMinionManager()
    {
        m_GameSession.BossSession.Bindings.OnPropertyChanged += HandleOnBossSessionPropertyChanged;
        GameTimer.Instance.OnDeltaTime += OnUpdate;
    }

    /// <summary>
    /// Built on first use, and again after a disposal, which clears s_Instance. The game session is
    /// read at construction, so an instance stays with the session it started in.
    /// </summary>
    public static SpawnMinionManager Instance => s_Instance ??= new SpawnMinionManager();

    /// <summary>Whether the stage's interval has passed since the last spawn. Only the boss's choice of attack heeds it.</summary>
    public bool IsReadyToSpawnMinion { get; private set; } = true;

    private StageDefinitionVO Stage => m_GameSession.EpisodeSession.StageDefinition;

    /// <summary>
    /// Counts the minions registered now, including those still waiting in portals, not the total
    /// spawned so far.
    /// </summary>
    public bool HasSpawnedMaximumMinions() => m_ActiveMinions.Count >= Stage.MinionSpawnLimit;

    /// <summary>
    /// Looks at the lanes alone; SpawnMinion can still return null because of the limit.
    /// </summary>
    public bool IsPossibleToSpawnMinionFor(MinionOptionsEnum type) => m_Lanes.GetTargetsAdmitting(type).Count > 0;

    /// <summary>
    /// Compares counts and doesn't ask whether a lane admits another minion: ground targets holding
    /// 1, 0 and 1 give just the second.
    /// </summary>
    public List<LaneTargetEnum> ObtainOptimalGroundLaneTargetOptions() =>
        m_Lanes.GetLeastOccupied(LaneTargetEnumSets.GroundLanesList);

    public List<LaneTargetEnum> ObtainOptimalAirLaneTargetOptions() =>
        m_Lanes.GetLeastOccupied(LaneTargetEnumSets.AirLanesList);

    public List<LaneTargetEnum> ObtainAllOptimalLaneTargetOptions() =>
        m_Lanes.GetLeastOccupied(LaneTargetEnumSets.AllLanesList);

    public int ActiveMinionCount() => m_ActiveMinions.Count;

    /// <summary>
    /// A copy, so a caller can loop over it while minions die and leave the list.
    /// </summary>
    public List<Minion> ActiveMinions() => [.. m_ActiveMinions];

    public void ConsumeSpawnMinionFlag()
    {
        m_ElapsedMinionSpawnTime = 0;
        IsReadyToSpawnMinion = false;
    }

    /// <summary>Minions come through lane portals while the boss is in play, and grow from nothing while it is away.</summary>
    public void UpdateMinionSpawnStyle(BossInPlayStateEnum bossState) =>
        m_ShouldSpawnPortalEffect = bossState switch
        {
            BossInPlayStateEnum.TRANSITION_INTO_PLAY or BossInPlayStateEnum.IN_PLAY => true,
            BossInPlayStateEnum.TRANSITION_OUT_OF_PLAY or BossInPlayStateEnum.BENCHED => false,
            _ => m_ShouldSpawnPortalEffect,
        };

    /// <summary>Returns null at the stage's limit, or when no lane admits the kind.</summary>
    public Minion? SpawnMinion(MinionSpawnDefinitionVO spawn)
    {
        var targets = m_Lanes.GetTargetsAdmitting(spawn.SelectedMinion);
        if (HasSpawnedMaximumMinions() || targets.Count == 0)
            return null;

        var target = targets.GetAtRandom();
        var minion = PlaceMinion(spawn, target);
        GameDataManager.Instance.Boss.AddToWorld(minion);

        minion.OnMinionDeath += DeregisterMinion;
        m_ActiveMinions.Add(minion);
        m_Lanes.Occupy(target, spawn.SelectedMinion);
        ConsumeSpawnMinionFlag();

        // DeferredSpawnIn reads the minion's scale, speed, position and lane, so this has to
        // follow the placing.
        if (m_ShouldSpawnPortalEffect)
            m_MinionsInPortals.Add(minion, new DeferredSpawnIn(minion, SpawnIntoExistence));
        else
            SpawnIntoExistence(minion);
        return minion;
    }

    protected override void DisposeSelf()
    {
        m_GameSession.BossSession.Bindings.OnPropertyChanged -= HandleOnBossSessionPropertyChanged;
        GameTimer.StopListening(OnUpdate);
        // Deaths are unhooked first, so that one raised during Abort can't change
        // m_MinionsInPortals while the loop below walks it.
        foreach (var minion in m_ActiveMinions)
            minion.OnMinionDeath -= DeregisterMinion;
        foreach (var tween in m_AnimateInTweens.Values)
            DeltaTimeManager.DisposeTweener(tween);
        foreach (var waiting in m_MinionsInPortals.Values)
            waiting.Abort();
        s_Instance = null;
        base.DisposeSelf();
    }

    private Minion PlaceMinion(MinionSpawnDefinitionVO spawn, LaneTargetEnum target)
    {
        var setup = m_GameSession.Definition.InitialSetup;
        var type = spawn.SelectedMinion;
        var lane = LaneTargetEnumToLaneTarget.Convert(target);
        float lead = lane == LaneEnum.MIDDLE && type != MinionOptionsEnum.WALKER ? MIDDLE_LANE_LEAD : 0;
        // The range is measured back from the character: with the character at 100 and a range of
        // 20 the minion starts at 80, or at 81 if it is a flyer in the middle lane.
        float distance = GameDataManager.Instance.Character.VirtualPositionZ - setup.SpawnRanges[spawn.MinionID] + lead;
        float scale = setup.MinionScaling[spawn.MinionID];

        var minion = GameAssetManager.Instance.GetMinion(
            new MinionSessionVO(m_GameSession.Definition.GetMinionDefinitionByID(spawn.MinionID), spawn.ModifierVO)
            {
                OccupiedLane = target,
                MinionType = type,
            }
        );
        // A reused minion that died while growing may still have its old tween, which would
        // overwrite the scale set below.
        StopGrowing(minion);
        // A flyer has set its own height; any other kind would inherit that of the actor's last life.
        minion.SetVirtualPosition(
            setup.LaneOffsets[lane],
            type == MinionOptionsEnum.FLYER ? minion.VirtualPositionY : 0,
            distance
        );
        minion.Transform.LocalScale = new Vector3(scale);
        minion.LaneModule.CurrentLane = lane;
        return minion;
    }

    /// <summary>
    /// Reached straight from SpawnMinion, or as the portal's callback once the minion is released.
    /// The minion's scale is read before it is zeroed, because it is the tween's end value.
    /// </summary>
    private void SpawnIntoExistence(Minion minion)
    {
        m_MinionsInPortals.Remove(minion);
        var scale = minion.Transform.LocalScale;
        minion.Transform.LocalScale = Vector3.Zero;
        var tween = minion.Transform.TweenScale(scale, BASE_ANIM_TIME).OnComplete(() => StopGrowing(minion));
        m_AnimateInTweens[minion] = tween;
        DeltaTimeManager.RegisterTweener(tween);
    }

    /// <summary>
    /// Runs when the growth completes and again when a minion is reused; with no tween on record it
    /// does nothing.
    /// </summary>
    private void StopGrowing(Minion minion)
    {
        if (m_AnimateInTweens.Remove(minion, out var tween))
            DeltaTimeManager.DisposeTweener(tween);
    }

    private void DeregisterMinion(Minion minion)
    {
        // Minions are reused, and a handler left on this one would run twice at its next death.
        minion.OnMinionDeath -= DeregisterMinion;
        m_ActiveMinions.Remove(minion);
        // Release finds the entry by this exact pair, so OccupiedLane and MinionType must stay as
        // PlaceMinion set them.
        m_Lanes.Release(minion.MinionSessionVO.OccupiedLane, minion.MinionSessionVO.MinionType);
        // An entry here means that the minion died before its portal opened, so the pending
        // release is called off.
        if (m_MinionsInPortals.Remove(minion, out var waiting))
            waiting.ClosePortal();
        if (minion.WasKilledByPlayer)
            m_GameSession.AwardMinionKill(minion.MinionSessionVO.Definition);
    }

    private void OnUpdate(float deltaTime)
    {
        // The clock stands still at the limit. The spawn that reached the limit also zeroed the
        // clock, so with an interval of 3 in the same stage, the flag comes back 3 seconds after a
        // death makes room.
        if (HasSpawnedMaximumMinions() || IsReadyToSpawnMinion)
            return;
        m_ElapsedMinionSpawnTime += deltaTime;
        IsReadyToSpawnMinion = m_ElapsedMinionSpawnTime >= Stage.MinionSpawnInterval;
    }

    private void HandleOnBossSessionPropertyChanged(object? sender, BindingEventArgs args)
    {
        if (args.PropertyName == BossSessionVO.BINDING_PLAY_STATE_CHANGED)
            UpdateMinionSpawnStyle(m_GameSession.BossSession.InPlayState);
    }
}
