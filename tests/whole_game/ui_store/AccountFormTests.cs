/*
 * Takes the account forms through registration, login and the choice between two saves. The first
 * test stays on one device and checks the form's own messages. The second needs two devices on one
 * server, because the address must already be taken and a save must lie in the cloud before the
 * other device tries to register.
 */
namespace Corvane.Pallor.WholeGame.Tests.UIStore;

public sealed class AccountFormTests
{
    private const string EMAIL = "grinwick@example.org";
    private const string PASSWORD = "beeswax";

    [Fact]
    public void The_register_form_lists_its_faults_in_order_and_can_be_sent_by_keys_alone()
    {
        using var device = new TestDevice();
        device.Launch(game =>
        {
            var form = OpenRegister(game);
            // The values go into the given field and the ones after it: name, address, address
            // again, password, password again. The address lacks a top-level domain and the
            // passwords differ, which gives exactly the two faults expected, in the order of the
            // fields.
            game.FillIn(form.UsernameField, "Grinwick", "grinwick@example", "grinwick@example", PASSWORD, "paraffin");
            Assert.Equal(
                "* <color=#FF4400>EMAIL IS INVALID</color>\n* <color=#FF4400>PASSWORDS DON'T MATCH</color>\n",
                form.ErrorText.Text
            );
            Assert.False(form.SubmitButton.Interactable);

            // Starts at the address and fills three fields. The repeated password is then typed
            // into the field where the focus has been left, and RETURN sends the form without a
            // tap on its button.
            game.FillIn(form.EmailField, EMAIL, EMAIL, PASSWORD);
            game.Type(PASSWORD);
            game.Press(KeyEnum.RETURN);
            game.WaitUntil(() => form.IsDestroyed);
            // The masked address keeps the first and last letters of the name and the whole
            // domain.
            Assert.Equal((true, "g*******k@example.org"), (game.User.IsUpgradedAccount, game.User.HiddenEmail));
        });
    }

    [Fact]
    public void A_second_device_is_led_from_a_taken_address_through_login_to_the_save_that_it_chooses()
    {
        using var first = new TestDevice();
        using var second = new TestDevice(first.Server);
        first.Launch(game =>
        {
            var form = OpenRegister(game);
            game.SetSoup(4321);
            game.FillIn(form.UsernameField, "Grinwick", EMAIL, EMAIL, PASSWORD, PASSWORD);
            game.Dismiss(form.SubmitButton);
            // Leaves time for the balance of 4,321 to reach the server before the launch ends, as
            // the second device must find it there.
            game.Wait(15);
        });

        second.Launch(game =>
        {
            var form = OpenRegister(game);
            // Differs from the first device's balance, so that the two panels of the conflict can
            // be told apart.
            game.SetSoup(77);
            game.FillIn(form.UsernameField, "Lupin", EMAIL, EMAIL, PASSWORD, PASSWORD);
            game.Tap(form.SubmitButton);
            game.WaitForText("An account for this email already exists, please login.");
            Assert.Equal("", form.ErrorText.Text);
            game.Answer("OK");
            // Requires the login pane to be the only one left, so the register form must have gone
            // and not merely be covered.
            game.WaitUntil(() => game.FindAll<AbstractAccountPane>() is [AccountLoginContent]);

            var login = game.WaitFor<AccountLoginContent>();
            // Tapped before any address has been entered, so the form must refuse by itself.
            game.Tap(login.ForgotPasswordButton);
            Assert.Equal("<color=#FF4400>PLEASE PROVIDE A VALID RECOVERY EMAIL</color>", login.ErrorText.Text);
            // A wrong password first, and then only the password is replaced, so the address must
            // survive the failed attempt.
            game.FillIn(login.EmailField, EMAIL, "paraffin");
            game.Tap(login.LoginButton);
            game.WaitUntil(() => login.ErrorText.Text == "<color=#FF4400>INVALID EMAIL ADDRESS OR PASSWORD</color>");
            game.FillIn(login.PasswordField, PASSWORD);
            game.Tap(login.LoginButton);

            var conflict = game.WaitForPlayIn<PromptSyncConflictContent>();
            Assert.Equal(
                ("77", "4,321"),
                (conflict.DevicePanel.TallowSoupAmountText.Text, conflict.CloudPanel.TallowSoupAmountText.Text)
            );
            game.Tap(conflict.CloudButton);
            game.Tap(conflict.ResolveButton);
            // Cancelling the confirmation must lead back to the choice with the cloud save still
            // selected, since the next tap on ResolveButton does not select it again.
            game.Tap(conflict.CancelButton);
            Assert.True(game.Sees("The local save will be discarded") && conflict.CloudPanel.IsSelected);
            game.Tap(conflict.ResolveButton);
            game.Tap(conflict.ProceedButton);
            game.WaitForText("USER ACCOUNT CHANGED");
            game.Answer("OK");
            game.WaitForText("TAP TO BEGIN");
            Assert.Equal(4321, game.User.TallowSoup);
        });
    }

    /// <summary>
    /// Expects the game to be running, and goes through the account window to swap its connect pane
    /// for the register form.
    /// </summary>
    private static AccountRegisterContent OpenRegister(GameDriver game) =>
        game.SwitchPane<AccountRegisterContent>(game.OpenAccount().ConnectContent.RegisterButton);
}
