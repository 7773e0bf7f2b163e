/*
 * Tracks one boss through a run: its hit points, its play state and the stage that selects its
 * attacks. The constructor works out the total for the stage and starts the boss at full health.
 * Later changes go through the property setters, which store the value and then dispatch a
 * binding, so listeners already read the new value. The remaining properties forward to the shared
 * definition, passing Stage where the answer depends on it.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The boss's hit points and play state in one run.</summary>
public sealed class BossSessionVO : AbstractActorSessionVO<BossDefinitionVO>
{
    public const string BINDING_HIT_POINTS_CHANGED = "BINDING_HIT_POINTS_CHANGED";
    public const string BINDING_PLAY_STATE_CHANGED = "BINDING_PLAY_STATE_CHANGED";

    private int m_CurrentHitPoints;

    public BossSessionVO(BossDefinitionVO definition, StageDefinitionVO stageDefinition)
        : base(definition)
    {
        TotalHitPoints = BossHealthForStage(definition, stageDefinition);
        // Writes the field and not the property, so setting up the boss dispatches no hit point
        // change.
        m_CurrentHitPoints = TotalHitPoints;
        Stage = stageDefinition.Stage;
    }

    public EpisodeStageEnum Stage { get; }
    /// <summary>
    /// The upper limit for CurrentHitPoints. It changes after construction only in
    /// ResetBossForDreadMode.
    /// </summary>
    public int TotalHitPoints { get; private set; }

    public int CurrentHitPoints
    {
        get => m_CurrentHitPoints;
        set
        {
            // Overkill and overhealing are cut off: with a total of 100, setting -20 stores 0 and
            // setting 130 stores 100.
            int hitPoints = Math.Clamp(value, 0, TotalHitPoints);
            // Compares after clamping, so hitting a boss that is already at 0 announces nothing.
            if (hitPoints == m_CurrentHitPoints)
                return;
            m_CurrentHitPoints = hitPoints;
            Bindings.Dispatch(BINDING_HIT_POINTS_CHANGED);
        }
    }

    /// <summary>
    /// The cast avoids integer division, which would give 0 for any boss below full health: 30 of
    /// 120 gives 0.25.
    /// </summary>
    public float HitPointPercentage => Maths.Clamp01((float)CurrentHitPoints / TotalHitPoints);

    /// <summary>Every assignment is announced, even one that changes nothing.</summary>
    public BossInPlayStateEnum InPlayState
    {
        // Starts as BENCHED, the first member of the enum, because the constructor does not assign
        // it.
        get;
        set
        {
            field = value;
            Bindings.Dispatch(BINDING_PLAY_STATE_CHANGED);
        }
    }

    public string BossAssetLibrary => Definition.BossAssetLibrary;
    public string BossUIAssetLibrary => Definition.BossUIAssetLibrary;
    public string BossUIAssetLibraryLookup => Definition.BossUIAssetLibraryLookup;
    public string BossPortraitIconName => Definition.BossPortraitIconName;
    public string BossPortraitIconNameHurt => Definition.BossPortraitIconNameHurt;
    public int CollisionRigBasedDamage => Definition.CollisionRigBasedDamage;
    public float OrientationSpeedDegreesPerSecond => Definition.OrientationSpeedDegreesPerSecond;
    public BossBehaviourPatternDefinitionVO Entrance => Definition.Entrance;
    public BossBehaviourPatternDefinitionVO Exit => Definition.Exit;

    /// <summary>
    /// This and the stage-dependent properties below look the stage up in the definition on each
    /// read, and throw if the boss has no entry for it.
    /// </summary>
    public List<BossBehaviourPatternDefinitionVO> PrimaryAttacksFirstLeg => Definition.PrimaryAttacksFirstLeg(Stage);
    public List<BossBehaviourPatternDefinitionVO> PrimaryAttacksSecondLeg => Definition.PrimaryAttacksSecondLeg(Stage);
    public List<BossBehaviourPatternDefinitionVO> PrimaryAttacksThirdLeg => Definition.PrimaryAttacksThirdLeg(Stage);
    public List<BossBehaviourPatternDefinitionVO> SecondaryAttacksFirstLeg =>
        Definition.SecondaryAttacksFirstLeg(Stage);
    public List<BossBehaviourPatternDefinitionVO> SecondaryAttacksSecondLeg =>
        Definition.SecondaryAttacksSecondLeg(Stage);
    public List<BossBehaviourPatternDefinitionVO> SecondaryAttacksThirdLeg =>
        Definition.SecondaryAttacksThirdLeg(Stage);
    public List<MinionOptionsEnum> MinionOptionsFirstLeg => Definition.MinionOptionsFirstLeg(Stage);
    public List<MinionOptionsEnum> MinionOptionsSecondLeg => Definition.MinionOptionsSecondLeg(Stage);
    public List<MinionOptionsEnum> MinionOptionsThirdLeg => Definition.MinionOptionsThirdLeg(Stage);
    public ObstacleModeVO FirstObstacleModeData => Definition.FirstObstacleModeData(Stage);
    public ObstacleModeVO SecondObstacleModeData => Definition.SecondObstacleModeData(Stage);
    public float SecondaryAttackFrequency => Definition.SecondaryAttackFrequency(Stage);

    /// <summary>A player who has yet to win meets a weaker boss, whatever the stage.</summary>
    public static int BossHealthForStage(BossDefinitionVO definition, StageDefinitionVO stageDefinition)
    {
        // The new player's multiplier replaces the stage's; the two are never combined.
        float multiplier = User.HasUserBeatenAnyLevel()
            ? stageDefinition.BossHealthMultiplier
            : Definitions.InitialSetup.NewPlayerBossHealthMultiplier;
        // Rounds to a whole number: 300 points at a multiplier of 0.5 give 150.
        return Maths.RoundToInt(definition.TotalHitPoints * multiplier);
    }

    /// <summary>
    /// Raises the total and refills the boss. It scales the present total, not the definition's, so
    /// repeated calls compound: at a multiplier of 1.5, 100 becomes 150 and then 225.
    /// </summary>
    public void ResetBossForDreadMode()
    {
        // Rounds up, so 101 at 1.5 gives 152.
        TotalHitPoints = Maths.CeilToInt(TotalHitPoints * Definition.DreadModeHitPointsMultiplier);
        // Has to follow the new total, because the setter clamps to it and would otherwise stop at
        // the old one.
        CurrentHitPoints = TotalHitPoints;
    }
}
