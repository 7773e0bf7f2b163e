/*
 * Walks through the merchandise store as a shopper would: the list, a product's page and its
 * options, the picture viewer, the cart and the checkout. Most tests run on the device's own
 * server, while those about failures put a handler in front of a TestServer and hand that server
 * to the device. PutThreeInCart and RemoveOne bring the cart to a known state. Windows lie on top
 * of each other here, so a test has to close them from the front backwards.
 */
using Corvane.Pallor.Online;
using Corvane.Pallor.WholeGame.Tests.Services;

namespace Corvane.Pallor.WholeGame.Tests.UIStore;

public sealed class MerchandiseTests : IDisposable
{
    private const string MARIONETTE = "Grinwick Marionette";
    private const string SHIRT = "Curtain Call Shirt";

    private readonly TestDevice m_Device = new();

    public void Dispose() => m_Device.Dispose();

    [Fact]
    public void Offers_lead_the_list_and_cards_fetch_nothing_until_they_are_scrolled_in() =>
        m_Device.Launch(game =>
        {
            // The offers are expected in the order in which they were unlocked, ahead of the
            // ordinary products.
            game.ReachMenu().User.UnlockMerchOffer("rattler_figure");
            game.User.UnlockMerchOffer("marlow_figure");
            game.OpenStore(onMerchTab: true);
            game.Wait(3);
            var cards = game.FindAll<MerchStoreItemCell>();

            Assert.Equal(
                ["Rattler Figurine", "Marlow Figurine", MARIONETTE],
                cards[..3].Select(card => card.TitleLbl.Text)
            );
            Assert.All(
                cards[..3],
                card => Assert.True(card.PreviewImageRaw.Texture != null && card.LoadingAllSpinner.Spinner.Alpha == 0)
            );
            // The cards further down must have neither fetched their details nor begun to, or a
            // long list would request everything at once.
            Assert.All(cards[3..], card => Assert.False(card.HasProductDetails || card.IsRequestingProductDetails));

            var page = game.OpenProduct("Tallow Soup Mug");
            // Before its details are fetched the list can only promise "up to", while the mug's
            // page can name the saving itself.
            Assert.Equal(("SAVE UP TO 25%!", "SAVE 25%!"), (cards[3].PromotionLbl.Text, page.PromotionLbl.Text));
            // The mug has no options to choose, so their container is hidden and it can be put in
            // the cart straight away.
            Assert.Equal(
                (false, true),
                (page.m_OptionsContainerRT.SceneObject.ActiveSelf, page.m_CartAddBtn.Interactable)
            );
            game.Dismiss(page.m_BackBtn);
            // The poster keeps its "up to" even on its own page.
            Assert.Equal("SAVE UP TO 20%!", game.OpenProduct("Opening Night Poster").PromotionLbl.Text);
        });

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public void An_earlier_option_decides_what_a_later_one_offers(int width, int height) =>
        m_Device.Launch(
            game =>
            {
                game.OpenStore(onMerchTab: true);
                var page = game.OpenProduct(SHIRT);
                // Index 0 is the size and index 1 the colour, which stays disabled until a size
                // has been chosen.
                var colour = game.FindAll<MerchOptionDropdown>()[1];
                Assert.Equal(
                    (MerchOptionDropdownState.DISABLED, false),
                    (colour.State, page.m_CartAddBtn.Interactable)
                );

                game.OpenOption(0);
                game.ChooseValue("S");
                game.OpenOption(1);
                // Size S comes in red only, so the list of colours has to shrink to that one
                // value.
                Assert.Equal("Red", Assert.Single(game.FindAll<DropdownCell>()).DataVO.Label);
                game.ChooseValue("Red");
                Assert.Equal(("Colour: Red", true), (colour.EnabledOptionLbl.Text, page.m_CartAddBtn.Interactable));

                game.OpenOption(0);
                game.ChooseValue("M");
                // A new size clears the colour that was chosen for the old one, and with it the
                // right to add the shirt to the cart.
                Assert.Equal(("Colour", false), (colour.EnabledOptionLbl.Text, page.m_CartAddBtn.Interactable));
            },
            new LaunchSetup { Width = width, Height = height }
        );

    [Fact]
    public void The_viewer_turns_its_page_past_half_way_or_on_a_flick_and_wraps_round() =>
        m_Device.Launch(game =>
        {
            game.OpenStore(onMerchTab: true);
            game.OpenProduct(MARIONETTE);
            game.Tap(game.WaitFor<MerchVariantThumbnail>().MerchVariantRawBtn);
            var viewer = game.WaitForPlayIn<ModalMerchImageViewerContent>();
            var frame = viewer.ImageContainer.ScreenRect;

            // Each case gives the share of the frame's width to drag, the time taken and the page
            // expected. A slow 0.4 falls short of half and stays on 0. A quick 0.1 counts as a
            // flick and goes back from 0 to the last page, 2. A slow -0.6 passes half way and goes
            // on from 2 round to 0.
            foreach (var (share, seconds, expected) in new[] { (0.4f, 2, 0), (0.1f, 0.05, 2), (-0.6f, 2, 0) })
            {
                game.Drag(frame.Center, frame.Center + new Vector2(frame.Width * share, 0), seconds);
                game.Wait(1);
                Assert.Equal(expected, viewer.PaginationHandler.ActiveIndex);
                // The page shown must also have come to rest in the middle of the frame, not just
                // be reported as active.
                Assert.Equal(frame.Center.X, viewer.ActiveImageViewer.RectTransform.ScreenCenter.X, 0.1f);
            }
        });

    [Fact]
    public void The_cart_survives_a_cancelled_and_a_failed_checkout_and_a_purchase_pays_its_bonus()
    {
        int orders = 0;
        using var server = new TestServer(
            (context, next) =>
            {
                // The counter goes up only for order requests, because the path is tested first.
                // The first order finds 0 and fails with status 500, and the later ones are passed
                // on.
                if (context.Request.Path != "/api/shop/order" || orders++ > 0)
                    return next(context);
                context.Response.StatusCode = 500;
                return Task.CompletedTask;
            }
        );
        using var device = new TestDevice(server);

        device.Launch(game =>
        {
            var store = game.OpenStore(onMerchTab: true);
            // Starts from nothing, so the balance at the end is the bonus alone.
            game.SetSoup(0);
            var cart = PutThreeInCart(game);
            // Three marionettes at 19.99 make 59.97, and each has a cell of its own in the cart.
            // With one removed, two remain at 39.98.
            Assert.Equal((3, "USD $59.97"), (game.FindAll<MerchCartCell>().Count, cart.SubtotalValueLbl.Text));
            RemoveOne(game);
            game.Tap(cart.CheckoutBtn);
            // Closing the sheet is the cancelled checkout. The next attempt reaches the server and
            // is the one that fails.
            game.Dismiss(game.WaitForPlayIn<CheckoutSheetContent>().CloseButton);
            PlaceOrder();
            game.WaitForText("Purchase Failed");
            game.Answer("OK");
            // After both attempts the two items are still there, with a bonus of 2,800 each.
            Assert.Equal(
                (2, "USD $39.98", "5,600"),
                (game.FindAll<MerchCartCell>().Count, cart.SubtotalValueLbl.Text, cart.BonusGiftValueLbl.Text)
            );

            PlaceOrder();
            game.WaitForText("THANK YOU");
            game.Answer("COLLECT");
            // A finished purchase leads to an offer to connect an account, which has to be turned
            // down before the store underneath can be used again.
            game.Dismiss(game.WaitForPlayIn<ModalAccountContent>().ConnectContent.CloseButton);
            game.Answer("No Thanks");
            game.WaitUntil(() => game.CanTap(store.CloseButton));
            Assert.Equal((5600, 0), (game.User.TallowSoup, game.App.ShopifyManager.GetNumberOfCartItems()));

            void PlaceOrder()
            {
                game.Tap(cart.CheckoutBtn);
                game.Dismiss(game.WaitForPlayIn<CheckoutSheetContent>().OrderButton);
            }
        });
    }

    [Fact]
    public void The_badge_opens_the_cart_in_front_and_counts_what_is_left_in_dollars_anywhere() =>
        m_Device.Launch(
            game =>
            {
                var store = game.OpenStore(onMerchTab: true);
                // The cart has to be closed and the store free again before another product can be
                // opened.
                game.Dismiss(PutThreeInCart(game).CloseBtn);
                game.WaitUntil(() => game.CanTap(store.CloseButton));
                game.OpenProduct(SHIRT);
                var list = game.OpenOption(0);

                // Tapped on the open list of options, so the cart must come up in front of that
                // list.
                game.Tap("3 Items in Cart");
                var cart = game.WaitForPlayIn<ModalMerchCartContent>();
                RemoveOne(game);
                Assert.Equal("USD $39.98", cart.SubtotalValueLbl.Text);
                game.Dismiss(cart.CloseBtn);

                // Back on the list, the badge must have followed the removal made in the cart, and
                // the list must take taps again.
                Assert.Equal(
                    ("2 Items in Cart", true),
                    (list.MerchCartElement.CartLbl.Text, game.CanTap(list.CloseBtn))
                );
            },
            new LaunchSetup { Culture = "en-IE" }
        );

    /// <summary>
    /// The Irish culture would write prices in another way, so the "USD $" above shows that the
    /// device's culture plays no part.
    /// </summary>
    [Fact]
    public void An_offer_that_has_sold_out_shows_no_price_and_cannot_be_added() =>
        m_Device.Launch(game =>
        {
            game.ReachMenu();
            // The item is built by hand, because its only variant has to be one that is not for
            // sale.
            var item = new MerchStoreItemVO(new StorefrontProduct("gone", true));
            item.UpdateWithDetailedProduct(
                new StorefrontProduct("gone", true)
                {
                    Variants = [new("gone", "Gone", false, 5, null, null, new Dictionary<string, string>())],
                }
            );
            game.App.ContentManager.Show(new ModalMerchandiseStoreController(item));
            var page = game.WaitForPlayIn<ModalMerchandiseStoreContent>();
            // Raising the quantity must not bring back a price or enable the button.
            game.ScrollAndTap(page.m_IncreaseQuantityBtn);

            Assert.Equal(
                ("", false, false),
                (page.m_MerchPriceLbl.Text, page.m_CartAddBtn.Interactable, game.Sees("Bonus gift"))
            );
        });

    [Fact]
    public void An_offer_s_card_names_its_bonus_even_if_the_store_has_fetched_the_product_before() =>
        m_Device.Launch(game =>
        {
            var offer = game.ReachMenu().App.ShopifyManager.GetMerchProductByID("marlow_figure")!;
            offer.RequestProductDetails();
            // The details must have arrived before the offer is made. Otherwise the card could
            // pick up the bonus from the fetch, and the case in question would not be tested.
            game.WaitUntil(() => offer.HasProductDetails);

            game.User.AddUnseenMerchOffer("marlow_figure");
            new CheckForSpecialOffersCommand().Execute();

            game.WaitForText("3,400");
        });

    [Fact]
    public void Pictures_that_cannot_be_downloaded_give_way_to_placeholders_on_every_screen()
    {
        var network = new FaultyNetwork();
        // Only requests for pictures fail, so the store, its products and its cart still load and
        // each screen can be reached.
        network.Spoil("/shop/images", FaultyNetwork.FAIL);
        using var server = new TestServer(network.Handle);
        using var device = new TestDevice(server);

        device.Launch(game =>
        {
            game.OpenStore(onMerchTab: true);
            AssertShown(game.WaitFor<MerchStoreItemCell>().PreviewImage, "IAPDefaultImage");

            game.OpenProduct(SHIRT);
            var thumbnail = game.WaitFor<MerchVariantThumbnail>();
            AssertShown(thumbnail.ImagePreview, "IAPDefaultImage");

            game.Tap(thumbnail.MerchVariantBtn);
            var viewer = game.WaitForPlayIn<ModalMerchImageViewerContent>();
            // The large viewer has a placeholder of its own, unlike the list, the thumbnails and
            // the cart.
            AssertShown(viewer.ActiveImageViewer.MerchImg, "IAPIconMerchGeneric");
            game.Dismiss(viewer.CloseBtn);

            // Both options have to be chosen, as the shirt cannot be added to the cart before
            // that.
            game.OpenOption(0);
            game.ChooseValue("M");
            game.OpenOption(1);
            game.ChooseValue("Blue");
            game.AddToCart();
            AssertShown(game.WaitFor<MerchCartCell>().PreviewImg, "IAPDefaultImage");

            // Waits until the picture is active, fully opaque and carries the expected sprite,
            // since the placeholder appears only after the download has failed.
            void AssertShown(Image image, string sprite) =>
                game.WaitUntil(
                    () => image is { IsActiveAndEnabled: true, Alpha: 1 } && image.Sprite?.Name == sprite,
                    what: $"{sprite} in {image.Name}"
                );
        });
    }

    [Fact]
    public void An_empty_cart_fails_its_checkout_and_can_still_be_closed() =>
        m_Device.Launch(game =>
        {
            game.OpenStore(onMerchTab: true);
            game.OpenProduct(SHIRT);
            var list = game.OpenOption(0);
            game.Tap("0 Items in Cart");
            var cart = game.WaitForPlayIn<ModalMerchCartContent>();

            // With nothing in the cart the checkout goes straight to the failure notice, without a
            // sheet in between.
            game.Tap(cart.CheckoutBtn);
            game.WaitForText("Purchase Failed");
            game.Answer("OK");

            // The cart lies in front of the list of options, so it has to be closed first.
            game.Dismiss(cart.CloseBtn);
            game.Dismiss(list.CloseBtn);
        });

    private static ModalMerchCartContent PutThreeInCart(GameDriver game)
    {
        var page = game.OpenProduct(MARIONETTE);
        // The quantity is 1 at this point and must not fall below it, so the bonus stays at 2,800
        // for one piece. This tap also scrolls the buttons into view, which lets the next ones be
        // plain taps.
        game.ScrollAndTap(page.m_DecreaseQuantityBtn);
        Assert.Equal("2,800", page.m_TallowSoupAmountLbl.Text);
        game.Tap(page.m_IncreaseQuantityBtn);
        game.Tap(page.m_IncreaseQuantityBtn);
        // Two steps up from 1 give 3, and three times 2,800 is 8,400.
        Assert.Equal(("QTY: 3", "8,400"), (page.m_QuantityLbl.Text, page.m_TallowSoupAmountLbl.Text));
        return game.AddToCart();
    }

    /// <summary>
    /// Needs an open cart with at least one item. It takes the first cell found and answers the
    /// question that guards the removal.
    /// </summary>
    private static void RemoveOne(GameDriver game)
    {
        game.Tap(game.WaitFor<MerchCartCell>().RemoveBtn);
        game.Answer("Confirm");
    }
}
