/*
 * Connects the ad service's notices to the game. Init subscribes and passes on the player's
 * consent; once the configuration is loaded, one ad of each kind is requested, and a new one
 * follows after each close or failure. Show records the ad as current and resets the state of the
 * showing, and later notices are matched to it by placement. A rewarded video ends only when it
 * has both closed and got a result, or on an error; OnAdShowComplete then reports the outcome.
 */
using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>
/// Keeps a rewarded video and an interstitial loaded, decides whether an ad may be shown, mutes the game while one
/// plays and pays its reward.
/// </summary>
public sealed class TapdaqManager : AbstractInternetFeatureManager
{
    public const string PLACEMENT_REWARDED_VIDEO = "rewarded_video";
    public const string PLACEMENT_INTERSTITIAL = "interstitial_ad";
    public const float REQUEST_WAIT_TIME = 2;

    private readonly IAdService m_Service = OnlineServices.Current.Ads;
    /// <summary>
    /// When an ad was last shown, by context rather than placement, so two contexts that share a
    /// placement cool down separately. It lives only as long as this manager.
    /// </summary>
    private readonly Dictionary<string, DateTime> m_LastPlayed = [];

    private UpdateHandle? m_UpdateHandle;
    private double m_TimeStamp;
    /// <summary>
    /// The ad last passed to Show. It is not cleared when the ad ends, so a late verdict still
    /// finds its item.
    /// </summary>
    private AdVO? m_AdVO;
    /// <summary>
    /// Readiness is held per kind, not per placement: loading any rewarded video clears this until
    /// the service reports one available.
    /// </summary>
    private bool m_IsRewardedAdReadyToPlay;
    private bool m_IsVideoAdReadyToPlay;
    private TapdaqRewardedAdStateEnum m_RewardState;
    private bool m_IsRewardedAdReadyToClose;
    /// <summary>
    /// Set once a showing has been reported, so that a later error, close or verdict cannot raise
    /// OnAdShowComplete again.
    /// </summary>
    private bool m_HasAdEnded;

    public event Action<string>? OnRewardedVideoAvailable;
    public event Action<string>? OnRewardedVideoUnavailable;
    public event Action<string>? OnVideoAdAvailable;
    public event Action<string>? OnVideoAdUnavailable;

    /// <summary>
    /// A rewarded video has ended; true when it counts as awarded, which a click alone is enough for.
    /// </summary>
    public event Action<bool>? OnAdShowComplete;

    /// <summary>The Tallow Soup that the last rewarded video really paid.</summary>
    public long LastRewardPaid { get; private set; }

    protected override string LogColor => "#ffae19";
    protected override string LogPrefix => "TAPDAQ";

    public bool IsAdEnabled(AdVO adVO)
    {
        if (!IsAvailable || Application.AppDataVO.Ads is not { } ads)
        {
            return false;
        }

        // A context listed among both kinds takes the video rules; one listed in neither is
        // refused below.
        var rules = ads.VideoAds.GetValueOrDefault(adVO.Context) ?? ads.RewardedAds.GetValueOrDefault(adVO.Context);
        if (rules is not { Enabled: true })
        {
            return false;
        }

        // The server's clock may run ahead of the device's, but no account is younger than nothing.
        long accountAge = Math.Max(0, (long)(Time.UtcNow - Application.DataManager.FirstLogin).TotalSeconds);
        if (accountAge < rules.MinSecondsSinceStart)
        {
            return false;
        }

        // A context not yet played passes. With a cooldown of 30 seconds, 29.9 is refused and 30
        // is allowed; comparing ticks keeps fractions, so 0.5 seconds is 5,000,000 ticks.
        return !m_LastPlayed.TryGetValue(adVO.Context, out var lastPlayed)
            || (Time.LocalNow - lastPlayed).Ticks >= (long)(rules.CooldownSeconds * TimeSpan.TicksPerSecond);
    }

    public bool IsRewardedVideoAvailable(AdVO adVO) => m_IsRewardedAdReadyToPlay && IsAdEnabled(adVO);

    public bool IsVideoAdAvailable(AdVO adVO) => m_IsVideoAdReadyToPlay && IsAdEnabled(adVO);

    /// <summary>Tells the player when there is no video to show.</summary>
    public bool CheckRewardedAdAvailability(AdVO adVO, Action? onNoAdOKPressed)
    {
        if (IsRewardedVideoAvailable(adVO))
        {
            return true;
        }

        ShowError("CP_MODAL_ERROR_AD_AVAILABLE_BODY", onNoAdOKPressed);
        return false;
    }

    /// <summary>
    /// Does nothing when the video is not ready or not allowed, and raises no event then, so a
    /// caller that waits for OnAdShowComplete should check first.
    /// </summary>
    public void ShowRewardedVideo(AdVO adItemVO)
    {
        if (IsRewardedVideoAvailable(adItemVO))
        {
            Show(AdKindEnum.REWARDED_VIDEO, adItemVO);
        }
    }

    public void ShowVideoAd(AdVO adVO)
    {
        if (IsVideoAdAvailable(adVO))
        {
            Show(AdKindEnum.INTERSTITIAL, adVO);
        }
    }

    public void LoadRewardedVideo(string placement) => Load(AdKindEnum.REWARDED_VIDEO, placement);

    public void LoadVideoAd(string placement) => Load(AdKindEnum.INTERSTITIAL, placement);

    protected override void InternalInit()
    {
        m_TimeStamp = Time.RealtimeSinceStartup;
        m_UpdateHandle = UpdateHandle.Create("Tapdaq");
        m_Service.OnConfigLoaded += HandleConfigLoaded;
        m_Service.OnAdAvailable += HandleAdAvailable;
        m_Service.OnAdNotAvailable += HandleAdNotAvailable;
        m_Service.OnAdWillDisplay += HandleAdWillDisplay;
        m_Service.OnAdDidDisplay += HandleAdDidDisplay;
        m_Service.OnAdClicked += HandleAdClicked;
        m_Service.OnAdClosed += HandleAdClosed;
        m_Service.OnAdError += HandleAdError;
        m_Service.OnAdDidFailToDisplay += HandleAdDidFailToDisplay;
        m_Service.OnRewardValidated += HandleRewardValidated;
        VApplication.OnAppPaused += HandleOnAppPaused;
        VApplication.OnAppResumed += HandleOnAppResumed;

        bool isConsentGiven = GDPRConstants.CanUserConsentToAds(User.GDPRConsentStatus);
        // Every player is declared regulated, and one without consent is declared age-restricted
        // as well.
        var consent = new AdConsent(IsRegulated: true, isConsentGiven, IsAgeRestricted: !isConsentGiven);
        if (!m_Service.IsInitialized)
        {
            // CompleteInit follows later, from OnConfigLoaded, which is why the handlers are
            // attached above.
            m_Service.Init(consent);
            return;
        }

        // The service has outlived a restart, which may have been made to apply a new answer.
        m_Service.SetConsent(consent);
        // The configuration is already there, so its handler is called directly and the feature
        // becomes initialised within Init.
        HandleConfigLoaded();
    }

    protected override void DisposeSelf()
    {
        OnAdShowComplete = null;
        OnRewardedVideoAvailable = OnRewardedVideoUnavailable = OnVideoAdAvailable = OnVideoAdUnavailable = null;
        Janitor.SafeDispose(m_UpdateHandle);
        // The service outlives this manager; a handler left on it would keep the manager in memory
        // and go on calling it.
        m_Service.OnConfigLoaded -= HandleConfigLoaded;
        m_Service.OnAdAvailable -= HandleAdAvailable;
        m_Service.OnAdNotAvailable -= HandleAdNotAvailable;
        m_Service.OnAdWillDisplay -= HandleAdWillDisplay;
        m_Service.OnAdDidDisplay -= HandleAdDidDisplay;
        m_Service.OnAdClicked -= HandleAdClicked;
        m_Service.OnAdClosed -= HandleAdClosed;
        m_Service.OnAdError -= HandleAdError;
        m_Service.OnAdDidFailToDisplay -= HandleAdDidFailToDisplay;
        m_Service.OnRewardValidated -= HandleRewardValidated;
        VApplication.OnAppPaused -= HandleOnAppPaused;
        VApplication.OnAppResumed -= HandleOnAppResumed;
        base.DisposeSelf();
    }

    private static void ShowError(string bodyKey, Action? onOK) =>
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey("CP_MODAL_ERROR_AD_HEADER")
                .AddMessageBodyKey(bodyKey)
                .AddWhiteButtonWithCopy("CP_MODAL_BUTTON_OK", onOK)
        );

    private static void SetGameMuted(bool isMuted) => Application.AudioManager.IsMasterMuted = isMuted;

    private void Show(AdKindEnum kind, AdVO adVO)
    {
        m_AdVO = adVO;
        // Stamped on request, not on display, so an ad that then fails to appear also starts the
        // cooldown.
        m_LastPlayed[adVO.Context] = Time.LocalNow;
        m_RewardState = TapdaqRewardedAdStateEnum.NOT_RECEIVED;
        m_IsRewardedAdReadyToClose = false;
        m_HasAdEnded = false;
        LastRewardPaid = 0;
        // Comes last, so that any notice the service raises meets the new ad and a clean state.
        m_Service.Show(kind, adVO.Placement);
    }

    private void Load(AdKindEnum kind, string placement)
    {
        if (IsAvailable)
        {
            // Cleared before the request, so that the ad just used is not offered again and an
            // availability notice that follows is not overwritten.
            SetReady(kind, false);
            m_Service.Load(kind, placement);
        }
    }

    private void SetReady(AdKindEnum kind, bool isReady)
    {
        if (kind == AdKindEnum.REWARDED_VIDEO)
        {
            m_IsRewardedAdReadyToPlay = isReady;
        }
        else
        {
            m_IsVideoAdReadyToPlay = isReady;
        }
    }

    private bool IsCurrent(string placement) => m_AdVO?.Placement == placement;

    private void TrackAd(string eventName) =>
        Track(eventName, (PROP_AD_PLACEMENT, m_AdVO?.Placement), (PROP_AD_CONTEXT, m_AdVO?.Context));

    private void HandleConfigLoaded()
    {
        Log.Info($"[Tapdaq] - Elapsed Time {(float)(Time.RealtimeSinceStartup - m_TimeStamp)}");
        // Has to come before the two loads: Load does nothing until IsAvailable is true, which
        // needs the finished initialisation.
        CompleteInit();
        LoadRewardedVideo(PLACEMENT_REWARDED_VIDEO);
        LoadVideoAd(PLACEMENT_INTERSTITIAL);
    }

    private void HandleAdAvailable(AdNotice ad)
    {
        SetReady(ad.Kind, true);
        (ad.Kind == AdKindEnum.REWARDED_VIDEO ? OnRewardedVideoAvailable : OnVideoAdAvailable)?.Invoke(ad.Placement);
    }

    private void HandleAdNotAvailable(AdNotice ad)
    {
        // Each refusal books one more attempt two seconds later, so requests repeat until an ad
        // arrives. The attempt goes through Load and is skipped while there is no network.
        m_UpdateHandle?.CallLaterSeconds(REQUEST_WAIT_TIME, () => Load(ad.Kind, ad.Placement));
        SetReady(ad.Kind, false);
        (ad.Kind == AdKindEnum.REWARDED_VIDEO ? OnRewardedVideoUnavailable : OnVideoAdUnavailable)?.Invoke(
            ad.Placement
        );
    }

    private void HandleAdWillDisplay(AdNotice ad)
    {
        if (IsCurrent(ad.Placement))
        {
            SetGameMuted(true);
            TrackAd(EVENT_AD_WILL_DISPLAY);
        }
    }

    private void HandleAdDidDisplay(AdNotice ad)
    {
        if (IsCurrent(ad.Placement))
        {
            TrackAd(EVENT_AD_DID_DISPLAY);
        }
    }

    private void HandleAdClicked(AdNotice ad)
    {
        if (IsCurrent(ad.Placement))
        {
            // A click settles the outcome but pays nothing, so OnAdShowComplete can report true
            // while LastRewardPaid is 0. For an interstitial the call below has no effect, as only
            // a rewarded video sets the ready-to-close flag.
            m_RewardState = TapdaqRewardedAdStateEnum.AWARDED;
            TrackAd(EVENT_AD_CLICKED);
            TryEndRewardedAd();
        }
    }

    private void HandleAdClosed(AdNotice ad)
    {
        if (!IsCurrent(ad.Placement))
        {
            return;
        }

        Load(ad.Kind, ad.Placement);
        if (ad.Kind == AdKindEnum.REWARDED_VIDEO)
        {
            // The sound stays off until TryEndRewardedAd finds a result too; an interstitial has
            // none to wait for and is unmuted at once.
            m_IsRewardedAdReadyToClose = true;
            TryEndRewardedAd();
        }
        else
        {
            SetGameMuted(false);
        }

        TrackAd(EVENT_AD_CLOSED);
    }

    private void HandleAdError(AdNotice ad)
    {
        // One failure may be reported both as an error and as a failed display; the flag lets only
        // the first show the modal and raise the event.
        if (!IsCurrent(ad.Placement) || m_HasAdEnded)
        {
            return;
        }

        m_HasAdEnded = true;
        SetGameMuted(false);
        Load(ad.Kind, ad.Placement);
        Track(
            EVENT_AD_ERROR,
            (PROP_AD_PLACEMENT, ad.Placement),
            (PROP_AD_CONTEXT, m_AdVO?.Context),
            (PROP_AD_ERROR, ad.Message)
        );
        ShowError("CP_MODAL_ERROR_AD_PLAYBACK_BODY", null);
        OnAdShowComplete?.Invoke(false);
    }

    private void HandleAdDidFailToDisplay(AdNotice ad)
    {
        if (ad.Kind == AdKindEnum.REWARDED_VIDEO)
        {
            HandleAdError(ad);
        }
        else
        {
            // Nobody asked for an interstitial, so nobody is told.
            HandleAdClosed(ad);
        }
    }

    private void HandleRewardValidated(AdReward reward)
    {
        if (!IsCurrent(reward.Placement))
        {
            return;
        }

        if (reward.IsValid)
        {
            m_RewardState = TapdaqRewardedAdStateEnum.AWARDED;
            TrackAd(EVENT_AD_REWARDED);
            // Only a store item with a positive reward is paid here; other videos just count as
            // awarded, and granting anything for them is up to the listeners.
            if (m_AdVO is AdStoreItemVO { TallowSoupReward: > 0 } item)
            {
                // Set before TryEndRewardedAd, so that a listener can read the sum. If a click and
                // the close came first, the event has already gone out, and the payment is still
                // made.
                LastRewardPaid = item.TallowSoupReward;
                User.GiveTallowSoup(item.TallowSoupReward, TallowSoupEarnTypeEnum.ADS);
                Application.SaveManager.ForceImmediateUserLocalSaveAndServerSync();
            }
        }
        else if (m_RewardState != TapdaqRewardedAdStateEnum.AWARDED)
        {
            // A refusal does not undo an award from a click: click, refusal and close report true,
            // while refusal and close alone report false.
            m_RewardState = TapdaqRewardedAdStateEnum.NO_AWARD;
        }

        TryEndRewardedAd();
    }

    // The close and the verdict come in either order; the video ends with the later one.
    private void TryEndRewardedAd()
    {
        // If the close comes first, the state is still NOT_RECEIVED and this returns; the verdict
        // then calls again and ends the video.
        if (m_HasAdEnded || m_RewardState == TapdaqRewardedAdStateEnum.NOT_RECEIVED || !m_IsRewardedAdReadyToClose)
        {
            return;
        }

        // Set before the event is raised, because a listener may call Show, which resets this flag
        // for the next ad.
        m_HasAdEnded = true;
        SetGameMuted(false);
        OnAdShowComplete?.Invoke(m_RewardState == TapdaqRewardedAdStateEnum.AWARDED);
    }

    private void HandleOnAppPaused(object? sender, EventArgs e) => m_Service.SetApplicationPaused(true);

    private void HandleOnAppResumed(object? sender, EventArgs e) => m_Service.SetApplicationPaused(false);
}
