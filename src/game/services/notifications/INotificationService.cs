namespace Corvane.Pallor.Services;

/// <summary>The device's way of showing reminders while the game is in the background.</summary>
public interface INotificationService
{
    /// <summary>Schedules a notification, in place of a pending one with the same id.</summary>
    void SetNotification(LocalNotification notification);

    void CancelPendingNotification(int id);

    void ClearShowingNotifications();
}

/// <summary>
/// A reminder as the device is given it. The colour is 0xRRGGBB; a device uses what it can of the rest.
/// </summary>
public sealed record LocalNotification(
    int ID,
    long DelayMs,
    string Title,
    string Message,
    string Ticker,
    bool HasSound,
    string? SoundName,
    bool Vibrates,
    bool HasLights,
    string LargeIcon,
    string SmallIcon,
    int Color,
    string PackageID,
    string Channel
);
