/*
 * Multiplies a goal's base reward by the multipliers of its episode and its stage.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>Prices the goals of a stage.</summary>
public static class GoalUtil
{
    public static int GetRewardForEpisodeStage(EpisodeEnum episode, EpisodeStageEnum stage, EpisodeGoalEnum goal)
    {
        float multiplier =
            Definitions.GetEpisodeDefinitionByType(episode).GoalRewardMultiplier
            * Definitions.GetStageDefinitionByType(stage).GoalRewardMultiplier;
        // Rounded once, at the end: 25 * 1.5 * 1.2 pays 45. A goal ID missing from GoalRewards
        // throws.
        return Maths.RoundToInt(
            Definitions.GoalDataDefinition.GoalRewards[EpisodeConstants.GetIDForGoal(goal)] * multiplier
        );
    }
}
