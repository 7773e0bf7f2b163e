/*
 * Sends its tracking event first, then stores the new manager on the application, and only then
 * calls Init on it.
 */
namespace Corvane.Pallor.App;

/// <summary>Creates and starts the storefront.</summary>
public sealed class InitShopifyCommand : AbstractStartupStep
{
    protected override void Run(PallorApplication app)
    {
        Log.Info("SHOPIFY COMMAND START");
        app.TrackingManager.TrackEvent("EVENT_INIT_SHOPIFY_COMPLETE");
        app.ShopifyManager = new ShopifyManager();
        app.ShopifyManager.Init();
    }
}
