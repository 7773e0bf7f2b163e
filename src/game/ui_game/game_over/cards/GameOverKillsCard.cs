/*
 * Adds up a run's rewards row by row as the animation plays. Init needs game data; it spawns a row
 * for each minion kind and then one for the boss, and sets the totals to zero.
 * BuildPopulateSequence walks m_DetailControls in that order, carrying the experience and soup so
 * far from row to row. It then adds the soup from pickups and, on the dread stage, the bonus.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The card that adds up a run's kills, pickups and bonus into its soup and experience.</summary>
public sealed class GameOverKillsCard : AbstractGameOverCard
{
    [Stored]
    internal Transform m_DetailsTopRow = null!;

    [Stored]
    internal Transform m_DetailsBottomRow = null!;

    [Stored]
    internal TextLabel m_EnemyTallowSoupText = null!;

    [Stored]
    internal TextLabel m_CollectedTallowSoupText = null!;

    [Stored]
    internal TextLabel m_BonusText = null!;

    [Stored]
    internal TextLabel m_TotalTallowSoupText = null!;

    [Stored]
    internal TextLabel m_TotalXPText = null!;

    private readonly List<AbstractEnemyDetailsControl> m_DetailControls = [];

    private bool IsDread => Stage == EpisodeStageEnum.DREAD;

    public override void Init(GameOverDataVO? gameOverData)
    {
        base.Init(gameOverData);
        // Intersect keeps the order of MINION_ORDER and drops the kinds that the session cannot
        // use.
        foreach (
            var kind in MinionConstants.MINION_ORDER.Intersect(
                GameDataManager.Instance.Boss.UseableMinionsForGameSession()
            )
        )
        {
            var row = Spawn<MinionDetailsControl>("MinionDetailsControl_VProc.prefab", m_DetailsTopRow);
            row.Init(kind, Run.GetMinionKillCount(kind));
            m_DetailControls.Add(row);
        }

        var boss = Spawn<BossDetailsControl>("BossDetailsControl_VProc.prefab", m_DetailsBottomRow);
        // Off the dread stage the boss's count is shown only when it is zero.
        boss.Init(Run.BossSession.Definition, Run.BossKillCounter, showKillCount: IsDread || Run.BossKillCounter == 0);
        m_DetailControls.Add(boss);

        m_EnemyTallowSoupText.Text =
            m_CollectedTallowSoupText.Text =
            m_TotalTallowSoupText.Text =
            m_TotalXPText.Text =
                UIAssets.Grouped(0);
        if (IsDread)
            m_BonusText.Text = $"BONUS\n{QuantityUtil.FormatValueAsPercentage(Run.DreadBonusMultiplier + 1)}";
        // Stays invisible off the dread stage, where the sequence is returned before this text's
        // fade.
        m_BonusText.SetAlpha(0);
    }

    protected override Sequence BuildPopulateSequence()
    {
        var sequence = Tween.Sequence();
        int xp = 0;
        int soup = 0;
        foreach (var row in m_DetailControls)
        {
            // Each roll starts where the last one ended: from 100 experience, 4 kills at 5 each
            // take the total to 120.
            int newXP = xp + row.KillCount * row.XPPerKill;
            int newSoup = soup + row.KillCount * row.TallowSoupPerKill;
            // The totals follow the row's own rate, not that of its kill count: ten boss kills at
            // 5 a second take 2 seconds, while their count rolls for 0.5.
            float seconds = row.KillCount / row.KillRollRate;
            var rolls = Tween.Sequence();
            row.AppendKillCountNumberRoll(rolls);
            rolls
                .Join(CardAnimation.Roll(m_TotalXPText, xp, newXP, seconds))
                .Join(CardAnimation.Roll(m_EnemyTallowSoupText, soup, newSoup, seconds))
                .Join(CardAnimation.Roll(m_TotalTallowSoupText, soup, newSoup, seconds));
            sequence.FadeIn(row.CanvasGroup).Append(rolls);
            (xp, soup) = (newXP, newSoup);
        }

        int total = soup + Run.TallowSoupFromPickups;
        sequence
            .AppendInterval(CardAnimation.PAUSE_TIME)
            .Append(CardAnimation.Roll(m_CollectedTallowSoupText, 0, Run.TallowSoupFromPickups))
            .Join(CardAnimation.Roll(m_TotalTallowSoupText, soup, total));
        if (!IsDread)
            return sequence;

        // Each bonus is worked out on its own total, and the soup's includes pickups: 300 from
        // kills and 50 picked up give a base of 350.
        return sequence
            .FadeIn(m_BonusText)
            .Append(CardAnimation.Roll(m_TotalXPText, xp, xp + RunSettlement.GetDreadBonus(Run, xp)))
            .Join(CardAnimation.Roll(m_TotalTallowSoupText, total, total + RunSettlement.GetDreadBonus(Run, total)));
    }
}
