/*
 * Shows one goal of a stage by switching between an open root and a completed one. Init fills in
 * the texts and picks the root to start with. For a goal completed just now, BuildReveal adds the
 * change from one root to the other to a sequence the caller owns, while ShowCompleteGroup makes
 * the same change at once.
 */
using System.Globalization;

namespace Corvane.Pallor.UIGame;

/// <summary>One goal of a stage, with its reward while it is open and a tick once it is done.</summary>
public sealed class GoalControl : VBehaviour
{
    public const string PREFAB = "GoalControl_VProc.prefab";

    private const float DARK_BACKGROUND_ALPHA = 0.25f;

    [Stored]
    internal Image m_GoalBackground = null!;

    [Stored]
    internal SceneObject m_IncompleteRoot = null!;

    [Stored]
    internal SceneObject m_CompleteRoot = null!;

    [Stored]
    internal TextLabel m_RewardText = null!;

    [Stored]
    internal TextLabel m_DescriptionText = null!;

    [Stored]
    internal SceneObject m_CollectAmountRoot = null!;

    [Stored]
    internal TextLabel m_CollectAmountText = null!;

    public EpisodeGoalEnum Type { get; private set; }
    public int Reward { get; private set; }

    /// <summary>A goal that will be revealed starts out open, although the profile already counts it as done.</summary>
    public void Init(
        EpisodeGoalEnum goalType,
        EpisodeEnum episodeType,
        EpisodeStageEnum stageType,
        bool lightBackground,
        bool willReveal
    )
    {
        Type = goalType;
        Reward = GoalUtil.GetRewardForEpisodeStage(episodeType, stageType, goalType);
        m_GoalBackground.Color = new Color(1, 1, 1, lightBackground ? 1 : DARK_BACKGROUND_ALPHA);
        m_RewardText.Text = Reward.ToString(CultureInfo.CurrentCulture);
        SetComplete(!willReveal && User.HasCompletedGoalForEpisodeStage(episodeType, stageType, goalType));

        // A goal type without a key here throws, so a new enum value needs its own line.
        m_DescriptionText.Text = Copy(
            goalType switch
            {
                EpisodeGoalEnum.WIN => "CP_GOAL_WIN",
                EpisodeGoalEnum.TALLOW_SOUP => "CP_GOAL_TALLOW_SOUP",
                EpisodeGoalEnum.NO_DAMAGE => "CP_GOAL_NO_DAMAGE",
                _ => throw new ArgumentException($"No description copy key given for goal {goalType}"),
            }
        );
        // The amount is written for every goal type but can be seen only on the soup goal.
        m_CollectAmountRoot.SetActive(goalType == EpisodeGoalEnum.TALLOW_SOUP);
        m_CollectAmountText.Text = UIAssets.Grouped(
            Definitions.GetStageDefinitionByType(stageType).TallowSoupGoalRequirement
        );
    }

    /// <summary>
    /// Both canvas groups are added while the sequence is being built, not while it plays. The swap
    /// sits between the fades, so the open root is gone from view before it is switched off.
    /// </summary>
    public void BuildReveal(Sequence sequence) =>
        sequence
            .FadeOut(m_IncompleteRoot.AddComponent<CanvasGroup>(), bounce: true)
            .AppendCallback(ShowCompleteGroup)
            .FadeIn(m_CompleteRoot.AddComponent<CanvasGroup>(), bounce: true);

    public void ShowCompleteGroup() => SetComplete(true);

    private void SetComplete(bool isComplete)
    {
        // Exactly one of the two roots is active after this.
        m_IncompleteRoot.SetActive(!isComplete);
        m_CompleteRoot.SetActive(isComplete);
    }
}
