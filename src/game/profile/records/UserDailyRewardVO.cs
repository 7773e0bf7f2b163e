/*
 * Tracks the streak as two Unix timestamps in seconds and a length. The property setters go
 * through Change, so a real change queues a local save and a server sync, while loading fills the
 * fields directly and queues nothing. Callers pass in the server's time, ask whether the streak is
 * valid and whether today's reward was taken, and then call SetMissedStreak or
 * SetDailyRewardCollected.
 */
namespace Corvane.Pallor.Profile;

/// <summary>The daily-reward streak: when it began, when it was last collected and how long it is.</summary>
public sealed class UserDailyRewardVO : AbstractProfileRecordVO
{
    public const long THRESHOLD_SECONDS = 48 * 60 * 60;

    private long m_StreakStart;
    private long m_LastCollected;
    private int m_StreakLength;

    public int StreakLength
    {
        get => m_StreakLength;
        private set => Change(ref m_StreakLength, value);
    }

    public DateTime StreakStartDateUTC
    {
        get => DateTimeUtil.ToDateTime(m_StreakStart);
        private set => Change(ref m_StreakStart, DateTimeUtil.ToUnixTimestamp(value));
    }

    public DateTime LastCollectedDayUTC
    {
        get => DateTimeUtil.ToDateTime(m_LastCollected);
        private set => Change(ref m_LastCollected, DateTimeUtil.ToUnixTimestamp(value));
    }

    public DateTime StreakExpirationDayUTC => DateTimeUtil.ToDateTime(m_LastCollected + THRESHOLD_SECONDS);

    private bool HasEverCollected => !DateTimeUtil.IsDateTimeDefaultValue(LastCollectedDayUTC);

    public void SetMissedStreak()
    {
        StreakStartDateUTC = DateTimeUtil.Epoch;
        LastCollectedDayUTC = DateTimeUtil.Epoch;
        StreakLength = 0;
    }

    /// <summary>
    /// Checks neither the expiry nor the day. A streak that has run out keeps growing unless
    /// SetMissedStreak is called first.
    /// </summary>
    public void SetDailyRewardCollected(DateTime serverTimeUTC)
    {
        // The start is set by the first reward of a streak only; later ones move just the last day
        // and the length.
        if (DateTimeUtil.IsDateTimeDefaultValue(StreakStartDateUTC))
        {
            StreakStartDateUTC = serverTimeUTC;
        }

        LastCollectedDayUTC = serverTimeUTC;
        StreakLength++;
    }

    /// <summary>
    /// The limit is inclusive: after a reward at second 1,000,000 the streak holds up to second
    /// 1,172,800. It counts elapsed time, unlike HasReceivedTodaysReward, which compares calendar
    /// days.
    /// </summary>
    public bool IsStreakStillValid(DateTime serverTimeUTC) =>
        !DateTimeUtil.IsDateTimeDefaultValue(serverTimeUTC)
        && HasEverCollected
        && DateTimeUtil.ToUnixTimestamp(serverTimeUTC) - m_LastCollected <= THRESHOLD_SECONDS;

    /// <summary>A day is a calendar day in the device's time zone.</summary>
    public bool HasReceivedTodaysReward(DateTime serverTimeUTC) =>
        HasEverCollected && Time.ToLocal(serverTimeUTC).Date == Time.ToLocal(LastCollectedDayUTC).Date;

    protected override void SerializeProperties()
    {
        // Stored profiles spell this key "Data".
        Serialization.SerializeElement("StreakStartDataUTC", m_StreakStart);
        Serialization.SerializeElement("LastCollectedDayUTC", m_LastCollected);
        Serialization.SerializeElement("StreakLength", m_StreakLength);
    }

    protected override void DeserializeProperties()
    {
        m_StreakStart = Serialization.DeserializeElement<long>("StreakStartDataUTC");
        m_LastCollected = Serialization.DeserializeElement<long>("LastCollectedDayUTC");
        m_StreakLength = Serialization.DeserializeElement<int>("StreakLength");
    }
}
