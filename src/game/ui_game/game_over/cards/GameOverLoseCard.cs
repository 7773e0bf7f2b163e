/*
 * Shows the character's losing picture dark, then pulses it while it brightens, and pulses the
 * failure text last; Init finds the picture through the run, so it needs game data.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The card of a lost stage.</summary>
public sealed class GameOverLoseCard : AbstractGameOverCard
{
    [Stored]
    internal Image m_LoseTitleImage = null!;

    [Stored]
    internal TextLabel m_FailedText = null!;

    public override void Init(GameOverDataVO? gameOverData)
    {
        base.Init(gameOverData);
        m_FailedText.Text = Copy("CP_GAME_OVER_LOSE_HEADER");
        ShowUnlit(m_LoseTitleImage, GetLosePicture());
    }

    protected override Sequence BuildPopulateSequence() =>
        Tween.Sequence().Pulse(m_LoseTitleImage).Insert(0, Brighten(m_LoseTitleImage)).Pulse(m_FailedText);
}
