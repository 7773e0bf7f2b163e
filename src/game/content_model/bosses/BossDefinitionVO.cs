/*
 * Describes a boss as read from data: rewards, damage, asset names, entrance and exit, and a list
 * of per-stage behaviour. MapKeys fills the fields, and OnRead then turns the stage list into a
 * dictionary that the methods taking a stage look up. BossSessionVO wraps those methods and
 * supplies its own stage, so code in a run need not pass one.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>An episode's boss.</summary>
public sealed class BossDefinitionVO : AbstractActorDefinitionVO
{
    /// <summary>
    /// Read with the plain Element call, not through BOSS_ID_MAP as an identifier.
    /// </summary>
    public BossEnum Type;

    /// <summary>Before the stage scales them.</summary>
    public int TotalHitPoints;
    public int CollisionRigBasedDamage;
    public int RewardedExperiencePoints;
    public int RewardedTallowSoup;
    public int DreadModeDamagePerBossKillIncrease;
    /// <summary>
    /// Applied by BossSessionVO.ResetBossForDreadMode to the session's total, so this definition's
    /// own TotalHitPoints stays unchanged.
    /// </summary>
    public float DreadModeHitPointsMultiplier;
    public float DreadBonusMultiplierPerKill;
    public BossBehaviourPatternDefinitionVO Entrance = null!;
    public BossBehaviourPatternDefinitionVO Exit = null!;
    public float OrientationSpeedDegreesPerSecond;
    public string BossAssetLibrary = null!;
    public string BossUIAssetLibrary = null!;
    public string BossUIAssetLibraryLookup = null!;
    public string BossPortraitIconName = null!;
    public string BossPortraitIconNameHurt = null!;
    /// <summary>
    /// The source of the stage index. Entries added after OnRead are not found by the lookups
    /// below.
    /// </summary>
    public List<BossBehaviourPatternStageDefinitionVO> BossBehaviourPatternStageDefinitions = [];

    /// <summary>
    /// Empty until OnRead has run, and until then the lookups by stage throw KeyNotFoundException.
    /// </summary>
    private Dictionary<EpisodeStageEnum, BossBehaviourPatternStageDefinitionVO> m_Stages = [];

    /// <summary>
    /// This and the lookups below throw KeyNotFoundException if the data has no entry for the
    /// stage. The list returned is the definition's own, shared by all callers.
    /// </summary>
    public List<BossBehaviourPatternDefinitionVO> PrimaryAttacksFirstLeg(EpisodeStageEnum stage) =>
        m_Stages[stage].PrimaryAttacksFirstLeg;

    public List<BossBehaviourPatternDefinitionVO> PrimaryAttacksSecondLeg(EpisodeStageEnum stage) =>
        m_Stages[stage].PrimaryAttacksSecondLeg;

    public List<BossBehaviourPatternDefinitionVO> PrimaryAttacksThirdLeg(EpisodeStageEnum stage) =>
        m_Stages[stage].PrimaryAttacksThirdLeg;

    public List<BossBehaviourPatternDefinitionVO> SecondaryAttacksFirstLeg(EpisodeStageEnum stage) =>
        m_Stages[stage].SecondaryAttacksFirstLeg;

    public List<BossBehaviourPatternDefinitionVO> SecondaryAttacksSecondLeg(EpisodeStageEnum stage) =>
        m_Stages[stage].SecondaryAttacksSecondLeg;

    public List<BossBehaviourPatternDefinitionVO> SecondaryAttacksThirdLeg(EpisodeStageEnum stage) =>
        m_Stages[stage].SecondaryAttacksThirdLeg;

    public List<MinionOptionsEnum> MinionOptionsFirstLeg(EpisodeStageEnum stage) =>
        m_Stages[stage].MinionOptionsFirstLeg;

    public List<MinionOptionsEnum> MinionOptionsSecondLeg(EpisodeStageEnum stage) =>
        m_Stages[stage].MinionOptionsSecondLeg;

    public List<MinionOptionsEnum> MinionOptionsThirdLeg(EpisodeStageEnum stage) =>
        m_Stages[stage].MinionOptionsThirdLeg;

    public ObstacleModeVO FirstObstacleModeData(EpisodeStageEnum stage) => m_Stages[stage].FirstObstacleModeData;

    public ObstacleModeVO SecondObstacleModeData(EpisodeStageEnum stage) => m_Stages[stage].SecondObstacleModeData;

    public float SecondaryAttackFrequency(EpisodeStageEnum stage) => m_Stages[stage].SecondaryAttackFrequency;

    protected override void MapKeys(KeyMapper keys)
    {
        // Lets the base class map its own keys before those of the boss.
        base.MapKeys(keys);
        keys.Element(ref Type);
        keys.Element(ref TotalHitPoints);
        keys.Element(ref CollisionRigBasedDamage);
        keys.Element(ref RewardedExperiencePoints);
        keys.Element(ref RewardedTallowSoup);
        keys.Element(ref DreadModeDamagePerBossKillIncrease);
        keys.Element(ref DreadModeHitPointsMultiplier);
        keys.Element(ref DreadBonusMultiplierPerKill);
        keys.ElementVO(ref Entrance);
        keys.ElementVO(ref Exit);
        keys.Element(ref OrientationSpeedDegreesPerSecond);
        keys.Element(ref BossAssetLibrary);
        keys.Element(ref BossUIAssetLibrary);
        keys.Element(ref BossUIAssetLibraryLookup);
        keys.Element(ref BossPortraitIconName);
        keys.Element(ref BossPortraitIconNameHurt);
        keys.ListVO(ref BossBehaviourPatternStageDefinitions);
    }

    /// <summary>
    /// Needs the list that MapKeys fills. ToDictionary throws ArgumentException if two entries name
    /// the same stage, so a duplicate stops the read and does not silently replace the first.
    /// </summary>
    protected override void OnRead() =>
        m_Stages = BossBehaviourPatternStageDefinitions.ToDictionary(entry => entry.Stage);
}
