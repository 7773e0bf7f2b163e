namespace Corvane.Pallor.App;

/// <summary>Unix seconds; in stored dates the epoch means "never".</summary>
public static class DateTimeUtil
{
    public static DateTime Epoch => DateTime.UnixEpoch;

    public static long ToUnixTimestamp(DateTime utcDateTime) => Convert.ToInt64((utcDateTime - Epoch).TotalSeconds);

    public static DateTime ToDateTime(long utcTimestamp) => Epoch.AddSeconds(utcTimestamp);

    /// <summary>Sunday is 0.</summary>
    public static int DayOfWeekToIndex(DateTime dateTime) => (int)dateTime.DayOfWeek;

    public static bool IsDateTimeDefaultValue(DateTime utcDateTime) => utcDateTime == Epoch;
}
