/*
 * Holds one reminder per id in an array and hands them to the device only when the app is paused.
 * Scheduling merely fills a slot; pausing sends each slot whose time is still ahead, and resuming
 * cancels them on the device and clears those showing. The slots survive a resume, so the next
 * pause sends the same reminders again unless their time has passed or they have been replaced.
 */
using System.Globalization;
using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>Works out the reminders and keeps them in memory until the game goes into the background.</summary>
public sealed class AndroidNotificationManager : NotificationManager
{
    /// <summary>
    /// Indexed by notification id, so DAILY_REWARD_EXPIRY_REMINDER has to stay the highest id:
    /// storing a larger one would throw. A null slot has not been scheduled yet.
    /// </summary>
    private readonly AndroidNotificationVO?[] m_ScheduledNotifications = new AndroidNotificationVO?[
        DAILY_REWARD_EXPIRY_REMINDER + 1
    ];

    protected override void HandleNotificationRequest(Action request) => request();

    protected override void InternalScheduleDailyRewardNotifications()
    {
        var streak = User.DailyRewardTracking;
        ScheduleDailyRewardInitialReminder(streak);
        ScheduleDailyRewardExpiryReminder(streak);
    }

    protected override void InternalScheduleTestNotification() =>
        Store(
            TEST_NOTIFICATION,
            new(Time.LocalNow.AddMinutes(1), "Test Notification", "You have received the test notification!")
        );

    protected override void InternalHandleOnAppPaused()
    {
        for (int id = 0; id < m_ScheduledNotifications.Length; id++)
        {
            // Skips empty slots and reminders that are due or past, whose delay is zero or
            // negative.
            if (m_ScheduledNotifications[id] is { DelayInMS: > 0 } notification)
            {
                AndroidLocalNotificationBridge.SendNotification(
                    id,
                    notification.DelayInMS,
                    notification.Title,
                    notification.Message
                );
            }
        }

        Track(EVENT_NOTIFICATION_SCHEDULING);
    }

    protected override void InternalHandleOnAppResumed()
    {
        ClearLocalNotifications();
        Track(EVENT_NOTIFICATION_UNSCHEDULING);
    }

    protected override void ClearLocalNotifications()
    {
        // Goes through all ids, filled or not, and leaves the slots themselves alone.
        for (int id = 0; id < m_ScheduledNotifications.Length; id++)
        {
            AndroidLocalNotificationBridge.CancelNotification(id);
        }

        AndroidLocalNotificationBridge.ClearNotifications();
    }

    private void ScheduleDailyRewardInitialReminder(UserDailyRewardVO streak)
    {
        // Cuts the local time back to midnight before adding the day: a reward collected on the
        // 5th at 21:30 gives the 6th at 00:00, and the random hour counts from there.
        var nextDay = Time.ToLocal(streak.LastCollectedDayUTC).Date.AddDays(1);
        StoreReminder(
            DAILY_REWARD_INITIAL_REMINDER,
            nextDay.AddHours(RandomInitialRewardReminderHour()),
            "CP_LOCAL_NOTIFICATION_INITIAL_REWARD_REMINDER_TITLE",
            "CP_LOCAL_NOTIFICATION_INITIAL_REWARD_REMINDER_BODY"
        );
        Track(EVENT_NOTIFICATION_GENERATE_INITIAL_DAILY_REWARD_REMINDER);
    }

    private void ScheduleDailyRewardExpiryReminder(UserDailyRewardVO streak)
    {
        StoreReminder(
            DAILY_REWARD_EXPIRY_REMINDER,
            GetExpiryReminderTime(Time.ToLocal(streak.StreakExpirationDayUTC)),
            "CP_LOCAL_NOTIFICATION_EXPIRY_REWARD_REMINDER_TITLE",
            "CP_LOCAL_NOTIFICATION_EXPIRY_REWARD_REMINDER_BODY"
        );
        Track(EVENT_NOTIFICATION_GENERATE_EXPIRING_DAILY_REWARD_REMINDER);
    }

    private void StoreReminder(int id, DateTime timing, string titleKey, string bodyKey)
    {
        // The reminder is about the next day of the streak. Past the end of the list the last
        // reward repeats: with 7 rewards, a streak of 3 gives day 4 and index 3, while a streak of
        // 9 gives day 10 and index 6. The text still names day 10. The list needs at least one
        // entry.
        int day = User.DailyRewardTracking.StreakLength + 1;
        var rewards = Application.AppDataVO.DailyRewards.StreakDayReward;
        int amount = rewards[Math.Min(day, rewards.Count) - 1].Quantity;
        Store(
            id,
            new(
                timing,
                Copy(titleKey),
                string.Format(CultureInfo.CurrentCulture, Copy(bodyKey), FormatDayStreak(day), amount)
            )
        );
    }

    private void Store(int id, AndroidNotificationVO notification)
    {
        // Withdraws what the device may still hold under this id; the new reminder reaches it only
        // at the next pause.
        AndroidLocalNotificationBridge.CancelNotification(id);
        m_ScheduledNotifications[id] = notification;
    }

    private sealed record AndroidNotificationVO(DateTime Timing, string Title, string Message)
    {
        /// <summary>
        /// Worked out at each read from the current time, so it shrinks while the reminder waits
        /// and turns negative once the time has passed.
        /// </summary>
        public long DelayInMS => (long)(Timing - Time.LocalNow).TotalMilliseconds;
    }
}
