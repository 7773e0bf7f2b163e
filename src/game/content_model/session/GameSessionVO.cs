/*
 * Counts what happens in one run and dispatches a binding when observers should react. The time
 * statistics rest on one clock, m_StatsTimer, which advances only between StartStatsTimer and
 * PauseStatsTimer; lane and jump stretches are differences between it and the time of the last
 * change. Kills feed the soup and experience counters, and boss kills also raise the dread
 * modifiers. An ability runs from ActivateAbility until GameTimer calls EndActiveAbility. The gold
 * material is loaded only for a loadout with fortune, and its loader is released when loading
 * completes, when offline without a download, or on disposal.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The state and statistics of one run, and the hub through which its parts hear of changes.</summary>
public sealed class GameSessionVO : VAbstractDataVO
{
    public const int INITIAL_GAME_PHASE = 1;

    public const string BINDING_TALLOW_SOUP_UPDATED = "BINDING_TALLOW_SOUP_UPDATED";
    public const string BINDING_EXPERIENCE_POINTS_UPDATED = "BINDING_EXPERIENCE_POINTS_UPDATED";
    public const string BINDING_PROGRESS_UPDATED = "BINDING_PROGRESS_UPDATED";
    public const string BINDING_ABILITY_ACTIVATED = "BINDING_ABILITY_ACTIVATED";
    public const string BINDING_ABILITY_ENDED = "BINDING_ABILITY_ENDED";
    public const string BINDING_GAME_OVER = "BINDING_GAME_OVER";
    public const string BINDING_SECOND_CHANCE = "BINDING_SECOND_CHANCE";
    public const string BINDING_DREAD_RESET = "BINDING_DREAD_RESET";

    private const double MILLIMETERS_PER_METER = 1000;

    public static bool IS_IN_GAME { get; set; }

    public EpisodeSessionVO EpisodeSession = null!;
    public CharacterSessionVO CharacterSession = null!;
    public BossSessionVO BossSession = null!;

    private readonly Dictionary<AbilityTypeEnum, int> m_AbilityUseCounters = [];
    private readonly Dictionary<WeaponSizeEnum, int> m_WeaponThrowCounters = [];
    private readonly Dictionary<LaneEnum, float> m_SecondsInLane = [];
    /// <summary>
    /// Each minion in MINION_ORDER starts at zero, so kills can be counted and read by ID without a
    /// presence check; an ID outside that order throws.
    /// </summary>
    private readonly Dictionary<string, int> m_MinionKillCounters = MinionConstants.MINION_ORDER.ToDictionary(
        MinionConstants.ConvertMinionEnumToConstant,
        _ => 0
    );

    private LibraryLoader? m_GoldLoader;
    /// <summary>
    /// Whole thousandths of a meter; the fraction is cut off, so 12.3456 is kept as 12345 and reads
    /// back as 12.345.
    /// </summary>
    private long m_MillimetersTravelled;
    private bool m_IsStatsTimerRunning;
    private float m_StatsTimer;
    private float m_LastLaneChangeTime;
    private float m_LastJumpTime;
    /// <summary>
    /// The run is taken to begin in the middle lane, so the time before the first lane change is
    /// credited there.
    /// </summary>
    private LaneEnum m_LastLane = LaneEnum.MIDDLE;
    private int m_MostSecondsWithoutChangingLanes;
    private int m_MostSecondsWithoutJumping;

    public GameSessionVO(GameDefinitionVO definition)
    {
        Definition = definition;
        if (User.GetAbilityLoadout().Contains(AbilityTypeEnum.FORTUNE))
            LoadGoldMaterial();
    }

    public GameDefinitionVO Definition { get; }
    public AbilityDefinitionVO? ActiveAbilityDefinition { get; private set; }
    public bool IsSecondChance { get; set; }

    /// <summary>The look of soup under the fortune ability; null when that is not equipped or not loaded.</summary>
    public Material? GoldTallowSoupMaterial { get; private set; }

    public int GamePhase { get; private set; } = INITIAL_GAME_PHASE;
    public int BossKillCounter { get; private set; }
    public int JumpCount { get; private set; }

    public int DamageDealt { get; set; }
    public int DamageReceived { get; set; }
    public int DamageBlocked { get; set; }
    public int DamageHealed { get; set; }
    public DamageEnum LastDamageType { get; private set; }
    public Dictionary<DamageEnum, int> DamageMap { get; } = [];

    /// <summary>Kept to thousandths, and only counted while the statistics timer runs.</summary>
    public double MetersTravelled
    {
        get => m_MillimetersTravelled / MILLIMETERS_PER_METER;
        set
        {
            // A distance assigned while the timer is paused is dropped, without a dispatch.
            if (!m_IsStatsTimerRunning || value == MetersTravelled)
                return;
            m_MillimetersTravelled = (long)(value * MILLIMETERS_PER_METER);
            Bindings.Dispatch(BINDING_PROGRESS_UPDATED);
        }
    }

    public int TallowSoupFromPickups
    {
        get;
        // The backing field goes by reference, so that SetCounter can compare and write it without
        // entering this setter again.
        set => SetCounter(ref field, value, BINDING_TALLOW_SOUP_UPDATED);
    }
    public int TallowSoupFromKills
    {
        get;
        set => SetCounter(ref field, value, BINDING_TALLOW_SOUP_UPDATED);
    }
    public int ExperiencePointsCollected
    {
        get;
        private set => SetCounter(ref field, value, BINDING_EXPERIENCE_POINTS_UPDATED);
    }

    public int TotalTallowSoupObtained => TallowSoupFromPickups + TallowSoupFromKills;
    /// <summary>
    /// Zero until the first boss kill; three kills at an increase of 5 give 15.
    /// </summary>
    public int DreadDamageModifier => BossKillCounter * BossSession.Definition.DreadModeDamagePerBossKillIncrease;
    /// <summary>
    /// Grows with boss kills only in the DREAD stage; elsewhere it adds nothing.
    /// </summary>
    public float DreadBonusMultiplier =>
        EpisodeSession.StageDefinition.Stage == EpisodeStageEnum.DREAD
            ? BossKillCounter * BossSession.Definition.DreadBonusMultiplierPerKill
            : 0;
    /// <summary>
    /// The stored record covers finished stretches, so the one in progress is compared as well.
    /// With a record of 12 and 15.4 seconds in the current lane, this gives 15.
    /// </summary>
    public int MostSecondsWithoutChangingLanes =>
        Math.Max(m_MostSecondsWithoutChangingLanes, Maths.RoundToInt(SecondsInCurrentLane));
    /// <summary>
    /// Works like the lane record; before the first jump the stretch is measured from zero on the
    /// statistics clock.
    /// </summary>
    public int MostSecondsWithoutJumping =>
        Math.Max(m_MostSecondsWithoutJumping, Maths.RoundToInt(m_StatsTimer - m_LastJumpTime));

    private float SecondsInCurrentLane => m_StatsTimer - m_LastLaneChangeTime;

    public void StartStatsTimer()
    {
        m_IsStatsTimerRunning = true;
        // Pair each start with a pause, as a second subscription would add each delta twice.
        GameTimer.Instance.OnDeltaTime += AdvanceStatsTimer;
    }

    public void PauseStatsTimer()
    {
        // With no timer instance there is nothing to unsubscribe from, but the flag is still
        // cleared.
        if (GameTimer.Instance is { } timer)
            timer.OnDeltaTime -= AdvanceStatsTimer;
        m_IsStatsTimerRunning = false;
    }

    public void TrackLaneChange(LaneEnum lane)
    {
        // The finished stretch is added to the old lane and the record updated before the lane and
        // time are overwritten, because both steps read SecondsInCurrentLane. Entering the middle
        // at 5 seconds and leaving at 8 adds 3 to MIDDLE.
        m_SecondsInLane[m_LastLane] = m_SecondsInLane.GetValueOrDefault(m_LastLane) + SecondsInCurrentLane;
        m_MostSecondsWithoutChangingLanes = MostSecondsWithoutChangingLanes;
        m_LastLane = lane;
        m_LastLaneChangeTime = m_StatsTimer;
    }

    public void TrackJump()
    {
        JumpCount++;
        // The record must be taken before the jump time moves, or the stretch just ended would
        // count as zero.
        m_MostSecondsWithoutJumping = MostSecondsWithoutJumping;
        m_LastJumpTime = m_StatsTimer;
    }

    public void TrackWeaponThrow(WeaponSizeEnum size) => m_WeaponThrowCounters[size] = GetWeaponsThrownCount(size) + 1;

    public void TrackDamage(DamageEnum source, int amount)
    {
        // NONE leaves both the totals and the last damage source as they were.
        if (source == DamageEnum.NONE)
            return;
        DamageMap[source] = DamageMap.GetValueOrDefault(source) + amount;
        LastDamageType = source;
    }

    public void AwardMinionKill(MinionDefinitionVO minion)
    {
        // Counted before the rewards, so observers of the soup and experience bindings already see
        // this kill.
        m_MinionKillCounters[minion.ID]++;
        TallowSoupFromKills += minion.RewardedTallowSoup;
        ExperiencePointsCollected += minion.RewardedExperiencePoints;
    }

    public void AwardBossKill(BossDefinitionVO boss)
    {
        // Raised first, so the dread modifiers are up to date when the reward bindings go out.
        BossKillCounter++;
        TallowSoupFromKills += boss.RewardedTallowSoup;
        ExperiencePointsCollected += boss.RewardedExperiencePoints;
    }

    /// <summary>Starts an ability for its duration in game time; refused while another is active.</summary>
    public void ActivateAbility(AbilityDefinitionVO ability)
    {
        if (ActiveAbilityDefinition != null)
        {
            Log.Error($"{ability.Type} ability was activated while {ActiveAbilityDefinition.Type} is already active!");
            return;
        }

        GameDebugUtil.LogMessage($"Ability activated: {ability.Type}");
        // Reached only once the ability is accepted, so a refused activation is not counted as a
        // use.
        m_AbilityUseCounters[ability.Type] = GetAbilityUseCount(ability.Type) + 1;
        // Set before the dispatch, so observers can read which ability has started.
        ActiveAbilityDefinition = ability;
        Bindings.Dispatch(BINDING_ABILITY_ACTIVATED);

        int level = User.GetAbilityLevel(ability.Type);
        // The ability's level sets how long it lasts.
        GameTimer.Instance.CallLaterSeconds(ability.GetDurationForLevel(level), EndActiveAbility);
    }

    public void AdvanceGamePhase() => GamePhase++;

    public void ResetGamePhase() => GamePhase = INITIAL_GAME_PHASE;

    public void HandleGameOver() => Bindings.Dispatch(BINDING_GAME_OVER);

    public void HandleSecondChance() => Bindings.Dispatch(BINDING_SECOND_CHANCE);

    public void HandleDreadBossReset() => Bindings.Dispatch(BINDING_DREAD_RESET);

    public int GetAbilityUseCount(AbilityTypeEnum ability) => m_AbilityUseCounters.GetValueOrDefault(ability);

    public int GetWeaponsThrownCount(WeaponSizeEnum size) => m_WeaponThrowCounters.GetValueOrDefault(size);

    /// <summary>
    /// The minion must be in MINION_ORDER, or the lookup throws.
    /// </summary>
    public int GetMinionKillCount(MinionOptionsEnum minion) =>
        m_MinionKillCounters[MinionConstants.ConvertMinionEnumToConstant(minion)];

    /// <summary>
    /// The current lane also gets its stretch in progress, which is stored only at the next lane
    /// change. A lane with no time recorded counts as zero.
    /// </summary>
    public int GetSecondsInLane(LaneEnum lane) =>
        Maths.RoundToInt(m_SecondsInLane.GetValueOrDefault(lane) + (lane == m_LastLane ? SecondsInCurrentLane : 0));

    protected override void DisposeSelf()
    {
        // The run may end while the gold library is still loading.
        DisposeGoldLoader();
        base.DisposeSelf();
    }

    private void AdvanceStatsTimer(float deltaTime) => m_StatsTimer += deltaTime;

    private void SetCounter(ref int counter, int value, string binding)
    {
        // An unchanged value sends nothing, so a kill worth zero soup does not wake the soup
        // observers.
        if (counter == value)
            return;
        counter = value;
        Bindings.Dispatch(binding);
    }

    private void EndActiveAbility()
    {
        if (ActiveAbilityDefinition == null)
            return;
        GameDebugUtil.LogMessage($"Ability ended: {ActiveAbilityDefinition.Type}");
        // Observers still see which ability is ending.
        Bindings.Dispatch(BINDING_ABILITY_ENDED);
        ActiveAbilityDefinition = null;
    }

    private void LoadGoldMaterial()
    {
        m_GoldLoader = new LibraryLoader(new[] { CharacterSkinUtil.GOLD_LIBRARY, LibraryConstants.GAMEPLAY });
        // The run does not need the gold look, so offline it goes without rather than fail.
        if (!m_GoldLoader.IsDownloaded && !Application.IsConnectedToNetwork)
        {
            DisposeGoldLoader();
            return;
        }
        // Subscribed before Load, so that completion is not missed even if it comes at once.
        m_GoldLoader.OnLoadComplete += CreateGoldMaterial;
        m_GoldLoader.Load();
    }

    private void CreateGoldMaterial()
    {
        var reflection = AssetManager.Instance.CreateUnmanagedAsset<Texture>("GoldReflection.png");
        var atlas = AssetManager.Instance.CreateUnmanagedAsset<Material>("Common_Items_Atlas.mat");
        // A new material borrows the atlas texture, so ordinary items that use the atlas material
        // keep their look.
        GoldTallowSoupMaterial = new Material(Shader.Find("Pallor/Gold"))
        {
            Name = atlas.Name + " (Gold)",
            MainTexture = atlas.MainTexture,
        };
        GoldTallowSoupMaterial.SetTexture("_CubeMap", reflection);
        // Released only after both assets have been created from the loaded libraries.
        DisposeGoldLoader();
    }

    private void DisposeGoldLoader()
    {
        // Clearing the field makes a second call harmless, as when DisposeSelf follows a completed
        // load.
        m_GoldLoader?.Dispose();
        m_GoldLoader = null;
    }
}
