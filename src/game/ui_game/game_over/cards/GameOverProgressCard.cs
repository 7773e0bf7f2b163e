/*
 * Replays the experience that a run brought, from the level and total before it to those that the
 * account has now. User must already hold the new figures when the sequence is built, while
 * GameOverData keeps the old ones. Init draws the old state; BuildPopulateSequence then fills the
 * bar, jumps a level and fills again from zero until LevelNow is reached. The level text changes
 * in callbacks along the way, so HandleSkipPopulate writes the last level directly.
 */
using System.Globalization;

namespace Corvane.Pallor.UIGame;

/// <summary>The card on which the character's experience bar fills, level by level.</summary>
public sealed class GameOverProgressCard : AbstractGameOverCard
{
    private const float XP_BAR_FILL_TIME = 2;

    [Stored]
    internal CanvasGroup m_XPHeaderRoot = null!;

    [Stored]
    internal Image m_CharacterPortrait = null!;

    [Stored]
    internal TextLabel m_XPText = null!;

    [Stored]
    internal CanvasGroup m_XPBarRoot = null!;

    [Stored]
    internal RectTransform m_XPBarFill = null!;

    [Stored]
    internal TextLabel m_NextLevelXPText = null!;

    [Stored]
    internal CanvasGroup m_LevelRoot = null!;

    [Stored]
    internal TextLabel m_LevelText = null!;

    [Stored]
    internal TextLabel m_NextUnlockLevelText = null!;

    [Stored]
    internal TextLabel m_NextUnlockNameText = null!;

    private XPDefinitionVO Curve => Run.Definition.XPDefinition;
    private int LevelNow => User.GetCharacterLevel(Character.Type);
    /// <summary>
    /// Totals count from the start of the curve, so the bar needs the part past the level: a total
    /// of 1,250 with 1,000 needed for the level gives 250.
    /// </summary>
    private int XPIntoPreviousLevel => GameOverData.PreviousXP - Curve.GetTotalXPForLevel(GameOverData.PreviousLevel);

    public override void Init(GameOverDataVO? gameOverData)
    {
        base.Init(gameOverData);
        int level = GameOverData.PreviousLevel;
        ShowLevel(level);
        m_XPText.Text = UIAssets.Grouped(XPIntoPreviousLevel);
        // The cast comes before the division; whole numbers would give 0 for a partly filled bar.
        SetFill((float)XPIntoPreviousLevel / GetStep(level));

        Character.GetNextUnlockDetails(level, out int unlockLevel, out string? unlockName);
        m_NextUnlockLevelText.Text = Copy("CP_GAME_OVER_NEXT_UNLOCK_LEVEL", unlockLevel);
        m_NextUnlockNameText.Text = unlockName ?? "";
        // A null name means there is no unlock to announce, and both labels are switched off.
        m_NextUnlockLevelText.SceneObject.SetActive(unlockName != null);
        m_NextUnlockNameText.SceneObject.SetActive(unlockName != null);

        m_CharacterPortrait.Enabled = false;
        CharacterPortraitUtil.AssignPortraitSprite(m_CharacterPortrait, Character.Type, CharacterPortraitEnum.DEFAULT);
        m_XPHeaderRoot.Alpha = m_XPBarRoot.Alpha = m_LevelRoot.Alpha = 0;
        CardAnimation.Hide(m_NextUnlockLevelText, m_NextUnlockNameText);
    }

    protected override Sequence BuildPopulateSequence()
    {
        var sequence = Tween
            .Sequence()
            .FadeIn(m_XPHeaderRoot)
            .FadeIn(m_XPBarRoot)
            .FadeIn(m_LevelRoot)
            .FadeIn(m_NextUnlockLevelText)
            .FadeIn(m_NextUnlockNameText);
        sequence.Append(BuildXPRollSequence(GameOverData.PreviousLevel, XPIntoPreviousLevel));
        for (int level = GameOverData.PreviousLevel + 1; level <= LevelNow; level++)
        {
            sequence.Append(BuildLevelJumpSequence(level));
            // At the top level the text still jumps, but no further fill is added.
            if (level < Curve.CharacterMaxLevel)
                sequence.Join(BuildXPRollSequence(level, 0));
        }
        return sequence;
    }

    /// <summary>
    /// Without this, a skip would leave the level from before the run on show.
    /// </summary>
    protected override void HandleSkipPopulate() => ShowLevel(LevelNow);

    /// <summary>Fills the bar of one level: to its end if the character has passed it, else to where the character is.</summary>
    private Sequence BuildXPRollSequence(int level, int start)
    {
        int step = GetStep(level);
        int end = level < LevelNow ? step : User.GetCharacterXP(Character.Type) - Curve.GetTotalXPForLevel(level);
        // Time follows the share of the bar to be filled: from 150 to 200 out of 200 is a quarter,
        // so 0.5 seconds.
        float seconds = (float)(end - start) / step * XP_BAR_FILL_TIME;
        return CardAnimation
            .Roll(m_XPText, start, end, seconds, isGrouped: false)
            .Join(Tween.To(() => (float)start / step, SetFill, (float)end / step, seconds).SetEase(EaseEnum.LINEAR));
    }

    private Sequence BuildLevelJumpSequence(int level) =>
        Tween.Sequence().AppendCallback(() => ShowLevel(level)).Pulse(m_LevelText);

    /// <summary>
    /// Gives the experience needed for the next level. The cap keeps the curve from being asked for
    /// a level past its last: with a maximum of 30, levels 29 and 30 both use the figure for 30.
    /// </summary>
    private int GetStep(int level) => Curve.GetXPForLevel(Math.Min(level + 1, Curve.CharacterMaxLevel));

    private void ShowLevel(int level)
    {
        m_LevelText.Text = level.ToString(CultureInfo.CurrentCulture);
        m_NextLevelXPText.Text = $"/{GetStep(level)}";
    }

    /// <summary>
    /// The bar's right edge is an anchor, so 0.25 puts it a quarter of the way across its parent.
    /// </summary>
    private void SetFill(float fraction) => m_XPBarFill.AnchorMax = new Vector2(fraction, 1);
}
