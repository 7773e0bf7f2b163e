/*
 * Sends its tracking event first, then stores the new manager on the application, so that it is
 * already reachable while Init runs.
 */
namespace Corvane.Pallor.App;

/// <summary>Creates and starts the offerwall.</summary>
public sealed class InitTapjoyOfferwallCommand : AbstractStartupStep
{
    protected override void Run(PallorApplication app)
    {
        Log.Info("INIT TAPJOY OFFERWALL COMMAND");
        app.TrackingManager.TrackEvent("EVENT_INIT_TAPJOY_OFFERWALL_COMPLETE");
        app.TapjoyOfferwallManager = new TapjoyOfferwallManager();
        app.TapjoyOfferwallManager.Init();
    }
}
