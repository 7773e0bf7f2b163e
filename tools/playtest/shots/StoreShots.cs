/*
 * Walks one session through the store: two ads on the first tab, then merch products, cart and
 * checkout, and last the end of the merch list. Order matters, because each step taps what the one
 * before left on screen, and sheets are dismissed from the top down.
 */
using Corvane.Pallor.Online;

namespace Corvane.Pallor.Playtest;

/// <summary>The store's tabs, a product from its card to the checkout, and the demonstration sheets.</summary>
internal sealed class StoreShots : IShotList
{
    public void Take(GameDriver game, Action<string> shoot)
    {
        // The offer and the balance are set before the store opens, so its first picture can show
        // them.
        game.ReachMenu().User.UnlockMerchOffer("marlow_figure");
        game.SetSoup(12345);
        var store = game.OpenStore();
        ShootAfter(3, "soup");
        var ads = game.FindAll<AdStoreItemCell>();
        game.Tap(ads[0].EngageBtn);
        ShootAfter(4, "video");
        // Comes on top of the 4 seconds before the picture, so 8 pass before the close button is
        // sought.
        game.Wait(4);
        game.Dismiss(game.WaitFor<AdSheetContent>().CloseButton);
        game.Answer("OK");
        game.ScrollAndTap(ads[1].EngageBtn);
        var wall = game.WaitForPlayIn<OfferwallSheetContent>();
        game.Tap("CLAIM");
        ShootAfter(1, "offerwall");
        game.Dismiss(wall.CloseButton);
        game.Answer("OK");
        ShootAfter(1, "soup_locked");

        game.Tap(store.MerchTabButton);
        // Shot without a wait to catch the tab still loading; the next picture comes 3 seconds
        // later.
        shoot("merch_loading");
        ShootAfter(3, "merch");
        var page = game.OpenProduct("Grinwick Marionette");
        ShootAfter(3, "product");
        game.Tap(game.WaitFor<MerchVariantThumbnail>().MerchVariantRawBtn);
        ShootAfter(2, "viewer");
        game.Dismiss(game.WaitFor<ModalMerchImageViewerContent>().CloseBtn);
        game.Dismiss(page.m_BackBtn);
        game.OpenProduct("Tallow Soup Mug");
        ShootAfter(2, "product_sale");
        game.Dismiss(game.AddToCart().CloseBtn);
        game.OpenProduct("Curtain Call Shirt");
        ShootAfter(2, "product_options");
        game.OpenOption(0);
        game.Tap("L");
        ShootAfter(0.5, "dropdown");
        game.ChooseValue("L");
        game.OpenOption(1);
        game.ChooseValue("Blue");
        // Kept because the cart stays open under the checkout sheet and is dismissed after it.
        var cart = game.AddToCart();
        ShootAfter(2, "cart");
        game.Tap(cart.CheckoutBtn);
        ShootAfter(1, "checkout");
        game.Dismiss(game.WaitFor<CheckoutSheetContent>().CloseButton);
        game.Dismiss(cart.CloseBtn);
        game.ScrollDownTo(() => game.FindAll<MerchStoreItemCell>()[^1].EngageBtn);
        ShootAfter(3, "merch_end");

        void ShootAfter(double seconds, string name)
        {
            game.Wait(seconds);
            shoot(name);
        }
    }
}
