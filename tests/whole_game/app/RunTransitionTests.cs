/*
 * Follows the game across the border between menu and run: whether a run can be entered offline,
 * what the loading bar shows, which music sounds and what stays in memory. The tests enter a run
 * through JumpToRun or GoToGame and leave it through ExitGameToMainMenu, then read the sounding
 * tracks, the asset manager and the scene. The device keeps its files between launches, so a run
 * fetched online can be entered offline afterwards.
 */
namespace Corvane.Pallor.WholeGame.Tests.App;

public sealed class RunTransitionTests : IDisposable
{
    private const string PIRATE_TUNE = "MusicPirate.wav";

    private readonly TestDevice m_Device = new();

    public void Dispose() => m_Device.Dispose();

    [Fact]
    public void Offline_a_run_is_refused_with_its_boost_unspent_until_it_has_been_downloaded()
    {
        var offline = new LaunchSetup { IsOffline = true };
        m_Device.Launch(game =>
        {
            game.ReachMenu().User.EnablePreGameBoost();
            game.CloseWindow();
        });

        m_Device.Launch(
            game =>
            {
                game.ReachMenu().App.GoToGame(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1, CharacterEnum.GRINWICK);
                game.WaitForText("DOWNLOAD REQUIRED");
                game.Answer("OK");
                game.WaitForText("NEW CONNECTION");
                game.Answer("OK");
                // Answering the second message restarts the game, so the profile is read from the
                // new application and not from the one that refused the run.
                Assert.True(game.AwaitRestart().ReachTitle().User.HasPreGameBoost);
            },
            offline
        );

        m_Device.Launch(game =>
        {
            game.ReachMenu().JumpToRun(EpisodeEnum.PIRATE);
        });
        m_Device.Launch(
            game =>
            {
                game.ReachMenu().JumpToRun(EpisodeEnum.PIRATE);
                Assert.DoesNotContain(game.Host.LogLines, line => line.Contains(".engine3d"));
            },
            offline
        );
    }

    [Fact]
    public void Going_in_and_out_of_runs_shows_real_progress_and_leaves_nothing_behind() =>
        m_Device.Launch(game =>
        {
            game.ReachMenu().App.GoToGame(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1, CharacterEnum.GRINWICK);
            game.WaitForText("Your show will begin shortly");
            var bar = game.WaitFor<LoaderGenericContent>().LoaderBarFill;
            // The bar must be seen strictly between empty and full; one that jumped from 0 to 1
            // would never end this wait.
            game.WaitUntil(() => bar.Value is > 0 and < 1);
            game.WaitUntil(() => game.IsSteering);

            List<int> objectsAtMenu = [];
            for (int round = 0; round < 3; round++)
            {
                game.Wait(3);
                Assert.Equal([PIRATE_TUNE], game.Music);
                game.App.ExitGameToMainMenu();
                game.ReachMenu().Wait(3);
                Assert.Equal([AudioConstants.MUSIC_MAIN_MENU], game.Music);
                Assert.False(AssetManager.Instance.HasAssetVO(PIRATE_TUNE));
                // Counted at the same point of each round, three seconds after reaching the menu.
                // One object left behind per round would give, say, 100, 101 and 102, and the
                // three counts must agree. Objects with a sound are left out, so their number may
                // vary.
                objectsAtMenu.Add(
                    SceneManager.FindActiveObjects().Count(found => found.GetComponent<AudioElement>() is null)
                );
                game.JumpToRun(EpisodeEnum.PIRATE);
            }
            Assert.Single(objectsAtMenu.Distinct());
        });

    [Fact]
    public void A_track_that_replaces_the_jingle_is_the_only_one_left() =>
        m_Device.Launch(game =>
        {
            var music = game.ReachMenu().JumpToRun(EpisodeEnum.PIRATE).App.MusicManager;
            game.Pause();
            using var jingles = new LibraryLoader(["LibraryGameOverUIAssets"]);
            jingles.Load();
            game.WaitUntil(() => jingles.IsLoaded);

            // Once well before the jingle's end, and once so late that it ends during the fade.
            foreach (float secondsLeft in new[] { 4, 0.3f })
            {
                // The jingle's callback starts the menu music. If it still took effect after the
                // jingle was replaced, that music would sound beside the pirate track or instead
                // of it.
                music.PlayOneShotTrack(
                    "MusicGameOverLose.wav",
                    MusicManager.PlayMode.IMMEDIATE,
                    0,
                    (_, _) => music.PlayLoopTrack(AudioConstants.MUSIC_MAIN_MENU, MusicManager.PlayMode.SHORT_FADE_IN)
                );
                game.Wait(
                    AssetManager.Instance.GetManagedAsset<AudioClip>("MusicGameOverLose.wav").Length - secondsLeft
                );

                music.PlayLoopTrack(PIRATE_TUNE, MusicManager.PlayMode.SHORT_FADE_IN);

                // Six seconds outlast the 4 that the jingle had left, so a late callback would
                // have shown itself by now.
                game.Wait(6);
                Assert.Equal([PIRATE_TUNE], game.Music);
            }
        });

    [Fact]
    public void Sounds_resume_where_they_were_when_the_window_was_minimised() =>
        m_Device.Launch(game =>
        {
            var music = game.ReachTitle()
                .FindAll<AudioElement>()
                .Single(sound => sound.ClipKey == AudioConstants.MUSIC_MAIN_MENU)
                .Source!;
            float position = music.Time;

            game.Minimise(seconds: 20);
            game.Wait(1);

            // Of the 21 seconds that pass, only the one after the return may count: a track that
            // was at 5 seconds must be near 6, not 26.
            Assert.Equal(position + 1, music.Time, 0.3);
        });
}
