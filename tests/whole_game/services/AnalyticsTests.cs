using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Corvane.Pallor.Contract;
using Corvane.Pallor.Online;

namespace Corvane.Pallor.WholeGame.Tests.Services;

public sealed partial class AnalyticsTests : OnlineTest
{
    private const string EVENTS = "/api/events/analytics";
    private const string PLAYER_EVENTS = "/api/events/player";

    // The refusals come from the network in front of the server, and its own limits would hold back a full queue's
    // draining for minutes.
    public AnalyticsTests()
        : base(
            new()
            {
                AnalyticsEventsPerMinute = 10_000,
                PlayerEventsPerMinute = 10_000,
                PlayerEventsPerSessionPerMinute = 10_000,
            }
        ) => PrepareSynced(0);

    [Theory]
    [InlineData(FaultyNetwork.LATER)]
    [InlineData(FaultyNetwork.FAIL)]
    [InlineData(FaultyNetwork.CLOSE)]
    [InlineData(FaultyNetwork.LOSE_ANSWER)]
    [InlineData("2000")] // the server could not store them
    [InlineData("2008")] // the server was busy, and a proxy dropped its word of when to ask again
    public void Events_that_did_not_reach_the_server_wait_on_the_device_and_go_in_order_and_once_after_a_relaunch(
        string fault
    )
    {
        Network.Spoil("/api/events/", fault);
        Phone.Launch(game =>
        {
            game.ReachMenu();
            game.Wait(seconds: 8);
            game.CloseWindow();
        });
        Assert.True(Network.Count(PLAYER_EVENTS) > 1, "No player event was sent again.");
        // Those that reached the server with their answers lost were sent again, and kept once.
        Assert.Equal(fault == FaultyNetwork.LOSE_ANSWER ? 1 : 0, StoredEvents().Count);

        // The last event of a launch goes as the program closes, so the next launch cannot know its answer.
        Network.Mend();
        for (int launch = 0; launch < 2; launch++)
        {
            Phone.Launch(game =>
            {
                game.ReachMenu();
                game.WaitUntil(() => StoredEvents().Count >= LoggedEvents().Count, 60);
                game.Wait(seconds: 2);
                game.CloseWindow();
            });
        }

        // The device was logged in for each of them, so each went to the account too, and none went twice. The one sent
        // as the last launch closed may not have arrived: then it waits on the device for the next launch.
        AssertKeptOnce(StoredEvents(), "analytics-waiting.log");
        AssertKeptOnce(Events(), "player-events-waiting.log");

        void AssertKeptOnce(List<string> stored, string waitingFile)
        {
            var logged = LoggedEvents();
            if (stored.Count == logged.Count - 1)
            {
                Assert.Contains($"\"{logged[^1]}\"", File.ReadAllText(PathOf(waitingFile)), StringComparison.Ordinal);
                logged.RemoveAt(logged.Count - 1);
            }

            Assert.Equal(logged, stored);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(AnalyticsClient.MAX_WAITING_EVENTS)]
    public void Events_refused_for_now_are_sent_in_order_when_the_server_asks_and_only_those_past_the_bound_are_lost(
        int extra
    )
    {
        Network.Spoil(EVENTS, FaultyNetwork.LATER);
        var (waited, dropped) = Phone.Launch(game =>
        {
            game.ReachMenu();
            for (int i = 0; i < extra; i++)
            {
                OnlineServices.Current.Analytics.SendCustomEvent($"EVENT_{i}", TrackingManager.CreateParams());
            }

            game.Wait(seconds: 3);
            int waited = LoggedEvents().Count;
            Network.Mend();
            game.WaitUntil(() => StoredEvents().Count >= Math.Min(waited, AnalyticsClient.MAX_WAITING_EVENTS), 60);
            game.Wait(seconds: 2);
            var drops = game.Host.LogLines.Select(line => DroppedLine().Match(line)).Where(match => match.Success);
            return (waited, drops.Sum(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)));
        });

        var logged = LoggedEvents();
        Assert.True(Network.Count(EVENTS) > StoredEvents().Count, "The server refused none.");
        Assert.Equal(Math.Max(0, waited - AnalyticsClient.MAX_WAITING_EVENTS), dropped);
        // The one logged as the launch closed may not have been sent: then it waits on the device for the next launch.
        var stored = StoredEvents();
        if (stored.Count > 0 && stored[^1] != logged[^1])
        {
            Assert.Contains(
                $"\"{logged[^1]}\"",
                File.ReadAllText(PathOf("analytics-waiting.log")),
                StringComparison.Ordinal
            );
            logged.RemoveAt(logged.Count - 1);
        }

        Assert.Equal(
            [
                .. logged.Take(AnalyticsClient.MAX_WAITING_EVENTS),
                .. logged.Skip(Math.Max(waited, AnalyticsClient.MAX_WAITING_EVENTS)),
            ],
            StoredEvents()
        );
    }

    private List<string> LoggedEvents() =>
        [
            .. File.ReadAllLines(PathOf("analytics.log"))
                .Select(line => Wire.Read<EventReport>(Encoding.UTF8.GetBytes(line[(line.IndexOf(' ') + 1)..]))!.Name),
        ];

    private List<string> StoredEvents() =>
        Backend.Query("SELECT name FROM events WHERE account IS NULL ORDER BY id", row => row.GetString(0));

    [GeneratedRegex(@"(\d+) events were dropped")]
    private static partial Regex DroppedLine();
}
