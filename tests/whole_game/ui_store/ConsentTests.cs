/*
 * Follows the player's privacy answers from the first launch into a second one and through the
 * restart that a changed answer brings. The terms and the age question are answered separately and
 * stored in two statuses, so one can be agreed while the other is denied.
 */
namespace Corvane.Pallor.WholeGame.Tests.UIStore;

public sealed class ConsentTests
{
    [Fact]
    public void A_refusal_is_remembered_and_bars_accounts_until_it_is_changed_through_a_restart()
    {
        using var device = new TestDevice();
        device.Launch(game =>
        {
            var privacy = game.WaitForPlayIn<ErrorPrivacyConsentContent>();
            game.Tap(privacy.TOSButton);
            // Opening the terms must leave the prompt in place, as it is accepted right
            // afterwards.
            Assert.EndsWith("/pages/terms.html", Assert.Single(game.OpenedLinks));
            game.Dismiss(privacy.AcceptButton);
            game.Dismiss(game.WaitForPlayIn<ErrorAgeContent>().CloseButton);
            game.ReachTitle().CloseWindow();
        });

        device.Launch(game =>
        {
            game.WaitForText("TAP TO BEGIN");
            Assert.Equal(
                (GDPRConsentEnum.AGREED, GDPRConsentEnum.DENIED),
                (game.User.GDPRPrivacyConsentStatus, game.User.GDPRConsentStatus)
            );
            var settings = game.ReachMenu().OpenSettings();
            game.Tap(settings.AccountButton);
            // The refused consent keeps the account window shut and an error is shown instead.
            game.WaitForText("OOPS!");
            game.Answer("OK");

            game.Tap(settings.DataPrivacyButton);
            var prompt = game.WaitForPlayIn<PromptDataPrivacyContent>();
            ChangeConsent(game, prompt, agrees: true);
            // Agreeing and then refusing again ends where it began, so closing the prompt must not
            // cause a restart. The second visit ends on a different answer and must cause one.
            ChangeConsent(game, prompt, agrees: false);
            game.Dismiss(prompt.DoneButton);

            game.Tap(settings.DataPrivacyButton);
            prompt = game.WaitForPlayIn<PromptDataPrivacyContent>();
            ChangeConsent(game, prompt, agrees: true);
            game.Tap(prompt.DoneButton);
            game.WaitForText("CHANGED PRIVACY SETTINGS");
            game.Answer("OK");
            game.WaitForText("TAP TO BEGIN");
            Assert.Equal(GDPRConsentEnum.AGREED, game.User.GDPRConsentStatus);
        });
    }

    /// <summary>
    /// Answers the age question anew from the open privacy prompt, where closing it stands for
    /// refusing, and returns to that prompt.
    /// </summary>
    private static void ChangeConsent(GameDriver game, PromptDataPrivacyContent prompt, bool agrees)
    {
        game.Tap(prompt.ChangeConsentButton);
        var question = game.WaitForPlayIn<ErrorAgeContent>();
        game.Dismiss(agrees ? question.AgreeButton : question.CloseButton);
    }
}
