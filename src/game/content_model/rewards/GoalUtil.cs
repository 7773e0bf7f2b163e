namespace Corvane.Pallor.ContentModel;

/// <summary>Prices the goals of a stage.</summary>
public static class GoalUtil
{
    public static int GetRewardForEpisodeStage(EpisodeEnum episode, EpisodeStageEnum stage, EpisodeGoalEnum goal)
    {
        var game = PallorApplication.Instance.AppDataVO.GameDefinition;
        float multiplier =
            game.GetEpisodeDefinitionByType(episode).GoalRewardMultiplier
            * game.GetStageDefinitionByType(stage).GoalRewardMultiplier;
        return Maths.RoundToInt(game.GoalDataDefinition.GoalRewards[EpisodeConstants.GetIDForGoal(goal)] * multiplier);
    }
}
