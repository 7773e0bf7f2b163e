/*
 * Holds the tuning numbers of one stage, from the boss's health and attack pace to minion
 * spawning, the soup goal and rewards. A stage has two string forms here: reading parses the
 * identifier from STAGE_ID_MAP, while ID returns the enum's member name.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The difficulty of one stage, the same in every episode.</summary>
public sealed class StageDefinitionVO : AbstractDefinitionVO
{
    public EpisodeStageEnum Stage;
    public float BossHealthMultiplier;
    public float BossAttackInterval;
    public float MinionSpawnInterval;
    public int MinionSpawnLimit;
    public int TallowSoupGoalRequirement;
    public float GoalRewardMultiplier;
    public float HealthPickUpSpawnTimerMultiplier;
    public string DifficultyKey = null!;

    /// <summary>The member name ("STAGE_1"), not the identifier that files store ("stage_1").</summary>
    public string ID => GetIDForStage(Stage);

    /// <summary>
    /// Static, so a key can be made from the enum alone; it equals the ID of that stage's
    /// definition because ID calls it.
    /// </summary>
    public static string GetIDForStage(EpisodeStageEnum stage) => stage.ToString();

    protected override void MapKeys(KeyMapper keys)
    {
        // Parses "stage_1" into STAGE_1. The form that ID returns is not a value in this map.
        keys.Identifier(ref Stage, StageConstants.STAGE_ID_MAP, "StageID");
        keys.Element(ref BossHealthMultiplier);
        keys.Element(ref BossAttackInterval);
        keys.Element(ref MinionSpawnInterval);
        keys.Element(ref MinionSpawnLimit);
        keys.Element(ref TallowSoupGoalRequirement);
        keys.Element(ref GoalRewardMultiplier);
        keys.Element(ref HealthPickUpSpawnTimerMultiplier);
        keys.Element(ref DifficultyKey);
    }
}
