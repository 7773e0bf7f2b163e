/*
 * Plays a run's boss kills against the earlier record. Init needs game data: it hides the parts,
 * picks the boss's picture and writes the texts in advance, with the best-run line at the old
 * record. BuildPopulateSequence then reveals them in turn: picture, title, record and kills,
 * footer and bonus. If the record is beaten, the best-run line counts up to the new one and the
 * badge appears before the footer.
 */
using System.Globalization;

namespace Corvane.Pallor.UIGame;

/// <summary>The card of a run on the hardest stage: its boss kills against the record, and the bonus that they earned.</summary>
public sealed class GameOverDreadCard : AbstractGameOverCard
{
    private const float TITLE_STAGGER = 0.1f;

    [Stored]
    internal TextLabel m_PreTitleText = null!;

    [Stored]
    internal Image m_DreadTitle = null!;

    [Stored]
    internal TextLabel m_PostTitleText = null!;

    [Stored]
    internal Image m_DreadImage = null!;

    [Stored]
    internal TextLabel m_BestRunText = null!;

    [Stored]
    internal CanvasGroup m_NewRecordBadge = null!;

    [Stored]
    internal TextLabel m_BossKillsLabel = null!;

    [Stored]
    internal TextLabel m_BossKillsText = null!;

    [Stored]
    internal CanvasGroup m_FooterRoot = null!;

    [Stored]
    internal TextLabel m_BonusText = null!;

    private static string BestRunFormat => Copy("CP_GAME_OVER_DREAD_BEST_RUN");

    public override void Init(GameOverDataVO? gameOverData)
    {
        base.Init(gameOverData);
        CardAnimation.Hide(
            m_PreTitleText,
            m_DreadTitle,
            m_PostTitleText,
            m_BestRunText,
            m_BossKillsLabel,
            m_BossKillsText,
            m_BonusText
        );
        m_NewRecordBadge.Alpha = m_FooterRoot.Alpha = 0;
        ShowUnlit(
            m_DreadImage,
            UIAssets.GetSprite(
                Episode.GetGameOverWinAssetLookUpForBoss(Run.BossSession.Definition.Type),
                EpisodeConstants.EPISODE_GAME_OVER_DREAD_ICON
            )
        );
        m_BestRunText.Text = string.Format(CultureInfo.CurrentCulture, BestRunFormat, GameOverData.PreviousDreadRecord);
        m_BossKillsText.Text = Run.BossKillCounter.ToString(CultureInfo.CurrentCulture);
        // Adds 1 so that the text gives the whole factor and not just the extra: a multiplier of
        // 0.5 is formatted as 1.5.
        m_BonusText.Text = QuantityUtil.FormatValueAsPercentage(Run.DreadBonusMultiplier + 1);
    }

    protected override Sequence BuildPopulateSequence()
    {
        var sequence = Tween.Sequence().Append(Brighten(m_DreadImage));
        Graphic[] title = [m_PreTitleText, m_DreadTitle, m_PostTitleText];
        // The words start at 0.4, 0.5 and 0.6 seconds, the first as the picture reaches full
        // light. Insert places them by time; appending would make each wait for the one before.
        foreach (var (index, word) in title.Index())
            sequence.Insert(BRIGHTEN_TIME + index * TITLE_STAGGER, Tween.Sequence().FadeIn(word));

        sequence
            .AppendInterval(CardAnimation.PAUSE_TIME)
            .FadeIn(m_BestRunText)
            .FadeIn(m_BossKillsLabel)
            .FadeIn(m_BossKillsText, bounce: true);
        // A tie is no record. The roll starts at the old record, which Init has already written,
        // so the number does not jump.
        if (GameOverData.PreviousDreadRecord < Run.BossKillCounter)
            sequence
                .Append(
                    CardAnimation.Roll(
                        m_BestRunText,
                        BestRunFormat,
                        GameOverData.PreviousDreadRecord,
                        Run.BossKillCounter
                    )
                )
                .FadeIn(m_NewRecordBadge, bounce: true);
        return sequence.AppendInterval(CardAnimation.PAUSE_TIME).FadeIn(m_FooterRoot).FadeIn(m_BonusText, bounce: true);
    }
}
