/*
 * Shows the won stage with its goals and counts the soup display up as each new goal is revealed.
 * Init spawns a row for each goal and keeps those completed in this run in m_GoalsToReveal as
 * well. BuildPopulateSequence turns both lists into one animation, so it has to follow Init. If
 * the animation is skipped, HandleSkipPopulate puts the new goals straight into their completed
 * state.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The card of a won stage, which pays out its newly completed goals one by one.</summary>
public sealed class GameOverWinCard : AbstractGameOverCard
{
    [Stored]
    internal Image m_WinTitleImage = null!;

    [Stored]
    internal TextLabel m_StageNameText = null!;

    [Stored]
    internal Transform m_GoalsRoot = null!;

    private readonly List<GoalControl> m_GoalsToReveal = [];
    private readonly List<CanvasGroup> m_GoalGroups = [];

    public override void Init(GameOverDataVO? gameOverData)
    {
        base.Init(gameOverData);
        string lookup =
            Stage == EpisodeStageEnum.STAGE_5
                ? Episode.GetGameOverWinAssetLookUpForCharacter(Character.Type)
                : Episode.GetGameOverWinAssetLookUpForBoss(Run.BossSession.Definition.Type);
        ShowUnlit(m_WinTitleImage, UIAssets.GetSprite(lookup, EpisodeConstants.EPISODE_GAME_OVER_WIN_ICON));
        m_StageNameText.Text = Copy("CP_GAME_OVER_WIN_TITLE", UIAssets.StageName(Stage));
        // Starts at the balance from before the payout, so that the rolls have something to climb
        // from.
        GameOverData.TallowSoupText.Text = UIAssets.Grouped(GameOverData.PreviousTallowSoup);

        foreach (var goal in EpisodeConstants.GOAL_ORDER)
        {
            bool willReveal = GameOverData.CompletedGoals.Contains(goal);
            var row = Spawn<GoalControl>(GoalControl.PREFAB, m_GoalsRoot);
            row.Init(goal, Episode.Type, Stage, lightBackground: true, willReveal);
            m_GoalGroups.Add(CardAnimation.AddHiddenGroup(row));
            if (willReveal)
                m_GoalsToReveal.Add(row);
        }
    }

    protected override Sequence BuildPopulateSequence()
    {
        // The brightening is inserted at 0 and so runs together with the first pulse, while the
        // appended steps wait their turn.
        var sequence = Tween
            .Sequence()
            .Pulse(m_WinTitleImage)
            .Insert(0, Brighten(m_WinTitleImage))
            .Pulse(m_StageNameText);
        foreach (var group in m_GoalGroups)
            sequence.FadeIn(group, bounce: true);
        if (m_GoalsToReveal.Count == 0)
            return sequence;

        sequence.FadeIn(GameOverData.TallowSoupControl, bounce: true);
        // Each roll starts where the last one ended: from 100, rewards of 5 and 10 roll to 105 and
        // then to 115. This changes the display and not the player's balance.
        long total = GameOverData.PreviousTallowSoup;
        foreach (var row in m_GoalsToReveal)
        {
            row.BuildReveal(sequence);
            sequence.Append(CardAnimation.Roll(GameOverData.TallowSoupText, total, total + row.Reward));
            total += row.Reward;
        }
        return sequence.FadeOut(GameOverData.TallowSoupControl);
    }

    protected override void HandleSkipPopulate() => m_GoalsToReveal.ForEach(row => row.ShowCompleteGroup());
}
