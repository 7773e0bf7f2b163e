/*
 * Keeps one integer per stage, indexed by the stage's enum value, with one bit for each completed
 * goal. Setting a goal lengthens the list with zeros as far as needed, and a stage beyond its end
 * counts as having no goals.
 */
namespace Corvane.Pallor.Profile;

/// <summary>The goals completed on each stage of one episode. DREAD has none.</summary>
public sealed class EpisodeGoalDataVO : VAbstractDataVO
{
    private List<int> m_GoalData = [];

    public bool HasCompletedGoalForStage(EpisodeStageEnum stage, EpisodeGoalEnum goal) =>
        (int)stage < m_GoalData.Count && (m_GoalData[(int)stage] & (int)goal) != 0;

    public void SetGoalCompleteForStage(EpisodeStageEnum stage, EpisodeGoalEnum goal)
    {
        if (stage == EpisodeStageEnum.DREAD)
        {
            return;
        }

        while (m_GoalData.Count <= (int)stage)
        {
            m_GoalData.Add(0);
        }

        // Adds the bit and keeps the others: WIN (1) followed by NO_DAMAGE (4) gives 5.
        m_GoalData[(int)stage] |= (int)goal;
    }

    public void ResetGoalsForStage(EpisodeStageEnum stage)
    {
        if ((int)stage < m_GoalData.Count)
        {
            m_GoalData[(int)stage] = 0;
        }
    }

    /// <summary>The first stage that has not been won.</summary>
    public EpisodeStageEnum GetUnlockedStage()
    {
        var stage = EpisodeStageEnum.STAGE_1;
        // Stops at DREAD when the stages before it have been won.
        while (stage < EpisodeStageEnum.DREAD && HasCompletedGoalForStage(stage, EpisodeGoalEnum.WIN))
        {
            stage++;
        }

        return stage;
    }

    protected override void SerializeProperties() => Serialization.SerializeList("GoalData", m_GoalData);

    protected override void DeserializeProperties() => m_GoalData = Serialization.DeserializeList<int>("GoalData");
}
