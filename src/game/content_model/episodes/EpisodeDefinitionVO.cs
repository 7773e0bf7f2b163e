/*
 * Describes one episode as content data, from its price and boss to its track pieces, art, music
 * and camera framings. MapKeys fills the fields, and OnRead builds lookups by ID from the lists of
 * routes and decoratives, so those two lookup methods work only once reading is complete. The art
 * for the game-over screen sits in two parallel dictionaries that characters and bosses share,
 * each winner being found by its own identifier.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>An episode: its boss, track, scenery, assets and the framings of its big moments.</summary>
public sealed class EpisodeDefinitionVO : AbstractDefinitionVO
{
    public EpisodeEnum Type;
    public string TitleKey = null!;
    public string ShortTitleKey = null!;
    public int Cost;
    public float GoalRewardMultiplier;
    public string BossID = null!;

    /// <summary>From the name of an obstacle size to its obstacle.</summary>
    public Dictionary<string, string> ValidObstacles = [];
    public string PlatformID = null!;
    public string PlatformRampID = null!;
    public string BossNameKey = null!;
    public string BossHeroImageID = null!;
    public List<RouteDefinitionVO> RouteDefinitions = [];
    public List<DecorativeDefinitionVO> DecorativeDefinitions = [];
    public string EnvironmentAssetLibrary = null!;
    public string PromoAssetLibrary = null!;
    public string PromoAssetLibraryLookUp = null!;
    public string SelectionCardKey = null!;
    public string SkyboxAssetKey = null!;
    public string SkyboxDreadAssetKey = null!;
    public string MusicAssetKey = null!;
    /// <summary>
    /// Character and boss identifiers share this dictionary and the next, so the two kinds must not
    /// collide. A winner's library and look-up name are stored under the same identifier, one in
    /// each.
    /// </summary>
    public Dictionary<string, string> GameOverWinAssetLibraryMap = [];
    public Dictionary<string, string> GameOverWinAssetLookupMap = [];
    /// <summary>
    /// The framings exist from construction, whereas the string fields stay null until MapKeys
    /// fills them.
    /// </summary>
    public CameraRigFreeDefinitionVO CameraRigCharacterDeathByBossDefinition = new();
    public CameraRigFreeDefinitionVO CameraRigBossDeathDefinition = new();
    public CameraRigFreeDefinitionVO CameraRigBossPreRunAwayDefinition = new();
    public CameraRigFreeDefinitionVO CameraRigBossRunAwayDefinition = new();
    public CameraRigFreeDefinitionVO CameraRigBossResurrectionPreStartDefinition = new();
    public CameraRigFreeDefinitionVO CameraRigBossResurrectionStartDefinition = new();
    public CameraRigFreeDefinitionVO CameraRigBossResurrectionTwitchingDefinition = new();
    public CameraRigFreeDefinitionVO CameraRigBossResurrectionAnticipateDefinition = new();
    public CameraRigFreeDefinitionVO CameraRigBossResurrectionFloatingDefinition = new();
    public CameraRigFreeDefinitionVO CameraRigBossResurrectionRevivingDefinition = new();
    public bool BatchDecoratives;

    /// <summary>
    /// OnRead derives both lookups from the public lists. They are empty before that, and a later
    /// change to a list does not reach them.
    /// </summary>
    private Dictionary<string, RouteDefinitionVO> m_RouteDefinitionLookup = [];
    private Dictionary<string, DecorativeDefinitionVO> m_DecorativeDefinitionLookup = [];

    /// <summary>
    /// Computed from Type so that the two cannot disagree: PIRATE gives "episode_1".
    /// </summary>
    public string ID => EpisodeConstants.GetIDForType(Type);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown ID, and for any ID before OnRead has run.
    /// </summary>
    public RouteDefinitionVO GetRouteDefinitionByID(string routeID) => m_RouteDefinitionLookup[routeID];

    public DecorativeDefinitionVO GetDecorativeDefinitionByID(string decorativeID) =>
        m_DecorativeDefinitionLookup[decorativeID];

    /// <summary>
    /// The character must have an entry in the map, or the lookup throws KeyNotFoundException.
    /// </summary>
    public string GetGameOverWinAssetLibraryForCharacter(CharacterEnum character) =>
        GameOverWinAssetLibraryMap[CharacterConstants.GetIDForType(character)];

    public string GetGameOverWinAssetLookUpForCharacter(CharacterEnum character) =>
        GameOverWinAssetLookupMap[CharacterConstants.GetIDForType(character)];

    /// <summary>
    /// Reads the same dictionary as the character version; only the source of the identifier
    /// differs.
    /// </summary>
    public string GetGameOverWinAssetLibraryForBoss(BossEnum boss) =>
        GameOverWinAssetLibraryMap[BossConstants.GetIDForType(boss)];

    public string GetGameOverWinAssetLookUpForBoss(BossEnum boss) =>
        GameOverWinAssetLookupMap[BossConstants.GetIDForType(boss)];

    protected override void MapKeys(KeyMapper keys)
    {
        // Content holds the identifier, such as "episode_2", which the map turns into CITY. The ID
        // property uses the same map to go back.
        keys.Identifier(ref Type, EpisodeConstants.EPISODE_ID_MAP, "ID");
        keys.Element(ref TitleKey);
        keys.Element(ref ShortTitleKey);
        keys.Element(ref Cost);
        keys.Element(ref GoalRewardMultiplier);
        keys.Element(ref BossID);
        keys.Dictionary(ref ValidObstacles);
        keys.Element(ref PlatformID);
        keys.Element(ref PlatformRampID);
        keys.Element(ref BossNameKey);
        keys.Element(ref BossHeroImageID);
        // An explicit name is given where the key in content differs from the field's name, so
        // renaming such a field leaves the content readable.
        keys.ListVO(ref RouteDefinitions, "Routes");
        keys.ListVO(ref DecorativeDefinitions, "Decoratives");
        keys.Element(ref EnvironmentAssetLibrary);
        keys.Element(ref PromoAssetLibrary);
        keys.Element(ref PromoAssetLibraryLookUp);
        keys.Element(ref SelectionCardKey);
        keys.Element(ref SkyboxAssetKey);
        keys.Element(ref SkyboxDreadAssetKey);
        keys.Element(ref MusicAssetKey);
        keys.Dictionary(ref GameOverWinAssetLibraryMap);
        keys.Dictionary(ref GameOverWinAssetLookupMap);
        keys.ElementVO(ref CameraRigCharacterDeathByBossDefinition);
        keys.ElementVO(ref CameraRigBossDeathDefinition);
        keys.ElementVO(ref CameraRigBossPreRunAwayDefinition);
        keys.ElementVO(ref CameraRigBossRunAwayDefinition);
        // Content numbers the six resurrection framings, while the fields name their phases. This
        // pairing is the only link between the two, so swapping two numbers would swap the camera
        // framings without any error.
        keys.ElementVO(ref CameraRigBossResurrectionPreStartDefinition, "CameraRigBossResurrectionDefinition_1");
        keys.ElementVO(ref CameraRigBossResurrectionStartDefinition, "CameraRigBossResurrectionDefinition_2");
        keys.ElementVO(ref CameraRigBossResurrectionTwitchingDefinition, "CameraRigBossResurrectionDefinition_3");
        keys.ElementVO(ref CameraRigBossResurrectionAnticipateDefinition, "CameraRigBossResurrectionDefinition_4");
        keys.ElementVO(ref CameraRigBossResurrectionFloatingDefinition, "CameraRigBossResurrectionDefinition_5");
        keys.ElementVO(ref CameraRigBossResurrectionRevivingDefinition, "CameraRigBossResurrectionDefinition_6");
        keys.Element(ref BatchDecoratives);
    }

    protected override void OnRead()
    {
        // ToDictionary throws on a duplicate or null ID, so two routes that share an ID fail here,
        // during reading, and not at a later lookup. The lists must already be filled at this
        // point.
        m_RouteDefinitionLookup = RouteDefinitions.ToDictionary(route => route.ID);
        m_DecorativeDefinitionLookup = DecorativeDefinitions.ToDictionary(decorative => decorative.ID);
    }
}
