/*
 * Drives one launch from the splash screen through the title, the letter, the daily reward, the
 * episodes, the stages and the sheets, saving pictures on the way. Nearly every picture goes
 * through ShootAfter, which lets the game run before it shoots. The steps share one player's data,
 * so their order matters: wins and soup are set before the screens that are shot with them, and an
 * episode is unlocked before its stage is opened.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>Start-up, the episode selection and the sheets of the main menu.</summary>
internal sealed class MenuShots : IShotList
{
    public void Take(GameDriver game, Action<string> shoot)
    {
        ShootAfter(1.6, "splash");
        game.ReachTitle();
        ShootAfter(1.2, "title");
        game.RecordWins(EpisodeEnum.PIRATE, 2);
        game.PressOnUntil(() => game.Find<PromptOsricMessageContent>() is not null, "the letter");
        ShootAfter(4, "letter");
        game.PressOnUntil(() => game.Find<DailyRewardCard>() is not null, "the daily reward");
        var reward = game.WaitFor<DailyRewardCard>();
        ShootAfter(1.5, "daily_reward_1");
        game.Tap(reward.m_StepOneCollectBtn);
        ShootAfter(2.2, "daily_reward_2");
        // The second step is optional: when its button can't be tapped, daily_reward_3 is not
        // saved and the tour goes on.
        if (game.CanTap(reward.m_StepTwoWatchAdBtn))
        {
            // Read before the tap, since the wait below takes a rise above this figure as the sign
            // that the reward was paid.
            long collected = game.User.TallowSoup;
            game.Tap(reward.m_StepTwoWatchAdBtn);
            game.Wait(20);
            game.PressOnUntil(() => game.User.TallowSoup > collected, "the end of the ad");
            ShootAfter(2.2, "daily_reward_3");
        }

        game.ReachMenu();
        ShootAfter(2.5, "episode_pirate");
        game.SetSoup(12500);
        foreach (var episode in EpisodeConstants.EPISODE_ORDER.Skip(1))
        {
            var card = game.FocusEpisode(episode);
            // Shot before the unlock button is tapped, while the card still shows its lock.
            if (episode == EpisodeEnum.CITY)
                shoot("episode_locked");
            game.Tap(card.m_UnlockButton);
            game.Answer("YES");
            ShootAfter(3, $"episode_{episode.ToString().ToLowerInvariant()}");
        }

        game.Tap(game.FocusEpisode(EpisodeEnum.PIRATE).m_CardButton);
        // Two looks after one tap: at 0.45 seconds, with the stages on the move, and at 3.45.
        ShootAfter(0.45, "stages_fanning_out");
        ShootAfter(3, "stages");
        // Recorded before the loop, which asks the user's data for the unlocked stage of each
        // episode and opens that one.
        game.RecordWins(EpisodeEnum.LIBRARY, 5);
        foreach (var episode in EpisodeConstants.EPISODE_ORDER)
        {
            string name = episode.ToString().ToLowerInvariant();
            var details = game.OpenStage(episode, game.User.GetUnlockedStageForEpisode(episode));
            ShootAfter(4, $"details_{name}");
            game.Tap(details.m_CloseButton);
            ShootAfter(1, $"stage_{name}");
        }

        var settings = game.OpenSettings();
        game.Tap(settings.MusicToggleButton);
        ShootAfter(0.3, "settings");
        game.Tap(settings.CreditsButton);
        ShootAfter(11, "credits");
        game.ReachMenu().App.ContentManager.Show(new PromptStatsController());
        game.WaitForPlayIn<PromptStatsContent>();
        game.Tap(game.WaitFor<StatsDropdown>().DropdownButton);
        ShootAfter(1, "statistics");
        game.ReachMenu()
            .App.ContentManager.Show(
                new PromptMainMenuUnlocksController(new MainMenuUnlocksDataVO { ShouldShowLoginUpsell = true })
            );
        ShootAfter(4, "unlocks");

        void ShootAfter(double seconds, string name)
        {
            game.Wait(seconds);
            shoot(name);
        }
    }
}
