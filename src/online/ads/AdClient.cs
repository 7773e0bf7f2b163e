/*
 * Plays the part of an ad network with ads from the server. Load stores an ad under its placement,
 * Show takes it out and opens an AdSheet, and HandleClosed turns the sheet's verdict into the
 * reward and closing events. Results that are known within a call are put off to a later frame
 * through ServerConnection, so that a caller is not called back before its own call returns.
 */
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>Loads demonstration ads from our own server and shows them on a sheet.</summary>
internal sealed class AdClient(ServerConnection server) : IAdService
{
    /// <summary>
    /// Keyed by placement: a second load replaces the first, and Show removes the ad, so each show
    /// needs its own load.
    /// </summary>
    private readonly Dictionary<string, Ad> m_Loaded = [];
    private AdSheet? m_Sheet;
    private AdConsent? m_Consent;

    public event Action? OnConfigLoaded;
    public event Action<AdNotice>? OnAdAvailable;
    public event Action<AdNotice>? OnAdNotAvailable;
    public event Action<AdNotice>? OnAdWillDisplay;
    public event Action<AdNotice>? OnAdDidDisplay;
    public event Action<AdNotice>? OnAdClicked;
    public event Action<AdNotice>? OnAdClosed;
    public event Action<AdNotice>? OnAdError;
    public event Action<AdNotice>? OnAdDidFailToDisplay;
    public event Action<AdReward>? OnRewardValidated;

    public bool IsInitialized { get; private set; }

    public void Init(AdConsent consent)
    {
        SetConsent(consent);
        server.InLaterFrame(() =>
        {
            IsInitialized = true;
            OnConfigLoaded?.Invoke();
        });
    }

    public void SetConsent(AdConsent consent) => m_Consent = consent;

    /// <summary>
    /// Personalisation needs consent and no age restriction. While no consent has been set, the
    /// pattern fails on null and the request says false.
    /// </summary>
    public void Load(AdKindEnum kind, string placement) =>
        server.Send(
            Operations.LoadAd,
            new(placement, IsPersonalisationAllowed: m_Consent is { IsConsentGiven: true, IsAgeRestricted: false }),
            ad =>
            {
                m_Loaded[placement] = ad;
                OnAdAvailable?.Invoke(new(kind, placement));
            },
            failure => OnAdNotAvailable?.Invoke(new(kind, placement, failure.Message))
        );

    public void Show(AdKindEnum kind, string placement)
    {
        var notice = new AdNotice(kind, placement);
        // Checked before the ad is taken from m_Loaded, so a refused show leaves it there for the
        // next try.
        if (m_Sheet is { IsDisposed: false })
        {
            server.InLaterFrame(() => OnAdDidFailToDisplay?.Invoke(notice with { Message = "Another ad is showing." }));
            return;
        }

        if (!m_Loaded.Remove(placement, out var ad))
        {
            server.InLaterFrame(() => OnAdError?.Invoke(notice with { Message = "No ad has been loaded." }));
            return;
        }

        m_Sheet = new AdSheet(ad, kind == AdKindEnum.REWARDED_VIDEO)
        {
            OnClicked = () => OnAdClicked?.Invoke(notice),
            OnClosed = wasWatched => HandleClosed(notice, wasWatched),
        };
        m_Sheet.OnPlayInComplete += (_, _) => OnAdDidDisplay?.Invoke(notice);
        m_Sheet.Open();
        server.InLaterFrame(() => OnAdWillDisplay?.Invoke(notice));
    }

    public void SetApplicationPaused(bool isPaused) => m_Sheet?.IsPaused = isPaused;

    private void HandleClosed(AdNotice notice, bool wasWatched)
    {
        // Cleared before the events, so that a handler can show the next ad straight away.
        m_Sheet = null;
        // The reward event comes before the closing one, and comes for an unwatched video as well,
        // with false and an amount of 0; a listener must look at the values and not only at the
        // event.
        if (notice.Kind == AdKindEnum.REWARDED_VIDEO)
        {
            OnRewardValidated?.Invoke(new(notice.Placement, wasWatched, wasWatched ? 1 : 0, Guid.NewGuid().ToString()));
        }

        OnAdClosed?.Invoke(notice);
    }
}
