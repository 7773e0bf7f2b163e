/*
 * Walks through the consent, promotion and account dialogs and takes a picture of each. It needs a
 * game that still asks for consent, because the first wait is for that screen, and the menu is
 * only sought once consent and age are accepted. The local Shoot waits until a dialog has played
 * in, takes the picture and hands the dialog back, so that its buttons can be tapped.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>The consent screens, the promotions, the account panes and the sync conflict.</summary>
internal sealed class AccountShots : IShotList
{
    public void Take(GameDriver game, Action<string> shoot)
    {
        game.Dismiss(Shoot<ErrorPrivacyConsentContent>("privacy").AcceptButton);
        game.Dismiss(Shoot<ErrorAgeContent>("age").AgreeButton);
        game.ReachMenu().App.ContentManager.Show(new PromptCrossPromoFOUNDRYController());
        game.Dismiss(Shoot<PromptCrossPromoFOUNDRYContent>("promotion_game").CloseButton);
        game.App.ContentManager.Show(new PromptCrossPromoMerchController());
        game.Dismiss(Shoot<PromptCrossPromoMerchContent>("promotion_merch").CloseButton);
        game.Tap(game.OpenSettings().DataPrivacyButton);
        game.Dismiss(Shoot<PromptDataPrivacyContent>("data_privacy").DoneButton);

        var account = game.OpenAccount();
        shoot("connect");
        var login = game.SwitchPane<AccountLoginContent>(account.ConnectContent.LoginButton);
        game.FillIn(login.EmailField, "grinwick@example.org", "wax");
        shoot("login");
        // Going back to the connect pane makes its register button available for the next switch.
        game.SwitchPane<AccountConnectContent>(login.CloseButton);
        var register = game.SwitchPane<AccountRegisterContent>(account.ConnectContent.RegisterButton);
        // The two addresses differ, and so do the last two words. The form is only filled in here,
        // and its picture is taken without tapping a button to send it.
        game.FillIn(
            register.UsernameField,
            "Grinwick",
            "grinwick@example",
            "a.very.long.address.that.does.not.fit@example.org",
            "wax",
            "wick"
        );
        shoot("register");

        // The cloud side of the conflict is built by hand, so no sign-in is needed to show the
        // prompt.
        var cloudSave = new UserVO { HiddenEmail = "g*******k@example.org" };
        game.SetSoup(12345);
        game.App.ContentManager.Show(new PromptSyncConflictController(game.User, cloudSave));
        var conflict = Shoot<PromptSyncConflictContent>("conflict");
        game.Tap(conflict.CloudButton);
        game.Wait(0.5);
        shoot("conflict_chosen");
        game.Tap(conflict.ResolveButton);
        shoot("conflict_caution");

        T Shoot<T>(string name)
            where T : AbstractContent
        {
            var content = game.WaitForPlayIn<T>();
            shoot(name);
            return content;
        }
    }
}
