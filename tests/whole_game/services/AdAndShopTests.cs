/*
 * Checks what ads and the merchandise shop pay, when they are available and how they treat the
 * sound. The tests launch the phone and work the ad and checkout sheets as a player would, or call
 * the ad and shop managers directly. Network.Spoil makes requests to a path go wrong until
 * Network.Mend, which lets a test watch a failure and the recovery from it in one launch. Outcomes
 * are read from the running game and, for the checkouts, also from the saved profile, the cloud
 * copy and the server's database afterwards.
 */
using Corvane.Pallor.Online;

namespace Corvane.Pallor.WholeGame.Tests.Services;

public sealed class AdAndShopTests : OnlineTest
{
    private const string LOAD_AD = "/api/ads/load";

    /// <summary>
    /// Starts from a synced profile without soup, so a balance found later was earned in the test.
    /// </summary>
    public AdAndShopTests() => PrepareSynced(0);

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 0)]
    public void A_store_video_mutes_the_game_and_pays_only_when_watched_to_its_end(
        bool watches,
        bool clicks,
        int payments
    ) =>
        Phone.Launch(game =>
        {
            game.OpenStore();
            game.Tap("WATCH AD");
            // The store is out of reach even before the sheet has loaded.
            Assert.Null(game.FindControl("WATCH AD"));
            var ad = game.WaitFor<AdSheetContent>();
            game.Wait(seconds: 1);
            Assert.True(game.App.AudioManager.IsMasterMuted);
            if (clicks)
            {
                game.Tap(ad.LinkButton);
            }

            if (watches)
            {
                // This text marks the end of the video. The other two cases skip the wait and
                // close the sheet early, one of them after following the link.
                game.WaitForText("collect your reward");
            }

            game.TapUntil(ad.CloseButton, () => ad.IsDestroyed);
            game.Wait(seconds: 2);

            // The sound must come back whether or not the video has paid.
            Assert.False(game.App.AudioManager.IsMasterMuted);
            // Compares soup earned from ads alone, so soup from another source could not hide a
            // missing or extra reward.
            Assert.Equal(
                payments * StoreVideo(game).TallowSoupReward,
                game.User.StatsVO.GetTallowSoupEarned(TallowSoupEarnTypeEnum.ADS)
            );
            Assert.Equal(payments > 0, game.Sees("Tallow Soup for you"));
        });

    [Fact]
    public void An_ad_is_asked_for_every_two_seconds_until_it_comes_and_then_cools_down()
    {
        // Set before the launch, so that the game starts with the 30-second cooldown measured
        // below.
        Server.EditAppData(data => data["Ads"]!["RewardedAds"]!["store_video"]!["CooldownSeconds"] = 30);
        Network.Spoil(LOAD_AD, FaultyNetwork.FAIL);

        Phone.Launch(game =>
        {
            var ads = game.ReachMenu().App.TapdaqManager;
            // Requests made on the way to the menu are left out of the count.
            int before = Network.Count(LOAD_AD);
            game.Wait(seconds: 10);
            // Five rounds for each of the two placements, or four if one has just been.
            Assert.InRange(Network.Count(LOAD_AD) - before, 8, 10);
            Network.Mend();
            // One retry interval of two seconds, plus a little slack, must be enough once the
            // network works.
            game.WaitUntil(() => ads.IsRewardedVideoAvailable(StoreVideo(game)), seconds: 2.2);

            // Taken before the ad opens, because the cooldown runs from the showing and not from
            // the closing of the sheet.
            double shownAt = game.Host.Clock.Seconds;
            ads.ShowRewardedVideo(StoreVideo(game));
            var ad = game.WaitFor<AdSheetContent>();
            game.TapUntil(ad.CloseButton, () => ad.IsDestroyed);
            game.WaitUntil(() => ads.IsRewardedVideoAvailable(StoreVideo(game)), seconds: 31);
            Assert.Equal(30, game.Host.Clock.Seconds - shownAt, tolerance: 0.1);
        });
    }

    [Fact]
    public void An_interstitial_mutes_the_game_and_spares_a_new_account() =>
        Phone.Launch(game =>
        {
            var ads = game.ReachMenu().App.TapdaqManager;
            var interstitial = new AdVO { Placement = TapdaqManager.PLACEMENT_INTERSTITIAL, Context = "post_game_ad" };
            ads.ShowVideoAd(interstitial);
            game.WaitForText("go on with the show");
            Assert.True(game.App.AudioManager.IsMasterMuted);
            game.Dismiss(game.WaitFor<AdSheetContent>().CloseButton);
            Assert.False(game.App.AudioManager.IsMasterMuted);

            game.Minimise(seconds: 3600);
            // After an hour away the interstitial must be available again. Without this check, the
            // refusal below could have another cause than the new login date.
            game.WaitUntil(() => ads.IsVideoAdAvailable(interstitial));
            // Makes the account look new; nothing else changes between the two availability
            // checks.
            game.App.DataManager.FirstLogin = Time.UtcNow;
            Assert.False(ads.IsVideoAdAvailable(interstitial));
        });

    [Fact]
    public void Of_three_checkouts_only_the_placed_order_pays_its_bonus()
    {
        Phone.Launch(game =>
        {
            var shop = game.ReachMenu().App.ShopifyManager;
            shop.AddToCart(ChoiceCosting(game, 19.99m));
            // Collects the callbacks of the three checkouts in order, so one that fired twice or
            // not at all would show.
            List<string> outcomes = [];
            // Takes a function rather than a button, because the sheet that holds the button
            // exists only after the checkout has opened.
            void CheckOut(Func<CheckoutSheetContent, Button> button)
            {
                shop.Checkout(
                    () => outcomes.Add("success"),
                    () => outcomes.Add("cancelled"),
                    () => outcomes.Add("failure")
                );
                var sheet = game.WaitFor<CheckoutSheetContent>();
                game.WaitForText("USD $19.99");
                game.TapUntil(button(sheet), () => sheet.IsDestroyed);
            }

            // The cart is filled once for all three attempts, so it has to survive both the
            // cancelled and the failed one.
            CheckOut(sheet => sheet.CloseButton);
            Network.Spoil("/api/shop/order", FaultyNetwork.RUBBISH);
            CheckOut(sheet => sheet.OrderButton);
            Network.Mend();
            CheckOut(sheet => sheet.OrderButton);
            game.WaitForText("Thank You");
            Assert.True(game.Sees("2,800"));
            game.Answer("COLLECT");
            game.WaitFor<ModalAccountContent>();
            game.PressOnUntil(() => game.Sees("Are you sure?"), "the second prompt").Answer("No Thanks");

            Assert.Equal(["cancelled", "failure", "success"], outcomes);
            Assert.Equal(0, shop.GetNumberOfCartItems());
        });

        // The balance began at 0, so 2800 means one bonus; a second payment would have made it
        // 5600.
        Assert.Equal(2800, CloudSoup);
        // Three checkouts leave two records: the cancelled one writes none, and the failed one
        // stays beside the awarded one.
        Assert.Equal(
            ["FAILED", "PURCHASE_AWARDED"],
            LocalProfile()!["MerchTransactions"]!.AsArray().Select(record => (string?)record!["State"])
        );
        Assert.Equal("cc_2", Backend.Value<string>("SELECT cart FROM orders"));
    }

    [Fact]
    public void A_picture_that_does_not_decode_fails_and_is_fetched_again() =>
        Phone.Launch(game =>
        {
            game.ReachMenu();
            Network.Spoil("/shop/images", FaultyNetwork.RUBBISH);
            // A product without images would have no preview in any case and would prove nothing
            // about decoding.
            var item = FetchProducts(game).First(product => product.Product.Images.Count > 0);
            Assert.Null(item.PreviewImage);

            Network.Mend();
            // The failed picture must not be remembered as final: a second request for the same
            // item has to fetch it again.
            item.RequestProductDetails();
            game.WaitUntil(() => item.PreviewImage != null);
        });

    private static AdStoreItemVO StoreVideo(GameDriver game) =>
        game.App.AppDataVO.Store.GetAdStoreItemByID("store_video");

    private static List<MerchStoreItemVO> FetchProducts(GameDriver game)
    {
        var products = game.App.ShopifyManager.GetMerchProductsByCollection(BuildSettings.MerchStoreCollectionID);
        products.ForEach(product => product.RequestProductDetails());
        // The details arrive while game time passes, so the products are returned only after this
        // wait. With a spoiled network, they come back without what failed to load.
        game.Wait(seconds: 2);
        return products;
    }

    private static SelectedMerchItemVO ChoiceCosting(GameDriver game, decimal price)
    {
        // Needs a product with an available variant at exactly this price; First throws if there
        // is none.
        var item = FetchProducts(game)
            .First(product => product.AvailableVariants.Exists(variant => variant.Price == price));
        var choice = new SelectedMerchItemVO(item);
        // A variant is chosen through its options, so the ones that define it are selected one by
        // one.
        foreach (var (name, value) in item.AvailableVariants.First(variant => variant.Price == price).SelectedOptions)
        {
            choice.SelectOption(name, value);
        }

        return choice;
    }
}
