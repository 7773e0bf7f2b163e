/*
 * Sends its tracking event first, then stores the new manager on the application, and only then
 * calls Init on it.
 */
namespace Corvane.Pallor.App;

/// <summary>Creates and starts the video ads.</summary>
public sealed class InitTapdaqCommand : AbstractStartupStep
{
    protected override void Run(PallorApplication app)
    {
        Log.Info("INIT TAPDAQ COMMAND");
        app.TrackingManager.TrackEvent("EVENT_INIT_TAPDAQ_COMPLETE");
        app.TapdaqManager = new TapdaqManager();
        app.TapdaqManager.Init();
    }
}
