/*
 * Walks a spawn line that lies a fixed stretch ahead of the camera and raises an event for each
 * pattern item the line reaches. The play state of the boss selects the mode, the mode selects a
 * deck, and the deck draws the next pattern. Each OnUpdateRoute call either tries to start a
 * pattern or goes on with the one under way, depending on m_State. Nothing spawns until Init has
 * run, a frame after construction, because it supplies the camera rig and the first planned start.
 * Once mode NONE has stopped the flow, a new mode does not restart it; that takes Resume.
 */
namespace Corvane.Pallor.Run;

/// <summary>Draws authored patterns and announces their items as they come within reach of the spawn line.</summary>
public sealed class SpawnPatternManager : VAbstractDisposable
{
    public const int INITIAL_BLANK_GRID_SPACES = 20;
    public const int BREAK_GRID_SPACES = 10;
    public const float GRID_HEIGHT_MULT = 0.75f;
    public const int SPAWN_SPLINE_SEGMENTS_FROM_CAMERA = 3;

    private readonly GameDataManager m_Registry = GameDataManager.Instance;
    private readonly SpawnDefinitionVO m_Definition;
    private readonly BossSessionVO m_BossSession;
    private readonly SpawnTimer m_WeaponSpawnTimer;
    private readonly SpawnTimer m_ExtraTallowSoupTimer;
    private readonly SpawnTimer m_HealthSpawnTimer;
    private readonly SpawnWeights m_WeaponSizeWeights;
    private readonly SpawnWeights m_TallowSoupTypeWeights;
    private readonly SpawnWeights m_PatternPriorityWeights;
    private readonly Dictionary<Mode, SpawnPatternDeck> m_Decks = [];
    /// <summary>
    /// Holds one batch. SpawnNextItems fills it and FlushSpawnQueue empties it within the same
    /// call, so the special slots can be counted before the first of them is resolved.
    /// </summary>
    private readonly Queue<SpawnPatternItemVO> m_SpawnItemQueue = [];

    private CameraRig? m_CameraRig;
    private State m_State;
    private Mode m_Mode;
    /// <summary>
    /// Set whenever the state is SPAWNING, since item positions are worked out from its start.
    /// </summary>
    private SpawnPatternSessionVO? m_ActivePattern;
    private SpawnPatternDraw m_ActiveDraw;
    /// <summary>
    /// Null after a mode change, so the first draw from a deck is not treated as a repeat.
    /// </summary>
    private SpawnPatternDraw? m_PreviousData;
    private int m_NextSpawnItemIndex;
    /// <summary>
    /// How many special slots of the current batch must still pass before one may hold health.
    /// </summary>
    private int m_SpecialItemDelayCounter;
    /// <summary>
    /// Extra distance set by Resume; StartNextSpawnPattern adds it to one planned start and then
    /// clears it.
    /// </summary>
    private float m_NextSpawnDelay;

    /// <summary>Where the next pattern starts; 0 while none is planned.</summary>
    private float m_NextSpawnPatternStart;

    public SpawnPatternManager()
    {
        var session = m_Registry.GameSessionVO;
        m_Definition = session.Definition.SpawnDefinition;
        m_BossSession = session.BossSession;
        GRID_TO_VIRTUAL = GetGridCellSize(m_Registry.InitialSetup);
        SPAWN_VIRTUAL_Z_FROM_CAMERA =
            m_Registry.InitialSetup.SplineVirtualZLengthPerPart * SPAWN_SPLINE_SEGMENTS_FROM_CAMERA;

        var character = session.CharacterSession.Definition.Type;
        // Both trait bonuses hang on the character: this one shortens or stretches the weapon
        // timer through its luck factor, the other decides whether the extra soup timer runs at
        // all.
        float weaponLuck = character == CharacterEnum.LUPIN ? m_Definition.TraitWeaponTimerBonus : 0;
        // Scales both ends of the random waiting time, so a multiplier of 2 doubles the wait
        // between health pickups.
        float healthMultiplier = session.EpisodeSession.StageDefinition.HealthPickUpSpawnTimerMultiplier;
        m_WeaponSpawnTimer = new SpawnTimer(m_Definition.WeaponTimerDefinition, 1, weaponLuck);
        m_ExtraTallowSoupTimer = new SpawnTimer(m_Definition.ExtraTallowSoupTimerDefinition, 1, 0);
        m_HealthSpawnTimer = new SpawnTimer(m_Definition.HealthTimerDefinition, healthMultiplier, 0);
        m_WeaponSpawnTimer.Restart();
        // For other characters the timer keeps its NaN start value, which never compares as
        // expired, so their soup stays the plain X1 kind.
        if (character == CharacterEnum.CELESTA)
            m_ExtraTallowSoupTimer.Restart();
        m_HealthSpawnTimer.Restart();

        // A luck bonus of 0 gives an exponent of 0 and leaves the roll as it is, so these three
        // draw by their authored weights.
        m_WeaponSizeWeights = new SpawnWeights(m_Definition.WeaponSizeWeightDefinition, 0);
        m_TallowSoupTypeWeights = new SpawnWeights(m_Definition.TallowSoupWeightDefinition, 0);
        m_PatternPriorityWeights = new SpawnWeights(m_Definition.PatternPriorityWeightDefinition, 0);

        // Builds the default deck at once, which needs no boss. The state is still
        // NOTHING_TO_SPAWN, so route updates are ignored until Init.
        ApplyMode(Mode.DEFAULT);
        // The camera rig and the boss do not exist until the world has been built.
        UpdateHandle.CallNextFrame(Init);
    }

    /// <summary>
    /// The flag tells a lucky spawn, whose type was drawn by weight, from an ordinary one.
    /// </summary>
    public event Action<Vector3, TallowSoupTypeEnum, bool>? OnSpawnTallowSoupPickup;
    public event Action<Vector3, WeaponSizeEnum>? OnSpawnWeaponPickup;
    public event Action<Vector3>? OnSpawnHealthPickup;
    public event Action<Vector3, ObstacleSizeEnum>? OnSpawnObstacle;
    public event Action<Vector3, bool>? OnSpawnPlatform;
    public event Action<Vector3>? OnSpawnDanger;
    public event Action<PlatformDataVO>? OnRegisterPlatformData;

    /// <summary>
    /// The first member is the default value of m_State, which keeps the manager idle until Init.
    /// </summary>
    private enum State
    {
        NOTHING_TO_SPAWN,
        SPAWNING,
        BREAK,
    }

    private enum Mode
    {
        NONE,
        DEFAULT,
        OBSTACLE,
    }

    public Vector3 GRID_TO_VIRTUAL { get; }
    public float SPAWN_VIRTUAL_Z_FROM_CAMERA { get; }
    /// <summary>
    /// Needs the camera rig, so it can be read only after Init has set it.
    /// </summary>
    public float CurrentSpawnVirtualZ => m_CameraRig!.VirtualPositionZ + SPAWN_VIRTUAL_Z_FROM_CAMERA;

    /// <summary>One lane wide, three quarters of a jump high, and one beat of running deep.</summary>
    public static Vector3 GetGridCellSize(InitialSetupDefinitionVO setup) =>
        new(
            setup.LaneDistances[LaneEnum.LEFT],
            setup.CharacterJumpHeight * GRID_HEIGHT_MULT,
            setup.InitialCharacterSpeed * setup.SecondsBetweenGridDepths
        );

    /// <summary>
    /// One call starts at most one pattern. A pattern that ends in this call leaves the state at
    /// BREAK, and its successor waits for the next call.
    /// </summary>
    public void OnUpdateRoute()
    {
        if (m_State == State.BREAK)
            StartNextSpawnPattern();
        else if (m_State == State.SPAWNING)
            SpawnNextItems();
    }

    public void HandleEnvironmentRecenter(EnvironmentResetData reset)
    {
        // A start of 0 means that none is planned and must stay 0 rather than become a position.
        if (m_NextSpawnPatternStart > 0)
            m_NextSpawnPatternStart += reset.OffsetVirtualZ;
        // Items not yet reached are placed from this start, so it has to move with the track. With
        // an offset of -50, a start at 180 becomes 130.
        m_ActivePattern?.StartVirtualZ += reset.OffsetVirtualZ;
    }

    /// <summary>Drops the pattern under way and goes on after a stretch of empty track.</summary>
    public void Resume()
    {
        // The next route update drops the old pattern. If a start is still planned ahead, the line
        // must reach it before the break is measured, so the gap can be longer than the break
        // alone.
        m_State = State.BREAK;
        m_NextSpawnDelay = GRID_TO_VIRTUAL.Z * BREAK_GRID_SPACES;
    }

    protected override void DisposeSelf()
    {
        // Has no effect if disposal comes before Init, as the handler was not added yet.
        m_BossSession.Bindings.OnPropertyChanged -= HandleOnBossSessionPropertyChanged;
        // The timers listen to the game clock, and disposing them takes them off it.
        m_WeaponSpawnTimer.Dispose();
        m_ExtraTallowSoupTimer.Dispose();
        m_HealthSpawnTimer.Dispose();
        OnSpawnTallowSoupPickup = null;
        OnSpawnWeaponPickup = null;
        OnSpawnHealthPickup = OnSpawnDanger = null;
        OnSpawnObstacle = null;
        OnSpawnPlatform = null;
        OnRegisterPlatformData = null;
        base.DisposeSelf();
    }

    private void Init()
    {
        // The call was queued for the next frame and still arrives if the manager was disposed in
        // between.
        if (IsDisposed)
            return;
        m_BossSession.Bindings.OnPropertyChanged += HandleOnBossSessionPropertyChanged;
        m_CameraRig = m_Registry.CameraRig;
        m_NextSpawnPatternStart = CurrentSpawnVirtualZ + GRID_TO_VIRTUAL.Z * INITIAL_BLANK_GRID_SPACES;
        // Catches up with any change of play state that came before the subscription above.
        UpdateValidSpawnPatternList(m_BossSession.InPlayState);
        // Opens the way for OnUpdateRoute, which by now has both a rig and a planned start to work
        // with.
        m_State = State.BREAK;
    }

    private void HandleOnBossSessionPropertyChanged(object? sender, BindingEventArgs args)
    {
        if (args.PropertyName == BossSessionVO.BINDING_PLAY_STATE_CHANGED)
            UpdateValidSpawnPatternList(m_BossSession.InPlayState);
    }

    /// <summary>
    /// Maps the play state of the boss to a mode and applies it if it is new. A state missing from
    /// the map throws instead of spawning from the wrong deck.
    /// </summary>
    private void UpdateValidSpawnPatternList(BossInPlayStateEnum state)
    {
        var mode = state switch
        {
            BossInPlayStateEnum.BENCHED or BossInPlayStateEnum.VICTORYFROMOBSTACLE => Mode.OBSTACLE,
            BossInPlayStateEnum.TRANSITION_INTO_PLAY
            or BossInPlayStateEnum.RESSURECT_BACK_INTO_PLAY
            or BossInPlayStateEnum.IN_PLAY
            or BossInPlayStateEnum.TRANSITION_OUT_OF_PLAY => Mode.DEFAULT,
            BossInPlayStateEnum.PRE_DYING
            or BossInPlayStateEnum.DYING
            or BossInPlayStateEnum.DEAD
            or BossInPlayStateEnum.VICTORYFROMKILL => Mode.NONE,
            _ => throw new NotSupportedException(
                $"Tried to find Valid Ids for state {state} but no code path satisfies!"
            ),
        };
        // Neighbouring states can share a mode. Going from TRANSITION_INTO_PLAY to IN_PLAY keeps
        // the deck and the memory of the last draw.
        if (mode == m_Mode)
            return;
        ApplyMode(mode);
        // Between DEFAULT and OBSTACLE the pattern under way runs to its end, and the new deck
        // serves the next draw.
        if (mode != Mode.NONE)
            return;
        m_ActivePattern = null;
        // With the mode at NONE this takes the first branch, which clears the planned start and
        // stops spawning.
        StartNextSpawnPattern();
    }

    private void ApplyMode(Mode mode)
    {
        m_Mode = mode;
        m_PreviousData = null;
        // The deck is built anew on each entry, because the active obstacle mode, and with it the
        // pattern list, can differ from last time.
        if (GetSpawnModeData(mode) is { } data)
            m_Decks[mode] = new SpawnPatternDeck(data, mode.ToString());
    }

    /// <summary>
    /// Gives null for NONE, and also for OBSTACLE while the boss reports no active obstacle mode,
    /// as the guard then lets the case fall through to the last arm.
    /// </summary>
    private SpawnModeVO? GetSpawnModeData(Mode mode) =>
        mode switch
        {
            Mode.DEFAULT => m_Definition.DefaultSpawnData,
            Mode.OBSTACLE when m_Registry.Boss.ActiveObstacleModeEnum() is { } obstacleMode =>
                m_Definition.ObstacleModeDataMap[EpisodeConstants.GetIDForObstacleModeType(obstacleMode)],
            _ => null,
        };

    private void StartNextSpawnPattern()
    {
        if (m_Mode == Mode.NONE)
        {
            m_NextSpawnPatternStart = 0;
            m_State = State.NOTHING_TO_SPAWN;
            return;
        }
        if (m_NextSpawnPatternStart > CurrentSpawnVirtualZ)
            return;

        // A mode without patterns spawns nothing, and its planned start keeps up with the spawn line.
        if (m_NextSpawnDelay > 0 || !m_Decks.TryGetValue(m_Mode, out var deck))
        {
            m_State = State.BREAK;
            // Turns a pending delay into a planned start and uses it up. With the line at 200 and
            // a delay of 40, the start becomes 240; later calls return early until the line gets
            // there, and then a pattern is drawn.
            m_NextSpawnPatternStart = CurrentSpawnVirtualZ + m_NextSpawnDelay;
            m_NextSpawnDelay = 0;
            return;
        }

        // Set before SpawnNextItems, which may already put it back to BREAK when the whole pattern
        // is within reach.
        m_State = State.SPAWNING;
        // The weighted value is cast to a priority, for which the deck may substitute a commoner
        // one. Both fields take the draw: one places the items, the other lets the next draw vary
        // a repeat.
        m_PreviousData = m_ActiveDraw = deck.Draw(
            (SpawnPatternPriorityEnum)m_PatternPriorityWeights.GenerateValue(),
            m_PreviousData
        );
        // Starts at the planned position, not at the line, so a late update does not widen the gap
        // between patterns.
        m_ActivePattern = new SpawnPatternSessionVO(m_ActiveDraw.Pattern)
        {
            StartVirtualZ = m_NextSpawnPatternStart,
            VirtualLength = m_ActiveDraw.Pattern.GridDepth * GRID_TO_VIRTUAL.Z,
        };
        m_NextSpawnItemIndex = 0;
        m_NextSpawnPatternStart = m_ActivePattern.EndVirtualZ + deck.GridSpacesBetweenPatterns * GRID_TO_VIRTUAL.Z;
        SpawnNextItems();
    }

    private void SpawnNextItems()
    {
        var items = m_ActivePattern!.Definition.Items;
        // Stops at the first item beyond the line, so items must be listed by rising depth; a near
        // item listed after a far one would wait for it.
        while (
            m_NextSpawnItemIndex < items.Count
            && GetSpawnVirtualPos(items[m_NextSpawnItemIndex].GridPos).Z <= CurrentSpawnVirtualZ
        )
            m_SpawnItemQueue.Enqueue(items[m_NextSpawnItemIndex++]);
        // Must come before m_ActivePattern is cleared, because the positions of the queued items
        // depend on it.
        FlushSpawnQueue();
        if (m_NextSpawnItemIndex < items.Count)
            return;
        m_State = State.BREAK;
        m_ActivePattern = null;
    }

    private void FlushSpawnQueue()
    {
        int specials = 0;
        foreach (var item in m_SpawnItemQueue)
        {
            if (item.ItemType == SpawnPatternItemTypeEnum.SPECIAL)
                specials++;
        }
        // Picks which special slot may take health, so that it is not tied to the first one
        // listed. With three slots the counter starts at 0, 1 or 2; at 2 the first two slots count
        // it down and the third is eligible.
        m_SpecialItemDelayCounter = specials == 0 ? 0 : Rng.Range(0, specials);
        while (m_SpawnItemQueue.TryDequeue(out var item))
            SpawnItem(item.ItemType, GetSpawnVirtualPos(item.GridPos));
    }

    /// <summary>
    /// Mirroring and lane offset are in grid cells and so come before scaling. Mirrored cell (1, 0,
    /// 2) becomes (-1, 0, 2); with cells of (2, 1.5, 4) and a start at 240 it lands at (-2, 0,
    /// 248).
    /// </summary>
    private Vector3 GetSpawnVirtualPos(Vector3 gridPos) =>
        m_ActiveDraw.Place(gridPos) * GRID_TO_VIRTUAL + Vector3.UnitZ * m_ActivePattern!.StartVirtualZ;

    private void SpawnItem(SpawnPatternItemTypeEnum type, Vector3 position)
    {
        switch (type)
        {
            case SpawnPatternItemTypeEnum.TALLOW_SOUP:
                SpawnTallowSoup(position);
                break;
            case SpawnPatternItemTypeEnum.OBSTACLE_SMALL:
                SpawnObstacle(position, ObstacleSizeEnum.SMALL);
                break;
            case SpawnPatternItemTypeEnum.OBSTACLE_MEDIUM:
                SpawnObstacle(position, ObstacleSizeEnum.MEDIUM);
                break;
            case SpawnPatternItemTypeEnum.OBSTACLE_LARGE:
                SpawnObstacle(position, ObstacleSizeEnum.LARGE);
                break;
            case SpawnPatternItemTypeEnum.OBSTACLE_ANY:
                SpawnObstacle(position, GetRandomObstacleSize());
                break;
            case SpawnPatternItemTypeEnum.SPECIAL:
                ResolveSpecialItemSlot(position);
                break;
            case SpawnPatternItemTypeEnum.PLATFORM or SpawnPatternItemTypeEnum.PLATFORM_RAMP:
                SpawnPlatform(position, type == SpawnPatternItemTypeEnum.PLATFORM_RAMP);
                break;
            case SpawnPatternItemTypeEnum.DANGER:
                OnSpawnDanger?.Invoke(position);
                break;
            default:
                throw new NotSupportedException($"Tried to spawn {type}, but no code path satisfies!");
        }
    }

    /// <summary>
    /// The upper bound is exclusive, hence the + 1. The cast relies on the sizes being numbered
    /// from 0 up to LARGE without gaps.
    /// </summary>
    private static ObstacleSizeEnum GetRandomObstacleSize() =>
        (ObstacleSizeEnum)Rng.Range(0, (int)ObstacleSizeEnum.LARGE + 1);

    private void SpawnTallowSoup(Vector3 position)
    {
        bool isLuckSpawn = m_ExtraTallowSoupTimer.HasExpired;
        // Restarting here limits the luck to one soup; the next in the batch finds the timer
        // running again.
        if (isLuckSpawn)
            m_ExtraTallowSoupTimer.Restart();
        var type = isLuckSpawn ? (TallowSoupTypeEnum)m_TallowSoupTypeWeights.GenerateValue() : TallowSoupTypeEnum.X1;
        OnSpawnTallowSoupPickup?.Invoke(position, type, isLuckSpawn);
    }

    private void SpawnObstacle(Vector3 position, ObstacleSizeEnum size)
    {
        // Patterns can outlast the benched state, and then their remaining obstacles are left out
        // while their other items still appear.
        if (m_BossSession.InPlayState == BossInPlayStateEnum.BENCHED)
            OnSpawnObstacle?.Invoke(position, size);
    }

    private void ResolveSpecialItemSlot(Vector3 position)
    {
        // The counter drops on each special slot, whether or not health is due, because it is
        // tested first. Slots that do not get health try for a weapon and end as soup.
        if (m_SpecialItemDelayCounter-- <= 0 && m_HealthSpawnTimer.HasExpired)
        {
            m_HealthSpawnTimer.Restart();
            OnSpawnHealthPickup?.Invoke(position);
        }
        else if (ShouldSpawnWeapon())
        {
            // Waiting a frame gives the batch's other slots weapons too, so the player has a choice of lanes.
            m_WeaponSpawnTimer.RestartNextFrame();
            OnSpawnWeaponPickup?.Invoke(position, (WeaponSizeEnum)m_WeaponSizeWeights.GenerateValue());
        }
        else
            SpawnTallowSoup(position);
    }

    /// <summary>
    /// An expired timer stays expired while the boss state forbids weapons, as during a
    /// resurrection, so a weapon comes at the first special slot after that.
    /// </summary>
    private bool ShouldSpawnWeapon() =>
        m_WeaponSpawnTimer.HasExpired
        && m_BossSession.InPlayState
            is BossInPlayStateEnum.BENCHED
                or BossInPlayStateEnum.TRANSITION_INTO_PLAY
                or BossInPlayStateEnum.IN_PLAY
                or BossInPlayStateEnum.TRANSITION_OUT_OF_PLAY;

    private void SpawnPlatform(Vector3 position, bool isRamp)
    {
        OnSpawnPlatform?.Invoke(position, isRamp);
        // The position marks the middle of the cell, so the platform reaches half a cell to either
        // side.
        float halfDepth = GRID_TO_VIRTUAL.Z / 2;
        // A flat platform holds a little beyond its visible end, while a ramp ends exactly at its
        // cell edge.
        float forgiveness = isRamp ? 0 : PlatformConstants.EDGE_FORGIVENESS_THRESHOLD;
        // Describes the surface as a line of depth and height. A ramp climbs from 0 to HEIGHT and
        // a platform stays at HEIGHT; the sign of X gives the lane.
        OnRegisterPlatformData?.Invoke(
            new PlatformDataVO
            {
                Lane = LaneModule.GetLaneOnSide(Math.Sign(position.X)),
                Start = new(position.Z - halfDepth, isRamp ? 0 : PlatformConstants.HEIGHT),
                End = new(position.Z + halfDepth + forgiveness, PlatformConstants.HEIGHT),
            }
        );
    }
}
