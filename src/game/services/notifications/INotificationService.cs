namespace Corvane.Pallor.Services;

/// <summary>The device's way of showing reminders while the game is in the background.</summary>
public interface INotificationService
{
    /// <summary>Schedules a notification, in place of a pending one with the same id.</summary>
    void SetNotification(LocalNotification notification);

    void CancelPendingNotification(int id);

    void ClearShowingNotifications();
}
