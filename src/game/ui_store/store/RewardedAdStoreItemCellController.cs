/*
 * Keeps a card's button in step with its rewarded video: a countdown while the wait lasts, then
 * whatever the ad manager says of availability. A press shows the video, and its completion starts
 * a new wait and announces the reward if one was paid. The time of the last video is held here for
 * the countdown and stored on User per card ID, from which a new controller picks the wait up.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>Plays a card's rewarded video, and then counts down to the next one.</summary>
public sealed class RewardedAdStoreItemCellController(AdStoreItemVO vo, AdStoreItemCell cell)
    : AbstractAdStoreItemCellController(vo, cell)
{
    private readonly TapdaqManager m_TapdaqManager = Application.TapdaqManager;
    private DateTime m_LastWatchedTime = User.GetLastWatchedAdTime(vo.ID);
    /// <summary>
    /// The seconds now on the button, or null when no countdown is shown. Null equals no number, so
    /// the first update of a wait is drawn.
    /// </summary>
    private long? m_ShownSeconds;

    /// <summary>The hours, minutes and seconds of a wait, without leading parts that are zero and without whole days.</summary>
    public static string FormatCountdown(long seconds) =>
        TimeSpan.FromSeconds(seconds) switch
        {
            { Hours: > 0 } time => $"{time.Hours:D2}h:{time.Minutes:D2}m:{time.Seconds:D2}s",
            { Minutes: > 0 } time => $"{time.Minutes:D2}m:{time.Seconds:D2}s",
            var time => $"{time.Seconds:D2}s",
        };

    public override void UpdateAvailableState()
    {
        // With a threshold of 3600 and a video 3500.4 seconds ago, 99.6 remain, which is cut to 99
        // and shown as "01m:39s". The last second shows "00s"; the card becomes ready only below
        // zero. The text is written only when the whole second changes.
        double remaining = m_DataVO.ThresholdUntilNextWatch - (Time.UtcNow - m_LastWatchedTime).TotalSeconds;
        if (remaining < 0)
        {
            m_ShownSeconds = null;
            ShowReadiness(m_TapdaqManager.IsRewardedVideoAvailable(m_DataVO));
        }
        else if ((long)remaining != m_ShownSeconds)
        {
            m_ShownSeconds = (long)remaining;
            m_Cell.EngageBtn.Interactable = false;
            m_Cell.EngageBtnLbl.Text = FormatCountdown((long)remaining);
        }
    }

    public override void HandleOnEngageButtonClicked()
    {
        if (!m_TapdaqManager.CheckRewardedAdAvailability(m_DataVO, m_Cell.AddListeners))
            return;

        m_TapdaqManager.ShowRewardedVideo(m_DataVO);
        m_TapdaqManager.OnAdShowComplete += HandleOnAdShowComplete;
    }

    protected override void DisposeSelf()
    {
        // Covers a card that is disposed while its video is still open; removing a handler that is
        // not attached does nothing.
        m_TapdaqManager.OnAdShowComplete -= HandleOnAdShowComplete;
        base.DisposeSelf();
    }

    private void HandleOnAdShowComplete(bool wasRewarded)
    {
        m_TapdaqManager.OnAdShowComplete -= HandleOnAdShowComplete;
        Application.AudioManager.Play(StoreAssets.UPGRADE_SOUND, AudioConstants.GROUP_SFX);
        // The wait starts with every completed show, whether or not it was rewarded.
        m_LastWatchedTime = Time.UtcNow;
        User.SetLastWatchedAdTime(m_DataVO.ID, m_LastWatchedTime);

        // An ad that was only clicked counts as rewarded, but pays nothing.
        if (wasRewarded && m_TapdaqManager.LastRewardPaid == m_DataVO.TallowSoupReward)
            AnnounceReward(m_DataVO.TallowSoupReward, m_Cell.AddListeners);
        else
            m_Cell.AddListeners();
    }
}
