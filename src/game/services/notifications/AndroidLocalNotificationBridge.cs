/*
 * Turns a reminder's id, delay and text into a full notification request with fixed sound, light,
 * icon and channel settings, and passes cancel and clear calls on. Each call looks the service up
 * afresh through one helper, so a service that turns up later is used from then on.
 */
using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>
/// The way to the device's notifications. On a device without them it reports that once and does nothing.
/// </summary>
public static class AndroidLocalNotificationBridge
{
    private const int WHITE = 0xFFFFFF;
    private const string SMALL_ICON = "notify_icon_small";
    private const string PACKAGE_ID = "Pallor";
    private const string CHANNEL = "default";

    private static bool s_HasExceptionBeenReported;

    public static int SendNotification(int id, long delayMs, string title, string message)
    {
        GetService()
            ?.SetNotification(
                new LocalNotification(
                    id,
                    delayMs,
                    title,
                    message,
                    Ticker: message,
                    HasSound: true,
                    SoundName: null,
                    Vibrates: true,
                    HasLights: true,
                    LargeIcon: "",
                    SMALL_ICON,
                    WHITE,
                    PACKAGE_ID,
                    CHANNEL
                )
            );
        // The id comes back even when there is no service, so it does not show that anything was
        // scheduled.
        return id;
    }

    public static void CancelNotification(int id) => GetService()?.CancelPendingNotification(id);

    public static void ClearNotifications() => GetService()?.ClearShowingNotifications();

    private static INotificationService? GetService()
    {
        var service = OnlineServices.Current.Notifications;
        if (service == null && !s_HasExceptionBeenReported)
        {
            // Static, so the event is tracked once per process, however many instances or calls
            // find no service.
            s_HasExceptionBeenReported = true;
            Track(EVENT_NOTIFICATION_JAVA_CLASS_GENERATION_ERROR, (PROP_ANDROID_OS, Device.Facts.OperatingSystem));
        }

        return service;
    }
}
