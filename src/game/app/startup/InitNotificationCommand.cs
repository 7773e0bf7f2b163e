/*
 * Stores a new notification manager on the application, replacing any earlier one, and completes
 * within the same call.
 */
namespace Corvane.Pallor.App;

/// <summary>Creates the local notifications.</summary>
public sealed class InitNotificationCommand : AbstractStartupStep
{
    protected override void Run(PallorApplication app)
    {
        Log.Info("INIT NOTIFICATIONS COMMAND");
        app.NotificationManager = new AndroidNotificationManager();
    }
}
