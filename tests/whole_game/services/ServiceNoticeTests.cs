/*
 * Puts scripted services in the place of the ad and notification services and checks how the game
 * reacts to them. A test swaps its service into OnlineServices.Current at the start of the launch,
 * before the title or menu is reached, so that the game comes up with it. ScriptedAds raises
 * notices on command in an order the test chooses, and RecordedNotifications keeps what was handed
 * to the device in a list. Both answer within the call, so the assertions can follow without a
 * wait.
 */
namespace Corvane.Pallor.WholeGame.Tests.Services;

/// <summary>
/// What the game does with services that behave in ways that our own never do, and what it hands to the device.
/// </summary>
public sealed class ServiceNoticeTests : OnlineTest
{
    /// <summary>
    /// xUnit creates the class anew for each case, so every row starts from a synced profile with a
    /// balance of 0.
    /// </summary>
    public ServiceNoticeTests() => PrepareSynced(0);

    /// <summary>
    /// Notices are raised from left to right. A verdict may come after the close, an invalid one
    /// still ends as awarded, and two failures in a row end the video just once.
    /// </summary>
    [Theory]
    [InlineData("close valid", true)]
    [InlineData("click invalid close", true)]
    [InlineData("fail error", false)]
    public void A_rewarded_video_ends_once_whatever_the_order_of_its_notices(string notices, bool isAwarded) =>
        Phone.Launch(game =>
        {
            var service = new ScriptedAds();
            OnlineServices.Current = OnlineServices.Current with { Ads = service };
            var ads = game.ReachTitle().App.TapdaqManager;
            List<bool> endings = [];
            // Collects every ending rather than the last, so that a second one would make the list
            // too long.
            ads.OnAdShowComplete += endings.Add;

            ads.ShowRewardedVideo(game.App.AppDataVO.Store.GetAdStoreItemByID("store_video"));
            Array.ForEach(notices.Split(' '), service.Raise);

            Assert.Equal([isAwarded], endings);
            Assert.False(game.App.AudioManager.IsMasterMuted);
            // The consent can only have arrived through SetConsent, as Init fails the test.
            Assert.True(service.Consent?.IsConsentGiven);
        });

    [Fact]
    public void Reminders_are_with_the_device_only_while_the_game_is_minimised()
    {
        Server.ClockOffset = TimeSpan.FromDays(1);

        Phone.Launch(game =>
        {
            var device = new RecordedNotifications();
            OnlineServices.Current = OnlineServices.Current with { Notifications = device };
            game.ReachMenu();
            Assert.Empty(device.Pending);

            Runtime.SetPaused(true);
            // Compared directly after the pause, so the reminders must be handed over at once: a
            // minimised game may get no further frame.
            Assert.Equal(
                ["Daily Reward Available!", "Daily Reward Expiring!"],
                device.Pending.Select(reminder => reminder.Title)
            );
            Assert.All(device.Pending, reminder => Assert.Contains("your 3rd consecutive day", reminder.Message));

            Runtime.SetPaused(false);
            Assert.Empty(device.Pending);
        });
    }

    private sealed class RecordedNotifications : INotificationService
    {
        public List<LocalNotification> Pending { get; } = [];

        /// <summary>
        /// Does not replace an entry with the same ID, so scheduling again without cancelling would
        /// show as a duplicate.
        /// </summary>
        public void SetNotification(LocalNotification notification) => Pending.Add(notification);

        public void CancelPendingNotification(int id) => Pending.RemoveAll(notification => notification.ID == id);

        public void ClearShowingNotifications() { }
    }

    /// <summary>
    /// A service that has outlived a restart, so it is initialised but must be told the consent anew.
    /// </summary>
    private sealed class ScriptedAds : IAdService
    {
        private static readonly AdNotice s_Video = new(
            AdKindEnum.REWARDED_VIDEO,
            TapdaqManager.PLACEMENT_REWARDED_VIDEO
        );

        /// <summary>
        /// The interface demands these events, but they are never raised here. The empty accessors
        /// drop the subscribers and spare the compiler's warning about an unused event.
        /// </summary>
        public event Action? OnConfigLoaded
        {
            add { }
            remove { }
        }
        public event Action<AdNotice>? OnAdNotAvailable
        {
            add { }
            remove { }
        }
        public event Action<AdNotice>? OnAdDidDisplay
        {
            add { }
            remove { }
        }
        public event Action<AdNotice>? OnAdAvailable,
            OnAdWillDisplay,
            OnAdClicked,
            OnAdClosed,
            OnAdError,
            OnAdDidFailToDisplay;
        public event Action<AdReward>? OnRewardValidated;

        public bool IsInitialized => true;

        public AdConsent? Consent { get; private set; }

        public void Init(AdConsent consent) => Assert.Fail("The service was initialised twice.");

        public void SetConsent(AdConsent consent) => Consent = consent;

        /// <summary>
        /// Reports the ad as available before the call returns, so the manager must cope with an
        /// answer while it is still asking.
        /// </summary>
        public void Load(AdKindEnum kind, string placement) => OnAdAvailable?.Invoke(new(kind, placement));

        /// <summary>
        /// Only announces the video. How it goes on is left to Raise.
        /// </summary>
        public void Show(AdKindEnum kind, string placement) => OnAdWillDisplay?.Invoke(s_Video);

        public void SetApplicationPaused(bool isPaused) { }

        /// <summary>
        /// Translates one word of a row into its event. The two verdicts carry a reward and go
        /// first, and a word without an arm, such as "fail", means that the ad could not be shown.
        /// The chosen event is null without subscribers, hence the conditional call.
        /// </summary>
        public void Raise(string notice)
        {
            if (notice is "valid" or "invalid")
            {
                OnRewardValidated?.Invoke(new(s_Video.Placement, notice == "valid", 1, "event"));
                return;
            }

            (
                notice switch
                {
                    "click" => OnAdClicked,
                    "close" => OnAdClosed,
                    "error" => OnAdError,
                    _ => OnAdDidFailToDisplay,
                }
            )?.Invoke(s_Video);
        }
    }
}
