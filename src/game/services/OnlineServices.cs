namespace Corvane.Pallor.Services;

/// <summary>
/// The outside services that the game uses. The host sets <see cref="Current"/> before the first scene loads; the
/// services outlive in-app restarts. Every answer comes once, on the main thread, in a later frame than the call.
/// </summary>
public sealed record OnlineServices(
    IBackendClient Backend,
    IStorefrontClient Storefront,
    IAdService Ads,
    IOfferwallService Offerwall,
    INotificationService? Notifications,
    IAnalyticsService Analytics
)
{
    public static OnlineServices Current
    {
        get => field ?? throw new InvalidOperationException("The host has not handed the game its online services.");
        set;
    }

    /// <summary>Whether this launch has a network and holds a backend session.</summary>
    public static bool HasSession => Application.IsConnectedToNetwork && Current.Backend.IsLoggedIn;
}
