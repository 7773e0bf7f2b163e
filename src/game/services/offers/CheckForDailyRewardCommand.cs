using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>Opens the daily-reward prompt when today's reward is still to be collected.</summary>
public sealed class CheckForDailyRewardCommand : AbstractCommand
{
    /// <summary>Tells whether a reward is due; if so, a streak that has run out is ended first.</summary>
    public static bool PrepareTodaysReward(UserDailyRewardVO streak, DateTime serverTimeUTC)
    {
        if (streak.HasReceivedTodaysReward(serverTimeUTC))
        {
            return false;
        }

        if (!streak.IsStreakStillValid(serverTimeUTC))
        {
            Track(EVENT_DAILY_REWARD_MISSED_STREAK, (PROP_DAILY_REWARD_STREAK, streak.StreakLength));
            streak.SetMissedStreak();
        }

        return true;
    }

    protected override void ExecuteActual()
    {
        var prompt = new PromptDailyRewardController();
        if (!PrepareTodaysReward(User.DailyRewardTracking, Application.ServerTimeUTC) || !MenuPrompts.CanLoad(prompt))
        {
            CompleteCommand();
            return;
        }

        prompt.OnPlayOutComplete += (_, _) => CompleteCommand();
        Application.ContentManager.Show(prompt);
    }
}
