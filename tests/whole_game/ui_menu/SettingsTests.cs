/*
 * Exercises the settings window and what hangs off it: sound, quality, the shown device id, the
 * credits and the wiping of data, along with the store button and the soup balance on the menu.
 * Tests of lasting settings launch the game twice on one device and read the setting back in the
 * second launch. Where a change forces the game to restart itself, the test answers the notice and
 * reaches the menu or title again within the same launch.
 */
using System.Globalization;

namespace Corvane.Pallor.WholeGame.Tests.UIMenu;

public sealed class SettingsTests : IDisposable
{
    private readonly TestDevice m_Device = new();

    public void Dispose() => m_Device.Dispose();

    [Fact]
    public void Muting_the_effects_spares_the_music_and_survives_a_restart()
    {
        m_Device.Launch(game =>
        {
            var settings = game.ReachMenu().OpenSettings();
            game.Tap(settings.SFXToggleButton);
            AssertOnlyMusicPlays(game, settings);
            game.Tap(settings.CloseButton);
        });

        // The same check as before the restart, now against values that the game has loaded from
        // its save.
        m_Device.Launch(game => AssertOnlyMusicPlays(game, game.ReachMenu().OpenSettings()));
    }

    [Fact]
    public void A_changed_quality_outlives_a_quit_and_a_consent_change_made_with_the_settings_open()
    {
        m_Device.Launch(game =>
        {
            // The toggle starts at high, so one tap gives the LOW that the second launch expects
            // to find.
            game.Tap(game.ReachMenu().OpenSettings().HighQualityToggleButton);
            game.CloseWindow();
        });

        m_Device.Launch(game =>
        {
            var settings = game.ReachMenu().OpenSettings();
            Assert.Equal("QUALITY: LOW", settings.HighQualityToggleText.Text);
            game.Tap(settings.HighQualityToggleButton);
            // The settings are left open underneath and are never closed by their own button, so
            // the return to high must survive the restart without relying on that close.
            game.Tap(settings.DataPrivacyButton);
            var prompt = game.WaitForPlayIn<PromptDataPrivacyContent>();
            game.Tap(prompt.ChangeConsentButton);
            // Leaving the age question by its close button counts as a refusal, and that is the
            // change of consent which brings up the restart notice.
            game.Dismiss(game.WaitForPlayIn<ErrorAgeContent>().CloseButton);
            game.Tap(prompt.DoneButton);
            game.WaitForText("CHANGED PRIVACY SETTINGS");
            game.Answer("OK");
            Assert.Equal("QUALITY: HIGH", game.ReachMenu().OpenSettings().HighQualityToggleText.Text);
        });
    }

    [Fact]
    public void The_device_id_that_logs_in_is_shown_and_logged_by_its_ends_only() =>
        m_Device.Launch(game =>
        {
            string id = m_Device.DeviceID;
            // Only the first and last four characters may be shown: an id of abcd1234wxyz would
            // read abcd…wxyz.
            Assert.Equal($"Device ID: {id[..4]}…{id[^4..]}", game.ReachMenu().OpenSettings().DeviceIDText.Text);
            Assert.DoesNotContain(game.Host.LogLines, line => line.Contains(id, StringComparison.Ordinal));
        });

    [Fact]
    public void The_credits_roll_four_seconds_a_role_and_begin_again() =>
        m_Device.Launch(game =>
        {
            // The length of the roll depends on the number of sub-headers over all headers, so it
            // is counted from the data.
            int roles = game.ReachMenu()
                .App.AppDataVO.Credits.CreditsHeaders.Sum(header => header.CreditsSubHeaders.Count);
            game.Tap(game.OpenSettings().CreditsButton);
            var scroll = game.WaitForPlayIn<PromptCreditsContent>().CreditsScroll;

            // The waits add up, and position 1 is the top and 0 the end. With 10 roles the checks
            // fall at 0.5, 20.5, 40.4, 40.8 and 61.0 seconds. That fits a pause of half a second,
            // a roll of 40 seconds, a jump back to the top and the same pause again before the
            // second roll.
            foreach (
                var (seconds, position) in new[]
                {
                    (0.5, 1),
                    (roles * 2.0, 0.5),
                    (roles * 2 - 0.1, 0),
                    (0.4, 1),
                    (roles * 2 + 0.2, 0.5),
                }
            )
            {
                game.Wait(seconds);
                Assert.Equal(position, scroll.VerticalNormalizedPosition, 0.02);
            }
        });

    [Fact]
    public void Wiping_the_data_asks_first_and_then_starts_afresh() =>
        m_Device.Launch(game =>
        {
            // A balance other than 0 lets the test tell a kept account from a wiped one.
            game.ReachMenu().SetSoup(500);
            var settings = game.OpenSettings();
            game.Tap(settings.WipeDataButton);
            game.Answer("NO THANKS");
            game.Wait(1);
            Assert.Null(game.Find<ErrorGenericContent>());
            // NO THANKS must only close the question, so the balance is checked before the wipe is
            // asked for again.
            Assert.Equal(500, game.User.TallowSoup);

            game.Tap(settings.WipeDataButton);
            game.Answer("I'M SURE");
            game.WaitForText("USER ACCOUNT CHANGED");
            game.Answer("OK");
            Assert.Equal(0, game.ReachTitle().User.TallowSoup);
        });

    [Fact]
    public void Offline_the_store_says_so_and_leaves_the_menu_live()
    {
        // The first launch is made online, so that the offline one starts from a device that has
        // already been through the opening screens.
        m_Device.Launch(game => game.ReachMenu().CloseWindow());

        m_Device.Launch(
            game =>
            {
                game.Tap(game.ReachMenu().WaitFor<ViewMainContent>().StoreButton);
                game.WaitForText("UNABLE TO GO TO THE STORE");
                game.Answer("CONTINUE");
                game.WaitUntil(() => game.IsAtMenu, seconds: 1);
            },
            new LaunchSetup { IsOffline = true }
        );
    }

    [Fact]
    public void The_balance_rolls_up_to_a_gain_and_drops_at_once() =>
        m_Device.Launch(game =>
        {
            var label = game.ReachMenu().WaitFor<UserTallowSoupDisplay>().RequireComponent<TextLabel>();
            game.SetSoup(2000);
            game.Wait(0.2);
            // After 0.2 seconds the label must lie strictly between the old and the new balance,
            // which shows that it is counting. The thousands separator is removed before parsing.
            Assert.InRange(int.Parse(label.Text.Replace(",", ""), CultureInfo.InvariantCulture), 1, 1999);

            // Spent while the label is still counting up to 2,000. It must show 1,500 at once, and
            // a second later the unfinished count must not have overwritten it.
            game.User.SpendTallowSoup(500, TallowSoupSpendTypeEnum.ABILITIES);
            Assert.Equal("1,500", label.Text);
            game.Wait(1);
            Assert.Equal("1,500", label.Text);
        });

    /// <summary>
    /// Shared by the launch that mutes the effects and the one after it. The expected flags follow
    /// the order of the groups above them, so a new group needs its flag at the same place. A muted
    /// toggle is drawn at half opacity.
    /// </summary>
    private static void AssertOnlyMusicPlays(GameDriver game, ModalSettingsContent settings)
    {
        int[] groups =
        [
            AudioConstants.GROUP_SFX,
            AudioConstants.GROUP_BOSS,
            AudioConstants.GROUP_UI,
            AudioConstants.GROUP_MUSIC,
        ];
        Assert.Equal([true, true, true, false], groups.Select(game.App.AudioManager.GetGroupIsMuted));
        Assert.Equal(
            (0.5f, 1),
            (settings.SFXToggleButton.TargetGraphic!.Alpha, settings.MusicToggleButton.TargetGraphic!.Alpha)
        );
    }
}
