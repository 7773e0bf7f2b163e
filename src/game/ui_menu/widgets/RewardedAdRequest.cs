/*
 * Takes one attempt from Start through the network check and the ad check to the video. It ends in
 * onComplete, with whether the reward was earned, or in onUnavailable. Disposing the request ends
 * its subscription and silences both.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>One attempt to show the rewarded video of a store item, behind the offline and no-ad dialogs.</summary>
public sealed class RewardedAdRequest(string adID, string startEvent, Action<bool> onComplete, Action onUnavailable)
    : VAbstractDisposable
{
    /// <summary>
    /// Set only while this request listens for the end of its video.
    /// </summary>
    private TapdaqManager? m_Showing;

    public static bool IsAvailable(string adID) =>
        Application.IsConnectedToNetwork
        && Application.TapdaqManager.IsRewardedVideoAvailable(Application.AppDataVO.Store.GetAdStoreItemByID(adID));

    public void Start() =>
        Application.ShowFeatureIfNetworkIsConnected(
            "CP_MODAL_OFFLINE_WATCH_AD_TITLE",
            "CP_MODAL_OFFLINE_WATCH_AD_BODY",
            Show,
            HandleUnavailable
        );

    protected override void DisposeSelf()
    {
        StopListening();
        base.DisposeSelf();
    }

    private void Show()
    {
        var item = Application.AppDataVO.Store.GetAdStoreItemByID(adID);
        if (!Application.TapdaqManager.CheckRewardedAdAvailability(item, HandleUnavailable))
            return;

        TrackingManager.Track(startEvent);
        m_Showing = Application.TapdaqManager;
        // Subscribed before the video is shown, so that even an immediate result arrives.
        m_Showing.OnAdShowComplete += HandleOnAdComplete;
        m_Showing.ShowRewardedVideo(item);
    }

    private void HandleUnavailable()
    {
        // A dialog can answer after the request has been disposed.
        if (!IsDisposed)
            onUnavailable();
    }

    private void HandleOnAdComplete(bool wasRewarded)
    {
        // Comes before the callback, so that a video started from onComplete does not report to
        // this request too.
        StopListening();
        onComplete(wasRewarded);
    }

    private void StopListening()
    {
        m_Showing?.OnAdShowComplete -= HandleOnAdComplete;
        m_Showing = null;
    }
}
