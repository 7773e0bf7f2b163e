/*
 * Holds all content definitions and finds them by identifier. The public fields are what is
 * stored, and MapKeys lists them for both reading and writing. After a read, OnRead builds one
 * dictionary per list, and the getters and FindMissing work from those. Until then the
 * dictionaries are empty, so each getter throws. A new kind of definition needs its list, its
 * dictionary, a line in MapKeys and one in OnRead, and a place in FindMissing if the game cannot
 * do without it.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The root of the game's content, read from the app data; a lookup of an unknown identifier throws.</summary>
public sealed class GameDefinitionVO : AbstractDefinitionVO
{
    /// <summary>
    /// The six single blocks start as null despite their non-nullable types, until a read fills
    /// them. FindMissing is the check that they are there.
    /// </summary>
    public InitialSetupDefinitionVO InitialSetup = null!;
    public SpawnDefinitionVO SpawnDefinition = null!;
    public XPDefinitionVO XPDefinition = null!;
    public SkinDataDefinitionVO SkinDataDefinition = null!;
    public GoalDataDefinitionVO GoalDataDefinition = null!;
    public BombDefinitionVO BombDefinition = null!;
    /// <summary>
    /// The lists start empty rather than null, so counting them works on an object that was never
    /// read.
    /// </summary>
    public List<BossDefinitionVO> BossDefinitions = [];
    public List<CharacterDefinitionVO> CharacterDefinitions = [];
    public List<CharacterSkinDefinitionVO> CharacterSkinDefinitions = [];
    public List<EpisodeDefinitionVO> EpisodeDefinitions = [];
    public List<StageDefinitionVO> StageDefinitions = [];
    public List<AbilityDefinitionVO> AbilityDefinitions = [];
    public List<ObstacleDefinitionVO> ObstacleDefinitions = [];
    public List<PlatformDefinitionVO> PlatformDefinitions = [];
    public List<DangerDefinitionVO> DangerDefinitions = [];
    public List<SegmentDefinitionVO> SegmentDefinitions = [];
    /// <summary>
    /// Collectable and weapon pickups share a type but are stored and looked up apart, so the same
    /// identifier may appear once in each.
    /// </summary>
    public List<PickupDefinitionVO> PickupCollectableDefinitions = [];
    public List<PickupDefinitionVO> PickupWeaponDefinitions = [];
    public List<WeaponDefinitionVO> WeaponDefinitions = [];
    public List<EffectDefinitionVO> EffectDefinitions = [];
    public List<GameActorDefinitionVO> GameActorDefinitions = [];
    /// <summary>
    /// FindMissing does not check this list or the projectile weapon list, so content without
    /// either passes.
    /// </summary>
    public List<BeamWeaponDefinitionVO> BeamWeaponDefinitions = [];
    public List<ProjectileWeaponDefinitionVO> ProjectileWeaponDefinitions = [];
    public List<ProjectileDefinitionVO> ProjectileDefinitions = [];
    public List<MinionDefinitionVO> MinionDefinitions = [];

    /// <summary>
    /// The dictionaries are derived from the lists and are not stored. They point to the same entry
    /// objects, so a change to an entry's other fields shows in both. An entry added to a list
    /// later, or one whose ID changes, is not found correctly until OnRead runs again.
    /// </summary>
    private Dictionary<string, BossDefinitionVO> m_BossDefinitionLookup = [];
    private Dictionary<string, CharacterDefinitionVO> m_CharacterDefinitionLookup = [];
    private Dictionary<string, CharacterSkinDefinitionVO> m_CharacterSkinDefinitionLookup = [];
    private Dictionary<string, EpisodeDefinitionVO> m_EpisodeDefinitionLookup = [];
    private Dictionary<string, StageDefinitionVO> m_StageDefinitionLookup = [];
    private Dictionary<string, AbilityDefinitionVO> m_AbilityDefinitionLookup = [];
    private Dictionary<string, ObstacleDefinitionVO> m_ObstacleDefinitionLookup = [];
    private Dictionary<string, PlatformDefinitionVO> m_PlatformDefinitionLookup = [];
    private Dictionary<string, DangerDefinitionVO> m_DangerDefinitionLookup = [];
    private Dictionary<string, SegmentDefinitionVO> m_SegmentDefinitionLookup = [];
    private Dictionary<string, PickupDefinitionVO> m_PickupCollectableDefinitionLookup = [];
    private Dictionary<string, PickupDefinitionVO> m_PickupWeaponDefinitionLookup = [];
    private Dictionary<string, WeaponDefinitionVO> m_WeaponDefinitionLookup = [];
    private Dictionary<string, EffectDefinitionVO> m_EffectDefinitionLookup = [];
    private Dictionary<string, GameActorDefinitionVO> m_GameActorDefinitionLookup = [];
    private Dictionary<string, BeamWeaponDefinitionVO> m_BeamWeaponDefinitionLookup = [];
    private Dictionary<string, ProjectileWeaponDefinitionVO> m_ProjectileWeaponDefinitionLookup = [];
    private Dictionary<string, ProjectileDefinitionVO> m_ProjectileDefinitionLookup = [];
    private Dictionary<string, MinionDefinitionVO> m_MinionDefinitionLookup = [];

    /// <summary>
    /// The indexer throws KeyNotFoundException for an unknown identifier and ArgumentNullException
    /// for null, so callers never receive a null for a missing entry. The other getters by
    /// identifier behave the same way.
    /// </summary>
    public BossDefinitionVO GetBossDefinitionByID(string id) => m_BossDefinitionLookup[id];

    public CharacterDefinitionVO GetCharacterDefinitionByID(string id) => m_CharacterDefinitionLookup[id];

    /// <summary>
    /// Goes from type to identifier to definition, so it needs both an entry in the identifier map
    /// and a matching definition in the content. FindMissing checks the second for the identifiers
    /// in CHARACTER_ID_MAP.
    /// </summary>
    public CharacterDefinitionVO GetCharacterDefinitionByType(CharacterEnum type) =>
        GetCharacterDefinitionByID(CharacterConstants.GetIDForType(type));

    public CharacterSkinDefinitionVO GetCharacterSkinDefinitionByID(string id) => m_CharacterSkinDefinitionLookup[id];

    public EpisodeDefinitionVO GetEpisodeDefinitionByID(string id) => m_EpisodeDefinitionLookup[id];

    /// <summary>
    /// Takes the same two steps as the character lookup, with the episode's identifier map.
    /// </summary>
    public EpisodeDefinitionVO GetEpisodeDefinitionByType(EpisodeEnum type) =>
        GetEpisodeDefinitionByID(EpisodeConstants.GetIDForType(type));

    public StageDefinitionVO GetStageDefinitionByID(string id) => m_StageDefinitionLookup[id];

    /// <summary>
    /// The identifier comes from StageDefinitionVO.GetIDForStage, the same function that
    /// FindMissing applies to the keys of the stage map, so the check and the lookup agree on it.
    /// </summary>
    public StageDefinitionVO GetStageDefinitionByType(EpisodeStageEnum type) =>
        GetStageDefinitionByID(StageDefinitionVO.GetIDForStage(type));

    public AbilityDefinitionVO GetAbilityDefinitionByID(string id) => m_AbilityDefinitionLookup[id];

    public AbilityDefinitionVO GetAbilityDefinitionByType(AbilityTypeEnum type) =>
        GetAbilityDefinitionByID(AbilityConstants.GetIDForType(type));

    public ObstacleDefinitionVO GetObstacleDefinitionByID(string id) => m_ObstacleDefinitionLookup[id];

    public PlatformDefinitionVO GetPlatformDefinitionByID(string id) => m_PlatformDefinitionLookup[id];

    public DangerDefinitionVO GetDangerDefinitionByID(string id) => m_DangerDefinitionLookup[id];

    public SegmentDefinitionVO GetSegmentDefinitionByID(string id) => m_SegmentDefinitionLookup[id];

    /// <summary>
    /// Searches collectable pickups only; an identifier that belongs to a weapon pickup throws
    /// here.
    /// </summary>
    public PickupDefinitionVO GetPickupCollectableDefinitionByID(string id) => m_PickupCollectableDefinitionLookup[id];

    public PickupDefinitionVO GetPickupWeaponDefinitionByID(string id) => m_PickupWeaponDefinitionLookup[id];

    public WeaponDefinitionVO GetWeaponDefinitionByID(string id) => m_WeaponDefinitionLookup[id];

    public EffectDefinitionVO GetEffectDefinitionByID(string id) => m_EffectDefinitionLookup[id];

    /// <summary>
    /// Takes no identifier, because the game uses one fixed entry. FindMissing checks for that
    /// entry by name, beyond the list merely not being empty.
    /// </summary>
    public GameActorDefinitionVO GetGameActorDefinition() =>
        m_GameActorDefinitionLookup[GameActorConstants.ID_GAME_ACTOR];

    public BeamWeaponDefinitionVO GetBeamWeaponDefinitionByID(string id) => m_BeamWeaponDefinitionLookup[id];

    public ProjectileWeaponDefinitionVO GetProjectileWeaponDefinitionByID(string id) =>
        m_ProjectileWeaponDefinitionLookup[id];

    public ProjectileDefinitionVO GetProjectileDefinitionByID(string id) => m_ProjectileDefinitionLookup[id];

    public MinionDefinitionVO GetMinionDefinitionByID(string id) => m_MinionDefinitionLookup[id];

    /// <summary>
    /// Names the first thing that the game looks up and this content lacks, or gives null when nothing is missing.
    /// </summary>
    public string? FindMissing()
    {
        (string Name, bool IsThere)[] blocks =
        [
            (nameof(InitialSetup), InitialSetup != null),
            (nameof(SpawnDefinition), SpawnDefinition != null),
            (nameof(XPDefinition), XPDefinition != null),
            (nameof(SkinDataDefinition), SkinDataDefinition != null),
            (nameof(GoalDataDefinition), GoalDataDefinition != null),
            (nameof(BombDefinition), BombDefinition != null),
        ];
        (string Name, int Count)[] lists =
        [
            (nameof(BossDefinitions), BossDefinitions.Count),
            (nameof(CharacterDefinitions), CharacterDefinitions.Count),
            (nameof(CharacterSkinDefinitions), CharacterSkinDefinitions.Count),
            (nameof(EpisodeDefinitions), EpisodeDefinitions.Count),
            (nameof(StageDefinitions), StageDefinitions.Count),
            (nameof(AbilityDefinitions), AbilityDefinitions.Count),
            (nameof(ObstacleDefinitions), ObstacleDefinitions.Count),
            (nameof(PlatformDefinitions), PlatformDefinitions.Count),
            (nameof(DangerDefinitions), DangerDefinitions.Count),
            (nameof(SegmentDefinitions), SegmentDefinitions.Count),
            (nameof(PickupCollectableDefinitions), PickupCollectableDefinitions.Count),
            (nameof(PickupWeaponDefinitions), PickupWeaponDefinitions.Count),
            (nameof(WeaponDefinitions), WeaponDefinitions.Count),
            (nameof(EffectDefinitions), EffectDefinitions.Count),
            (nameof(GameActorDefinitions), GameActorDefinitions.Count),
            (nameof(ProjectileDefinitions), ProjectileDefinitions.Count),
            (nameof(MinionDefinitions), MinionDefinitions.Count),
        ];
        (string Kind, IEnumerable<string> IDs, Func<string, bool> IsThere)[] byType =
        [
            ("character", CharacterConstants.CHARACTER_ID_MAP.Values, m_CharacterDefinitionLookup.ContainsKey),
            ("episode", EpisodeConstants.EPISODE_ID_MAP.Values, m_EpisodeDefinitionLookup.ContainsKey),
            (
                "stage",
                StageConstants.STAGE_ID_MAP.Keys.Select(StageDefinitionVO.GetIDForStage),
                m_StageDefinitionLookup.ContainsKey
            ),
            ("ability", AbilityConstants.ABILITY_ID_MAP.Values, m_AbilityDefinitionLookup.ContainsKey),
            ("boss", BossConstants.BOSS_ID_MAP.Values, m_BossDefinitionLookup.ContainsKey),
            ("game actor", [GameActorConstants.ID_GAME_ACTOR], m_GameActorDefinitionLookup.ContainsKey),
        ];

        // Checks run from coarse to fine, and the first failure wins: single blocks, then empty
        // lists, then identifiers without a definition. When nothing matches, FirstOrDefault gives
        // a default tuple whose Name is null, so the pattern fails and the next check runs. With
        // all blocks present and no stages, the result is "an empty StageDefinitions". The last
        // query is lazy and stops at the first missing identifier, and it gives null if there is
        // none. It reads the dictionaries, so OnRead must have run first.
        return blocks.FirstOrDefault(block => !block.IsThere).Name is { } block ? $"no {block}"
            : lists.FirstOrDefault(list => list.Count == 0).Name is { } list ? $"an empty {list}"
            : byType
                .SelectMany(kind => kind.IDs.Where(id => !kind.IsThere(id)).Select(id => $"no {kind.Kind} '{id}'"))
                .FirstOrDefault();
    }

    /// <summary>
    /// Runs for writing as well as reading, so one line here covers both directions and a field
    /// left out is neither loaded nor saved.
    /// </summary>
    protected override void MapKeys(KeyMapper keys)
    {
        // Passed by reference so that a read can replace the field itself, which is null at first.
        keys.ElementVO(ref InitialSetup);
        keys.ElementVO(ref SpawnDefinition);
        keys.ElementVO(ref XPDefinition);
        keys.ElementVO(ref SkinDataDefinition);
        keys.ElementVO(ref GoalDataDefinition);
        keys.ElementVO(ref BombDefinition);
        keys.ListVO(ref BossDefinitions);
        keys.ListVO(ref CharacterDefinitions);
        keys.ListVO(ref CharacterSkinDefinitions);
        keys.ListVO(ref EpisodeDefinitions);
        keys.ListVO(ref StageDefinitions);
        keys.ListVO(ref AbilityDefinitions);
        keys.ListVO(ref ObstacleDefinitions);
        keys.ListVO(ref PlatformDefinitions);
        keys.ListVO(ref DangerDefinitions);
        keys.ListVO(ref SegmentDefinitions);
        // The two pickup lists have the same type, so the compiler would not notice if they were
        // swapped here or in OnRead.
        keys.ListVO(ref PickupCollectableDefinitions);
        keys.ListVO(ref PickupWeaponDefinitions);
        keys.ListVO(ref WeaponDefinitions);
        keys.ListVO(ref EffectDefinitions);
        keys.ListVO(ref GameActorDefinitions);
        keys.ListVO(ref BeamWeaponDefinitions);
        keys.ListVO(ref ProjectileWeaponDefinitions);
        keys.ListVO(ref ProjectileDefinitions);
        keys.ListVO(ref MinionDefinitions);
    }

    /// <summary>
    /// Runs after MapKeys has filled the lists, which the base class ensures on a read. It replaces
    /// each dictionary as a whole, so a second read leaves no entries from the first.
    /// </summary>
    protected override void OnRead()
    {
        // ToDictionary throws ArgumentException when two entries in a list share an ID, and
        // ArgumentNullException when an ID is null, so bad content fails on loading and not at a
        // later lookup. The comparison is the default one for strings, so identifiers that differ
        // only in case count as different.
        m_BossDefinitionLookup = BossDefinitions.ToDictionary(entry => entry.ID);
        m_CharacterDefinitionLookup = CharacterDefinitions.ToDictionary(entry => entry.ID);
        m_CharacterSkinDefinitionLookup = CharacterSkinDefinitions.ToDictionary(entry => entry.ID);
        m_EpisodeDefinitionLookup = EpisodeDefinitions.ToDictionary(entry => entry.ID);
        m_StageDefinitionLookup = StageDefinitions.ToDictionary(entry => entry.ID);
        m_AbilityDefinitionLookup = AbilityDefinitions.ToDictionary(entry => entry.ID);
        m_ObstacleDefinitionLookup = ObstacleDefinitions.ToDictionary(entry => entry.ID);
        m_PlatformDefinitionLookup = PlatformDefinitions.ToDictionary(entry => entry.ID);
        m_DangerDefinitionLookup = DangerDefinitions.ToDictionary(entry => entry.ID);
        m_SegmentDefinitionLookup = SegmentDefinitions.ToDictionary(entry => entry.ID);
        // Uniqueness is needed only within one list, as each has its own dictionary.
        m_PickupCollectableDefinitionLookup = PickupCollectableDefinitions.ToDictionary(entry => entry.ID);
        m_PickupWeaponDefinitionLookup = PickupWeaponDefinitions.ToDictionary(entry => entry.ID);
        m_WeaponDefinitionLookup = WeaponDefinitions.ToDictionary(entry => entry.ID);
        m_EffectDefinitionLookup = EffectDefinitions.ToDictionary(entry => entry.ID);
        m_GameActorDefinitionLookup = GameActorDefinitions.ToDictionary(entry => entry.ID);
        m_BeamWeaponDefinitionLookup = BeamWeaponDefinitions.ToDictionary(entry => entry.ID);
        m_ProjectileWeaponDefinitionLookup = ProjectileWeaponDefinitions.ToDictionary(entry => entry.ID);
        m_ProjectileDefinitionLookup = ProjectileDefinitions.ToDictionary(entry => entry.ID);
        // A throw on any line above leaves the dictionaries after it as they were, so an object
        // whose read failed is only partly indexed.
        m_MinionDefinitionLookup = MinionDefinitions.ToDictionary(entry => entry.ID);
    }
}
