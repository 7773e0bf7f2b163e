/*
 * Plays whole launches of the game on one or two devices to check what registering, logging in and
 * logging out by email do to the account and to the soup in each copy of the profile. Tests start
 * from RegisterPhone or PrepareSynced, which leave 500 on both phone and server. A login that
 * succeeds passes the prompt for which copy to keep, then the account-changed dialog, then a
 * restart, so LogIn, ChooseCopy and RestartBy are called in that order.
 */
namespace Corvane.Pallor.WholeGame.Tests.Services;

public sealed class EmailAccountTests : OnlineTest
{
    private const string EMAIL = "player@example.com";
    private const string PASSWORD = "footlights";
    private const string ACCOUNT_CHANGED = "USER ACCOUNT CHANGED";

    /// <summary>
    /// The 550 expected at the end is the 500 of RegisterPhone plus the 50 earned on the tablet.
    /// The phone is not running meanwhile, so the extra 50 can reach it only through the server.
    /// </summary>
    [Fact]
    public void A_second_device_joins_the_account_and_the_first_is_asked_about_its_progress()
    {
        RegisterPhone();
        using var tablet = new TestDevice(Server);

        tablet.Launch(game =>
        {
            var form = OpenLogin(game);
            LogIn(game, form, "a wrong guess");
            game.WaitForText("INVALID EMAIL ADDRESS OR PASSWORD");
            LogIn(game, form, PASSWORD);
            ChooseCopy(game, cloud: true);
            game.WaitForText(ACCOUNT_CHANGED);
            Assert.True(game.Sees("HOLD TIGHT!"));
            RestartBy(game, "OK");
            Earn(game.ReachTitle(), 50);
            game.Wait(SYNC_SECONDS);
        });
        Phone.Launch(game =>
        {
            ChooseCopy(game, cloud: true);
            Assert.Equal(550, game.ReachTitle().User.TallowSoup);
        });
    }

    [Fact]
    public void Logging_out_starts_afresh_and_logging_in_again_restores_everything()
    {
        RegisterPhone();

        Phone.Launch(game =>
        {
            var settings = game.ReachMenu().OpenSettings();
            Earn(game, 50);
            game.Tap(settings.AccountButton);
            game.WaitForText(ACCOUNT_CHANGED);
            // A save and sync queued while the dialog is open must not bring the old account back:
            // the launch after it has to start with 0 and another account.
            game.App.SaveManager.QueueUserLocalSaveAndServerSync();
            game.Wait(seconds: 30);
            RestartBy(game, "OK");
            Assert.Equal(0, game.ReachTitle().User.TallowSoup);
            Assert.NotEqual(ACCOUNT, game.User.PlayFabID);

            LogIn(game, OpenLogin(game), PASSWORD);
            ChooseCopy(game, cloud: true);
            game.WaitForText(ACCOUNT_CHANGED);
            RestartBy(game, "OK");
            // The 50 earned just before logging out must come back with the 500. The tuple is
            // evaluated from left to right, so ReachTitle runs before game.User is read.
            Assert.Equal((ACCOUNT, 550), (game.ReachTitle().User.PlayFabID, game.User.TallowSoup));
        });
    }

    [Fact]
    public void A_device_that_is_already_the_accounts_linked_one_logs_in_by_email_without_linking_itself_again()
    {
        PrepareSynced(500);

        Phone.Launch(game =>
        {
            // The registration's last step, the device's link, fails, so the player is told to log in instead.
            var form = game.SwitchPane<AccountRegisterContent>(game.OpenAccount().ConnectContent.RegisterButton);
            Network.Spoil("/api/account/link", FaultyNetwork.FAIL);
            game.FillIn(form.UsernameField, "player", EMAIL, EMAIL, PASSWORD, PASSWORD);
            game.Tap(form.SubmitButton);
            game.WaitForText("THE REGISTRATION DID NOT COMPLETE");
            Network.Mend();
            game.Tap(form.SubmitButton);
            game.Answer("OK");
            game.WaitUntil(() => game.FindAll<AbstractAccountPane>() is [AccountLoginContent]);
            // FaultyNetwork counts a request before it spoils it, so the failed link is already in
            // this number. Comparing with it, and not with 0, shows that the login sent no further
            // one.
            int links = Network.Count("/api/account/link");

            LogIn(game, game.WaitFor<AccountLoginContent>(), PASSWORD);
            ChooseCopy(game, cloud: true);
            game.WaitForText(ACCOUNT_CHANGED);
            Assert.Equal(links, Network.Count("/api/account/link"));
            RestartBy(game, "OK");
            var user = game.ReachTitle().User;
            Assert.Equal((ACCOUNT, 500, "p*****r@example.com"), (user.PlayFabID, user.TallowSoup, user.HiddenEmail));
        });
    }

    /// <summary>
    /// The cases are a login refused with error 1234, a link answered with 503 after a copy was
    /// chosen, and no fault at all, where the window is closed with the prompt unanswered.
    /// </summary>
    [Theory]
    [InlineData("/api/login/email", "1234")]
    [InlineData("/api/account/link", FaultyNetwork.FAIL)]
    [InlineData(null, null)]
    public void A_login_that_fails_or_is_left_at_the_prompt_changes_neither_account(string? spoiled, string? fault)
    {
        RegisterPhone();
        using var tablet = new TestDevice(Server);

        var before = tablet.Launch(game =>
        {
            var form = OpenLogin(game);
            if (spoiled != null)
            {
                Network.Spoil(spoiled, fault!);
            }

            LogIn(game, form, PASSWORD);
            Earn(game, 7);
            var mine = (game.User.PlayFabID, game.User.TallowSoup);
            game.Wait(SYNC_SECONDS);
            // The link is requested after the choice of a copy, so this case has to answer the
            // prompt first; a refused login goes to the fatal dialog without one.
            if (fault == FaultyNetwork.FAIL)
            {
                ChooseCopy(game, cloud: false);
            }

            if (fault != null)
            {
                game.WaitForText(FATAL);
                RestartBy(game, "OK");
            }

            game.CloseWindow();
            return mine;
        });

        Assert.Equal(500, CloudSoup);
        Assert.Equal(before, tablet.Launch(game => (game.ReachTitle().User.PlayFabID, game.User.TallowSoup)));
    }

    /// <summary>
    /// The tablet holds 77 and the account 500, so keeping the device's copy must end with 77 and
    /// taking the cloud's with 500, on the tablet and the server alike.
    /// </summary>
    [Theory]
    [InlineData(false, 77)]
    [InlineData(true, 500)]
    public void A_login_whose_link_goes_unanswered_is_finished_at_the_next_launch(bool cloud, long soup)
    {
        RegisterPhone();
        using var tablet = new TestDevice(Server);
        // The server does link the tablet and only its answer is lost. The fault is not mended, so
        // the last launch has to finish the login without an answer from this path.
        Network.Spoil("/api/account/link", FaultyNetwork.LOSE_ANSWER);

        tablet.Launch(game =>
        {
            var form = OpenLogin(game);
            game.SetSoup(77);
            LogIn(game, form, PASSWORD);
            ChooseCopy(game, cloud);
            game.WaitForText(FATAL);
            game.CloseWindow();
        });
        tablet.Launch(
            game =>
            {
                game.ReachTitle();
            },
            new() { IsOffline = true }
        );
        tablet.Launch(game =>
        {
            ChooseCopy(game, cloud);
            var user = game.ReachTitle().User;
            Assert.Equal((ACCOUNT, soup, "p*****r@example.com"), (user.PlayFabID, user.TallowSoup, user.HiddenEmail));
        });

        Assert.Equal(soup, CloudSoup);
    }

    [Theory]
    [InlineData("/api/login/email")]
    [InlineData("/api/account/recover")]
    public void A_fatal_error_is_not_taken_for_success_by_the_login_form(string spoiled)
    {
        PrepareSynced(500);
        Network.Spoil(spoiled, "1234");

        Phone.Launch(game =>
        {
            var form = OpenLogin(game);
            game.FillIn(form.EmailField, EMAIL, PASSWORD);
            game.Tap(spoiled == "/api/login/email" ? form.LoginButton : form.ForgotPasswordButton);
            game.WaitForText(FATAL);
            // Gives a mistaken success or a late error text time to show before the form is
            // checked.
            game.Wait(seconds: 2);
            Assert.Equal((false, ""), (form.IsDestroyed, form.ErrorText.Text));
        });
    }

    private static AccountLoginContent OpenLogin(GameDriver game) =>
        game.SwitchPane<AccountLoginContent>(game.OpenAccount().ConnectContent.LoginButton);

    private static void LogIn(GameDriver game, AccountLoginContent form, string password)
    {
        game.FillIn(form.EmailField, EMAIL, password);
        game.Tap(form.LoginButton);
    }

    /// <summary>
    /// Leaves the phone's account with 500 in both copies and with an email and password to log in
    /// by. The masked address on the screen shows that the registration went through, so the launch
    /// must not end before it.
    /// </summary>
    private void RegisterPhone()
    {
        PrepareSynced(500);
        Phone.Launch(game =>
        {
            var form = game.SwitchPane<AccountRegisterContent>(game.OpenAccount().ConnectContent.RegisterButton);
            game.FillIn(form.UsernameField, "player", EMAIL, EMAIL, PASSWORD, PASSWORD);
            game.Tap(form.SubmitButton);
            game.WaitForText("p*****r@example.com");
        });
    }
}
