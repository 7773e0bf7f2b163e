/*
 * Checks that messages, offerwall earnings, the daily reward and the account suggestion come up
 * when they should and pay once, even when requests fail. Each test prepares a synced profile with
 * 0 soup, changes the server's database, clock or network, and then launches the phone one or more
 * times. With a start of 0, the soup at the end is exactly what was paid.
 */
namespace Corvane.Pallor.WholeGame.Tests.Services;

/// <summary>What the main menu looks for each time that it opens.</summary>
public sealed class MenuCheckTests : OnlineTest
{
    /// <summary>
    /// The player sees {0} filled with the amount in "b", as "Have 250 on us".
    /// </summary>
    private const string GIFT =
        """{"i":"gift","t":"AWARD_TALLOW_SOUP","h":"NEWS","h2":"A gift","m":"Have {0} on us {1}","b":250,"o":"THANKS"}""";

    private int OfferwallBalance => Backend.Value<int>("SELECT offerwall_balance FROM accounts");

    /// <summary>
    /// The gift is queued behind a negative amount, an unknown type and a bare number, which must
    /// be passed over without blocking it.
    /// </summary>
    [Fact]
    public void A_message_to_all_players_pays_once_even_when_the_log_cannot_be_written_or_read()
    {
        PrepareSynced(0);
        Backend.Execute(
            "INSERT INTO title_data VALUES ($1, $2)",
            ServerConstants.KEY_APP_SERVER_MESSAGES_QUEUE,
            $$"""{"m":[{"i":"debt","m":"","b":-5},{"i":"new","m":"","t":"LATER"},7,{{GIFT}}]}"""
        );

        Phone.Launch(game =>
        {
            SetUserData(ServerConstants.KEY_USER_SERVER_MESSAGES_CLAIMED_LOG, """{"m":{}}""");
            game.PressOnUntil(() => game.Sees("Have 250 on us"), "the message");
            // The claim cannot be recorded from here until Mend, yet the gift is paid. The menu's
            // second visit meets it still in the queue for all players, and the total must stay
            // 250, not 500.
            Network.Spoil("/api/user-data/update", FaultyNetwork.FAIL);
            game.Answer("THANKS");
            game.ReachMenu().Wait(seconds: 31);
            Network.Mend();
            RevisitMenu(game);
            Assert.Equal(250, game.ReachMenu().User.StatsVO.GetTallowSoupEarned(TallowSoupEarnTypeEnum.SERVER));
        });
        Assert.Contains("gift", UserData(ServerConstants.KEY_USER_SERVER_MESSAGES_CLAIMED_LOG));
        Assert.Null(UserData(ServerConstants.KEY_USER_SERVER_MESSAGES_QUEUE));

        // The menu is never reached while a message is waiting for its answer.
        Phone.Launch(game =>
        {
            game.ReachTitle();
            // Now the log exists but cannot be read, and a failed read must not be taken for an
            // empty log, which would pay the gift again.
            Network.Spoil("/api/user-data/get", FaultyNetwork.FAIL);
            game.ReachMenu().Wait(seconds: 31);
            Network.Mend();
            RevisitMenu(game);
            Assert.Equal(250, game.ReachMenu().User.TallowSoup);
        });
    }

    [Fact]
    public void A_message_to_one_player_leaves_the_queue_and_what_cannot_be_shown_stays()
    {
        PrepareSynced(0);
        SetUserData(ServerConstants.KEY_USER_SERVER_MESSAGES_QUEUE, $$"""{"m":[{{GIFT}},{"t":"LATER"}]}""");

        Phone.Launch(game =>
        {
            game.PressOnUntil(() => game.Sees("A gift"), "the message").Answer("THANKS");
            game.ReachMenu();
        });

        Assert.Equal(
            (250, """{"m":[{"t":"LATER"}]}"""),
            (LocalSoup, UserData(ServerConstants.KEY_USER_SERVER_MESSAGES_QUEUE))
        );
    }

    [Fact]
    public void What_was_earned_on_the_offerwall_is_paid_once_at_the_menu_even_after_a_lost_answer()
    {
        PrepareSynced(0);
        Backend.Execute("UPDATE accounts SET offerwall_balance = 120");
        // The server sets the balance to 0 but the game does not hear of it, so the second launch
        // must still pay the 120 although nothing is left to spend. The third shows that it is not
        // paid again.
        Network.Spoil("/api/offerwall/spend", FaultyNetwork.LOSE_ANSWER);
        Phone.Launch(game => game.ReachMenu().WaitUntil(() => OfferwallBalance == 0));
        Network.Mend();

        Phone.Launch(game =>
            game.PressOnUntil(() => game.Sees("Here's that 120 Tallow Soup you earned"), "the reward")
        );

        Phone.Launch(game => game.ReachMenu().Wait(seconds: 1));

        Assert.Equal((120, 0), (LocalSoup, OfferwallBalance));
    }

    [Theory]
    [InlineData(47, "DAY 2")]
    [InlineData(49, "DAY 1")]
    public void The_daily_streak_lasts_for_two_days(int hours, string day)
    {
        PrepareSynced(0);
        // Moved only after PrepareSynced has stamped the last reward with the server's time. The
        // streak of 1 then goes on to day 2 after 47 hours and starts over after 49, past the 48
        // of two days.
        Server.ClockOffset = TimeSpan.FromHours(hours);

        Phone.Launch(game =>
            Assert.Equal(
                day,
                game.PressOnUntil(() => game.Find<DailyRewardCard>() != null, "the reward")
                    .WaitFor<DailyRewardCard>()
                    .m_StepOneDayText.Text
            )
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_its_server_the_menu_opens_and_leaves_out_prompts_that_were_never_downloaded(bool isOffline)
    {
        PrepareSynced(0);
        Phone.Launch(game =>
        {
            game.ReachMenu();
        });
        Server.ClockOffset = TimeSpan.FromDays(1);
        // Every request path starts with a slash, so this prefix spoils them all.
        Network.Spoil("/", FaultyNetwork.FAIL);

        Phone.Launch(
            game =>
            {
                game.ReachMenu();
            },
            new() { IsOffline = isOffline }
        );
        Network.Mend();

        Assert.True(Phone.Launch(game => game.ReachMenu().User.TallowSoup) > 0);
    }

    [Fact]
    public void An_account_is_suggested_at_the_second_win_and_every_fifth()
    {
        PrepareSynced(0);

        Phone.Launch(game =>
        {
            game.ReachTitle();
            // The filter has a side effect, a win for each number, and it runs only when ToList
            // enumerates it. Enumerating it a second time would add eleven more wins.
            var suggestedAt = Enumerable
                .Range(1, 11)
                .Where(_ =>
                {
                    game.User.StatsVO.IncrementWins(
                        CharacterEnum.GRINWICK,
                        EpisodeEnum.PIRATE,
                        EpisodeStageEnum.STAGE_1
                    );
                    return game.App.SpecialOffersManager.TryUnlockLoginUpsellFromWins();
                });
            Assert.Equal([2, 5, 10], suggestedAt.ToList());
        });
    }
}
