/*
 * Launches the game and watches start-up from the splash to the title or the menu: the choice of
 * art, the timing of splash and bar, version checks, the clearing of cached libraries and recovery
 * from a failed download. A test shapes a launch through a LaunchSetup, by editing the app data
 * that the device's server hands out, or by moving a served file. It then reads the log, the
 * loading slider, the messages or the names of analytics events. The device keeps its disk between
 * launches, which is what the profile and cache tests rely on.
 */
namespace Corvane.Pallor.WholeGame.Tests.App;

public sealed class StartupTests : IDisposable
{
    private static readonly LaunchSetup s_Offline = new() { IsOffline = true };

    private readonly TestDevice m_Device = new();

    public void Dispose() => m_Device.Dispose();

    /// <summary>
    /// The second row has the larger window and gets multiplier 2. The unwanted package is the one
    /// for the other multiplier, which may not even be mentioned in the log.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1, "Package2X")]
    [InlineData(810, 1440, 2, "Package1X")]
    public void The_window_decides_which_art_is_fetched(int width, int height, int multiplier, string unwanted) =>
        m_Device.Launch(
            game =>
            {
                var log = game.ReachMenu().Host.LogLines;

                string mode =
                    $"[AssetModeVO] - AssetMultiplier: {multiplier} PackageFallbackOrder: Package{multiplier}X,PackageCommon,PackageVInternal";
                // The split stops at the first separator, so the one inside the asset mode's own
                // text survives. The list is compared whole, which fixes the order and number of
                // these lines too.
                Assert.Equal(
                    ["Internal Init", "Init Asset Manager", $"Current Asset Mode is {mode}", "Init"],
                    log.Where(line => line.StartsWith("[APP STARTUP]", StringComparison.Ordinal))
                        .Select(line => line.Split(" - ", 2)[1])
                );
                Assert.Contains(log, line => line.Contains($"Package{multiplier}X_ANDROID_"));
                Assert.DoesNotContain(log, line => line.Contains(unwanted));
            },
            new LaunchSetup { Width = width, Height = height }
        );

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1.5)]
    public void The_splash_lasts_three_seconds_unless_it_is_tapped_and_the_music_fades_in_over_five(
        bool taps,
        double seconds
    ) =>
        m_Device.Launch(game =>
        {
            var splash = game.WaitFor<ViewPreloaderContent>();
            double start = game.Host.Clock.Seconds;
            game.Wait(0.6);
            if (taps)
                game.Tap(splash.TapToBeginButton);

            // The consent question marks the end of the splash. A tap at 0.6 seconds does not end
            // it at once, but brings the end forward from 3 seconds to 1.5.
            game.WaitUntil(() => game.ScreenIn(ContentGroupConstants.UGUI_ERROR) is ErrorPrivacyConsentController);
            Assert.Equal(seconds, game.Host.Clock.Seconds - start, 0.15);
            Assert.Equal(0.1, splash.LoadingSlider.Value, 0.001);
            // The volume rises evenly by a fifth per second: 3 seconds give 0.6, and 1.5 give 0.3.
            Assert.Equal(
                seconds / 5,
                game.FindAll<AudioElement>().Single(sound => sound.ClipKey == AudioConstants.MUSIC_MAIN_MENU).Volume,
                0.05
            );
        });

    [Fact]
    public void The_bar_moves_by_the_steps_of_start_up() =>
        m_Device.Launch(game =>
        {
            List<double> steps = [];
            // Subscribed while the splash is up, before the first step. Rounding to three decimals
            // allows the exact comparison below, which fails if a step is added, dropped or moved.
            game.WaitFor<ViewPreloaderContent>().LoadingSlider.OnValueChanged += value =>
                steps.Add(Math.Round(value, 3));

            game.ReachTitle();

            Assert.Equal([0.02, 0.04, 0.06, 0.08, 0.09, 0.1, 0.14, 0.16, 0.2, 1], steps);
        });

    [Fact]
    public void Quitting_during_the_splash_keeps_the_saved_profile()
    {
        m_Device.Launch(game =>
        {
            game.ReachMenu().SetSoup(777);
            game.CloseWindow();
        });

        m_Device.Launch(game =>
        {
            // The window closes before the title is reached. If that stored a fresh profile over
            // the saved one, the 777 would be gone in the next launch.
            game.WaitFor<ViewPreloaderContent>();
            game.CloseWindow();
        });

        Assert.Equal(777, m_Device.Launch(game => game.ReachTitle().User.TallowSoup, s_Offline));
    }

    [Fact]
    public void A_build_below_the_required_version_is_sent_to_the_store_again_and_again()
    {
        m_Device.Server.EditAppData(data => data["Launch"]!["RequiredAppVersion"] = "99.0");
        m_Device.Launch(game =>
        {
            game.PressOnUntil(() => game.Sees("NEW VERSION"), "the update message");
            Assert.Equal(["White UPDATE"], game.MessageButtons);

            game.Answer("UPDATE");
            Assert.Single(game.OpenedLinks);
            // Regaining focus plays the return from the store. The message has to be back, and the
            // bar still at 0.16, since start-up may not go past the version check.
            Runtime.SetFocus(true);

            game.WaitForText("NEW VERSION");
            Assert.Equal(0.16, game.WaitFor<ViewPreloaderContent>().LoadingSlider.Value, 0.001);
        });
    }

    [Fact]
    public void A_recommended_update_can_be_declined_and_a_garbled_version_bars_nobody()
    {
        m_Device.Server.EditAppData(data =>
        {
            // This cannot be read as a version and must be ignored, so only the recommendation
            // takes effect, and that one can be declined.
            data["Launch"]!["RequiredAppVersion"] = "soon";
            data["Launch"]!["RecommendedAppVersion"] = "99";
            // In a verbatim string this is a backslash followed by an n. The message has to turn
            // it into a real line break, which is what the wait below looks for.
            data["Copy"]!["CP_MODAL_UPDATE_REQUIRED_BODY"] = @"Two\nlines";
        });
        m_Device.Launch(game =>
        {
            var events = game.RecordEvents();
            game.PressOnUntil(() => game.Sees("Two\nlines"), "the served text");

            game.Answer("NO THANKS");

            game.ReachTitle();
            Assert.Contains("EVENT_SKIP_UPGRADE", events);
        });
    }

    [Fact]
    public void Libraries_that_the_app_data_marks_as_stale_are_deleted_before_the_title()
    {
        // Searches the disk anew at each call, so it can be asked both before and after the
        // clearing.
        string[] Cached() =>
            Directory.GetFiles(m_Device.Folder, "LibraryMetaGameUIAssets*", SearchOption.AllDirectories);
        m_Device.Launch(game =>
        {
            game.ReachMenu();
        });
        Assert.NotEmpty(Cached());
        // Spaces, an unknown library and a trailing comma surround the name that matters; none of
        // them may keep that library from being deleted.
        m_Device.Server.EditAppData(data =>
            data["Launch"]!["CacheClearMainBundles"] = " LibraryGone , LibraryMetaGameUIAssets,"
        );

        m_Device.Launch(game =>
        {
            game.ReachTitle();
        });

        Assert.Empty(Cached());
        // With its cached files gone, the library must not be missed: the menu still has to be
        // reached.
        m_Device.Launch(game =>
        {
            game.ReachMenu();
        });
    }

    [Fact]
    public void A_failed_download_ends_in_a_restart_that_leaves_nothing_doubled()
    {
        string served = m_Device.Server.ServedFolder;
        m_Device.Launch(game =>
        {
            string bundle = Directory
                .GetFiles(served, "LibraryMetaGameUIAssets_Package1X*", SearchOption.AllDirectories)
                .Single();
            // With the bundle away from its served name the download fails at each start until it
            // is moved back after the second restart.
            File.Move(bundle, bundle + ".away");
            var events = game.RecordEvents();
            for (int restart = 1; restart <= 2; restart++)
            {
                game.PressOnUntil(() => game.Sees("UH OH"), "the fatal message");
                // The recorder goes on listening across restarts, so the count grows by exactly
                // one for each failed start.
                Assert.Equal(restart, events.Count(name => name == "EVENT_LIBRARY_ERROR"));
                Assert.Contains(
                    game.Host.LogLines,
                    line => line.Contains("DOWNLOAD_TO_DISK", StringComparison.Ordinal)
                );
                game.Answer("OK");
                double asked = game.Host.Clock.Seconds;
                Assert.InRange(game.AwaitRestart().Host.Clock.Seconds - asked, 1.5, 1.7);
            }
            File.Move(bundle + ".away", bundle);

            game.ReachMenu().Minimise(1);
            // Whatever outlived a restart would now exist twice: a second listener would report
            // the pause again, a second track would sound, and root objects or packages would
            // repeat.
            Assert.Single(events, name => name == "EVENT_LIFECYCLE_PAUSED");
            Assert.Equal([AudioConstants.MUSIC_MAIN_MENU], game.Music);
            Assert.Distinct(SceneManager.RootObjects.ToArray().Select(root => root.Name));
            Assert.Distinct(AssetManager.Instance.CurrentAssetMode.PackageFallbackOrder);
        });
    }
}
