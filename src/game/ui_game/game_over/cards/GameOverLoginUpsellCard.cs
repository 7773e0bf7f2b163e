/*
 * Fades in an invitation to register and keeps its button in step with the account. It reads no
 * game data, so Init also works with null. A click opens the save prompt, whose callback runs
 * UpdateUpgradeStatus again: an upgraded account disables the button, any other gets its handler
 * back.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The card that invites a player without an account to make one.</summary>
public sealed class GameOverLoginUpsellCard : AbstractGameOverCard
{
    [Stored]
    internal TextLabel m_TitleText = null!;

    [Stored]
    internal TextLabel m_DescriptionText = null!;

    [Stored]
    internal Image m_PreviewImage = null!;

    [Stored]
    internal Button m_UpgradeBtn = null!;

    [Stored]
    internal TextLabel m_UpgradeBtnLbl = null!;

    public override void Init(GameOverDataVO? gameOverData)
    {
        base.Init(gameOverData);
        CardAnimation.Hide(m_TitleText, m_DescriptionText, m_PreviewImage);
        m_DescriptionText.Text = Copy("CP_LOGIN_UPSELL_CARD_DESCRIPTION");
        User.RemoveUnseenLoginUpsell();
        UpdateUpgradeStatus();
    }

    protected override Sequence BuildPopulateSequence() =>
        Tween.Sequence().FadeIn(m_TitleText).FadeIn(m_PreviewImage).FadeIn(m_DescriptionText);

    private void UpdateUpgradeStatus()
    {
        // The prompt may call back after the card is gone.
        if (IsDisposed)
            return;
        if (!User.IsUpgradedAccount)
        {
            m_UpgradeBtn.OnClick += HandleOnUpgrade;
            return;
        }
        m_UpgradeBtnLbl.Text = "REGISTERED";
        m_UpgradeBtn.Interactable = false;
    }

    private void HandleOnUpgrade()
    {
        // Removed before the prompt, since the callback may add it again; otherwise the next click
        // would run the handler twice.
        m_UpgradeBtn.OnClick -= HandleOnUpgrade;
        Application.ShowUserSavePromptIfNeeded(UpdateUpgradeStatus, isImportant: false);
    }
}
