namespace Corvane.Pallor.Services;

/// <summary>The service that loads and shows video ads. It is initialised once per process.</summary>
public interface IAdService
{
    event Action? OnConfigLoaded;
    event Action<AdNotice>? OnAdAvailable;
    event Action<AdNotice>? OnAdNotAvailable;
    event Action<AdNotice>? OnAdWillDisplay;
    event Action<AdNotice>? OnAdDidDisplay;
    event Action<AdNotice>? OnAdClicked;
    event Action<AdNotice>? OnAdClosed;
    event Action<AdNotice>? OnAdError;
    event Action<AdNotice>? OnAdDidFailToDisplay;

    /// <summary>Raised once for each rewarded video that is displayed, before or after its close.</summary>
    event Action<AdReward>? OnRewardValidated;

    bool IsInitialized { get; }

    void Init(AdConsent consent);

    void SetConsent(AdConsent consent);

    void Load(AdKindEnum kind, string placement);

    void Show(AdKindEnum kind, string placement);

    void SetApplicationPaused(bool isPaused);
}

/// <summary>The two kinds of full-screen ad.</summary>
public enum AdKindEnum
{
    REWARDED_VIDEO,
    INTERSTITIAL,
}

/// <summary>What the ad service is told about the player's privacy.</summary>
public sealed record AdConsent(bool IsRegulated, bool IsConsentGiven, bool IsAgeRestricted);

/// <summary>The ad that a notification is about.</summary>
public sealed record AdNotice(AdKindEnum Kind, string Placement, string Message = "");

/// <summary>The service's verdict on a rewarded video.</summary>
public sealed record AdReward(string Placement, bool IsValid, int Amount, string EventID);
