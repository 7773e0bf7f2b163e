/*
 * Checks when the streak reminder is sent and how streak days are worded, through two static
 * methods of NotificationManager.
 */
namespace Corvane.Pallor.Tests.Services;

public sealed class ReminderTests
{
    private static readonly int[] s_StreakDays = [0, 1, 2, 3, 4, 11, 13, 21, 101, 112];

    /// <summary>
    /// The rows fit the last whole hour at least an hour before expiry: 14:45 gives 13:00. It is
    /// capped at 21:00, and an hour before 6:00 becomes 21:00 the day before.
    /// </summary>
    [Theory]
    [InlineData(3, 30, 9, 21)]
    [InlineData(6, 59, 9, 21)]
    [InlineData(7, 0, 10, 6)]
    [InlineData(14, 45, 10, 13)]
    [InlineData(23, 30, 10, 21)]
    [InlineData(0, 15, 9, 21)]
    public void The_last_reminder_comes_in_waking_hours_before_the_streak_expires(
        int hour,
        int minute,
        int reminderDay,
        int reminderHour
    ) =>
        Assert.Equal(
            new DateTime(2030, 1, reminderDay, reminderHour, 0, 0),
            NotificationManager.GetExpiryReminderTime(new DateTime(2030, 1, 10, hour, minute, 0))
        );

    [Fact]
    public void Streak_days_read_as_ordinals() =>
        Assert.Equal(
            "0 1st 2nd 3rd 4th 11th 13th 21st 101st 112th",
            string.Join(' ', s_StreakDays.Select(NotificationManager.FormatDayStreak))
        );
}
