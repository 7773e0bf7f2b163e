/*
 * Carries the time rules of the daily-reward reminders and the link to the app's pause and resume
 * events, and leaves the device work to a subclass. The public scheduling calls don't schedule by
 * themselves: each passes its internal counterpart as a delegate to HandleNotificationRequest,
 * where the subclass decides whether and when it runs. Pause and resume are only forwarded to the
 * abstract handlers.
 */
namespace Corvane.Pallor.Services;

/// <summary>
/// The policy of the daily-reward reminders: they are handed to the device when the game goes into the background, and
/// withdrawn when it returns.
/// </summary>
public abstract class NotificationManager : VAbstractDisposable
{
    public const int TEST_NOTIFICATION = 0;
    public const int DAILY_REWARD_INITIAL_REMINDER = 1;
    public const int DAILY_REWARD_EXPIRY_REMINDER = 2;
    public const int MIN_WAKING_HOUR = 6;
    public const int MAX_WAKING_HOUR = 21;
    public const int INITIAL_REMINDER_MAX = 18;

    protected NotificationManager()
    {
        // These static events hold on to the instance, so it goes on receiving them until
        // DisposeSelf detaches both handlers.
        VApplication.OnAppPaused += HandleOnAppPaused;
        VApplication.OnAppResumed += HandleOnAppResumed;
    }

    public static int RandomInitialRewardReminderHour() => Rng.Range(MIN_WAKING_HOUR, INITIAL_REMINDER_MAX + 1);

    /// <summary>The last full waking hour that is at least an hour before the streak expires, in local time.</summary>
    public static DateTime GetExpiryReminderTime(DateTime expiry)
    {
        // An expiry at 15:40 gives 14:40 and so 14:00; one at midnight gives 23:00, capped to
        // 21:00; one at 05:30 gives 04:30, too early, and so 21:00 the day before.
        var time = expiry.AddHours(-1);
        return time.Hour < MIN_WAKING_HOUR
            ? time.Date.AddDays(-1).AddHours(MAX_WAKING_HOUR)
            : time.Date.AddHours(Math.Min(time.Hour, MAX_WAKING_HOUR));
    }

    /// <summary>
    /// The order of the arms matters: 11 to 13 are caught before the last digit is looked at, so
    /// 112 gives "112th" but 22 gives "22nd". Zero and below get no suffix.
    /// </summary>
    public static string FormatDayStreak(int streak) =>
        streak
        + (streak, streak % 100, streak % 10) switch
        {
            (<= 0, _, _) => "",
            (_, >= 11 and <= 13, _) => "th",
            (_, _, 1) => "st",
            (_, _, 2) => "nd",
            (_, _, 3) => "rd",
            _ => "th",
        };

    public void ScheduleDailyRewardNotifications() =>
        HandleNotificationRequest(InternalScheduleDailyRewardNotifications);

    public void ScheduleTestNotification() => HandleNotificationRequest(InternalScheduleTestNotification);

    protected abstract void HandleNotificationRequest(Action request);

    protected abstract void InternalScheduleDailyRewardNotifications();

    protected abstract void InternalScheduleTestNotification();

    protected abstract void InternalHandleOnAppPaused();

    protected abstract void InternalHandleOnAppResumed();

    protected abstract void ClearLocalNotifications();

    protected override void DisposeSelf()
    {
        VApplication.OnAppPaused -= HandleOnAppPaused;
        VApplication.OnAppResumed -= HandleOnAppResumed;
        base.DisposeSelf();
    }

    private void HandleOnAppPaused(object? sender, EventArgs e) => InternalHandleOnAppPaused();

    private void HandleOnAppResumed(object? sender, EventArgs e) => InternalHandleOnAppResumed();
}
