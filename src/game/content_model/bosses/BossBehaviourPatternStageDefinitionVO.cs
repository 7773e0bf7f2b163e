/*
 * Holds the attacks, minion choices and obstacle interludes for one stage of a boss fight, split
 * by leg. BossDefinitionVO indexes these entries by Stage and hands out their lists, and
 * BossSessionVO picks the entry for the stage being played. The lists are handed out as they are,
 * not copied, so a change made by a caller stays in the definition.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>What a boss does in each of the three legs of one stage.</summary>
public sealed class BossBehaviourPatternStageDefinitionVO : AbstractDefinitionVO
{
    /// <summary>
    /// Must be unique within a boss, because BossDefinitionVO uses it as a dictionary key.
    /// </summary>
    public EpisodeStageEnum Stage;
    public List<BossBehaviourPatternDefinitionVO> PrimaryAttacksFirstLeg = [];
    public List<BossBehaviourPatternDefinitionVO> PrimaryAttacksSecondLeg = [];
    public List<BossBehaviourPatternDefinitionVO> PrimaryAttacksThirdLeg = [];
    public List<BossBehaviourPatternDefinitionVO> SecondaryAttacksFirstLeg = [];
    public List<BossBehaviourPatternDefinitionVO> SecondaryAttacksSecondLeg = [];
    public List<BossBehaviourPatternDefinitionVO> SecondaryAttacksThirdLeg = [];
    public List<MinionOptionsEnum> MinionOptionsFirstLeg = [];
    public List<MinionOptionsEnum> MinionOptionsSecondLeg = [];
    public List<MinionOptionsEnum> MinionOptionsThirdLeg = [];
    public ObstacleModeVO FirstObstacleModeData = null!;
    public ObstacleModeVO SecondObstacleModeData = null!;

    /// <summary>The chance that an attack turn starts with a secondary attack.</summary>
    public float SecondaryAttackFrequency;

    protected override void MapKeys(KeyMapper keys)
    {
        // Goes through the stage identifier map and names its key "StageID" outright, where the
        // other calls pass only the field.
        keys.Identifier(ref Stage, StageConstants.STAGE_ID_MAP, "StageID");
        keys.ListVO(ref PrimaryAttacksFirstLeg);
        keys.ListVO(ref PrimaryAttacksSecondLeg);
        keys.ListVO(ref PrimaryAttacksThirdLeg);
        keys.ListVO(ref SecondaryAttacksFirstLeg);
        keys.ListVO(ref SecondaryAttacksSecondLeg);
        keys.ListVO(ref SecondaryAttacksThirdLeg);
        keys.List(ref MinionOptionsFirstLeg);
        keys.List(ref MinionOptionsSecondLeg);
        keys.List(ref MinionOptionsThirdLeg);
        keys.ElementVO(ref FirstObstacleModeData);
        keys.ElementVO(ref SecondObstacleModeData);
        keys.Element(ref SecondaryAttackFrequency);
    }
}
