/*
 * Plays the store's soup purchases and rewards through the interface: a permanent upgrade, a
 * rewarded video and an offerwall. Tests launch the game on a test device whose server data is
 * edited beforehand, and a second launch on the same device shows what was kept. DoOneJob and
 * WatchVideo open the store, empty the balance and return the card they used, so the tests can
 * check both the exact payout and the card's button.
 */
using Corvane.Pallor.Online;
using Corvane.Pallor.WholeGame.Tests.Services;

namespace Corvane.Pallor.WholeGame.Tests.UIStore;

public sealed class SoupTabTests : IDisposable
{
    private readonly TestDevice m_Device = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so these edits come before any launch and
    /// one case's purchases or locks don't reach another. The unusual figures make the price,
    /// reward and countdown recognisable on screen.
    /// </summary>
    public SoupTabTests() =>
        m_Device.Server.EditAppData(data =>
        {
            var store = data["Store"]!;
            store["PermanentUpgradeStoreItems"]![0]!["TallowSoupCost"] = 12345;
            store["AdStoreItems"]![0]!["TallowSoupReward"] = 1500;
            store["AdStoreItems"]![0]!["ThresholdUntilNextWatch"] = 3725;
        });

    public void Dispose() => m_Device.Dispose();

    [Fact]
    public void The_upgrade_takes_its_whole_price_once_and_stays_owned()
    {
        m_Device.Launch(game =>
        {
            game.OpenStore();
            // One soup short of the price, so the tap must lead to the refusal instead of the YES
            // and NO question.
            game.SetSoup(12344);
            game.Tap("12,345");
            game.WaitForText("OOPS!");
            game.Answer("Store");

            game.SetSoup(12345);
            game.Tap("12,345");
            game.Answer("NO");
            // Answering NO must leave both the balance and the ownership as they were; the same
            // tap is then repeated with YES.
            Assert.Equal((12345, false), (game.User.TallowSoup, game.User.DoesOwnDoubleTallowSoupUpgrade));
            game.Tap("12,345");
            game.Answer("YES");
            Assert.Equal((0, true), (game.User.TallowSoup, game.Sees("OWNED")));
            Assert.Contains(
                game.FindAll<AudioSource>(),
                source =>
                    source is { IsPlaying: true, Clip: { } clip }
                    && clip.Name.StartsWith("Upgrade", StringComparison.Ordinal)
            );
            game.CloseWindow();
        });

        // The second launch reads the upgrade from what was kept, and a button that can't be
        // pressed rules out paying twice.
        m_Device.Launch(game =>
        {
            game.OpenStore();
            var card = game.WaitFor<PermanentUpgradeStoreItemCell>();
            Assert.Equal(("OWNED", false), (card.EngageBtnLbl.Text, card.EngageBtn.Interactable));
        });
    }

    [Fact]
    public void An_upgrade_that_the_game_cannot_award_takes_no_soup()
    {
        m_Device.Server.EditAppData(data =>
        {
            // The display order refers to items by ID, so both entries change together to keep the
            // card in the tab under an ID the game has no award for.
            data["Store"]!["PermanentUpgradeStoreItems"]![0]!["ID"] = "third_helpings";
            data["Store"]!["TallowSoupStoreItemOrder"]![0] = "third_helpings";
        });

        m_Device.Launch(game =>
        {
            game.OpenStore();
            game.SetSoup(20000);
            game.ExpectError("Tried to award permanent upgrade with ID third_helpings");
            game.Tap("12,345");
            // Gives a question or a deduction time to appear before both are ruled out.
            game.Wait(2);
            Assert.Equal((20000, false), (game.User.TallowSoup, game.Sees("YES")));
        });
    }

    [Fact]
    public void A_watched_video_pays_once_and_its_lock_outlasts_a_relaunch()
    {
        m_Device.Launch(game =>
        {
            var card = WatchVideo(game, seconds: 8, followsLink: false);
            game.WaitForText("Here's 1500 Tallow Soup for you!");
            // The lock of 3725 seconds is 1 h 2 min 5 s; the pattern also accepts 04 because a
            // second may pass before the label is read.
            Assert.Matches("^01h:02m:0[45]s$", card.EngageBtnLbl.Text);
            game.Answer("OK");
            Assert.Equal(("1,500", 1500), (card.RewardLbl.Text, game.User.TallowSoup));
            game.CloseWindow();
        });

        // Moving the server's clock on by 1800 of the 3725 seconds leaves 1925, about 32m:05s. The
        // pattern below allows 30 to 33 minutes, so time spent relaunching doesn't matter, while a
        // lock that started afresh would fail.
        m_Device.Server.ClockOffset = TimeSpan.FromMinutes(30);
        m_Device.Launch(game =>
        {
            game.OpenStore();
            Assert.Matches(@"^3[0-3]m:\d\ds$", game.WaitFor<AdStoreItemCell>().EngageBtnLbl.Text);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_that_is_cut_short_locks_the_card_and_neither_pays_nor_says_so(bool followsLink) =>
        m_Device.Launch(game =>
        {
            // One second is too short to earn the reward that eight seconds earn in the test
            // above. Following the link must make no difference.
            var card = WatchVideo(game, seconds: 1, followsLink);
            game.Wait(5);
            Assert.Equal((0, false, false), (game.User.TallowSoup, card.EngageBtn.Interactable, game.Sees("for you!")));
        });

    [Fact]
    public void The_offerwall_pays_what_was_earned_and_is_silent_about_nothing() =>
        m_Device.Launch(game =>
        {
            var card = DoOneJob(game);
            game.WaitForText("Here's 120 Tallow Soup for you!");
            game.Answer("OK");

            game.Tap(card.EngageBtn);
            game.Dismiss(game.WaitForPlayIn<OfferwallSheetContent>().CloseButton);
            // Loading has to be seen first: the button might still be tappable just after the
            // sheet closes, and the next wait would then pass before the empty visit had been
            // handled.
            game.WaitUntil(() => card.EngageBtnLbl.Text == "Loading");
            game.WaitUntil(() => game.CanTap(card.EngageBtn));
            Assert.Equal((120, false), (game.User.TallowSoup, game.Sees("for you!")));
        });

    [Fact]
    public void What_a_failed_conversion_left_on_the_offerwall_is_paid_at_the_next_visit()
    {
        // Has a server and device of its own, because the fault must sit in the network handler
        // the server is built with; the constructor's edits apply to the other device. Only the
        // spend request is spoiled, so the job is still earned and its 120 soup stays on the
        // offerwall.
        var network = new FaultyNetwork();
        network.Spoil("/api/offerwall/spend", FaultyNetwork.FAIL);
        using var server = new TestServer(network.Handle);
        using var device = new TestDevice(server);

        device.Launch(game =>
        {
            var card = DoOneJob(game);
            game.WaitForText("There was an error when attempting to award");
            game.Answer("OK");
            Assert.Equal(0, game.User.TallowSoup);

            network.Mend();
            // No new job is done on this visit, so the 120 soup can only be what the failed
            // conversion left behind.
            game.Tap(card.EngageBtn);
            game.Dismiss(game.WaitForPlayIn<OfferwallSheetContent>().CloseButton);
            game.WaitForText("Here's 120 Tallow Soup for you!");
            Assert.Equal(120, game.User.TallowSoup);
        });
    }

    private static AdStoreItemCell DoOneJob(GameDriver game)
    {
        game.OpenStore();
        game.SetSoup(0);
        // The second ad card opens the offerwall; the first, which WatchVideo uses, plays a video.
        var card = game.FindAll<AdStoreItemCell>()[1];
        game.ScrollAndTap(card.EngageBtn);
        var wall = game.WaitForPlayIn<OfferwallSheetContent>();
        game.Tap("CLAIM");
        game.WaitForText("DONE");
        game.Dismiss(wall.CloseButton);
        return card;
    }

    private static AdStoreItemCell WatchVideo(GameDriver game, double seconds, bool followsLink)
    {
        game.OpenStore();
        game.SetSoup(0);
        var card = game.WaitFor<AdStoreItemCell>();
        game.Tap(card.EngageBtn);
        // The button must lock as soon as it is tapped, before the video is up.
        Assert.False(game.CanTap(card.EngageBtn));
        var video = game.WaitForPlayIn<AdSheetContent>();
        if (followsLink)
            game.Tap(video.LinkButton);
        game.Wait(seconds);
        game.Dismiss(video.CloseButton);
        return card;
    }
}
