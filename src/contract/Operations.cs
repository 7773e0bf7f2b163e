/*
 * Pairs each path with the types of its request and answer, so that code which takes an operation
 * can have the compiler check both. The type parameters appear in no member: they exist at compile
 * time as a promise about what travels under that path, and the path is the sole value an
 * operation holds. A changed path or a swapped type therefore has to change for caller and server
 * together.
 */
namespace Corvane.Pallor.Contract;

/// <summary>One thing that the server does, with the types of its request and its answer.</summary>
public sealed record Operation<TRequest, TAnswer>(string Path);

/// <summary>Everything that the server can be asked.</summary>
public static class Operations
{
    public static readonly Operation<DeviceLoginRequest, LoginAnswer> DeviceLogin = new("/api/login/device");
    public static readonly Operation<EmailLoginRequest, LoginAnswer> EmailLogin = new("/api/login/email");
    public static readonly Operation<RegisterRequest, Done> Register = new("/api/account/register");
    public static readonly Operation<RecoveryRequest, Done> SendRecoveryMail = new("/api/account/recover");
    /// <summary>
    /// Linking, unlinking and keeping one device share both types, so mixing them up still
    /// compiles; the path alone tells them apart.
    /// </summary>
    public static readonly Operation<DeviceRequest, Done> LinkDevice = new("/api/account/link");
    public static readonly Operation<DeviceRequest, Done> UnlinkDevice = new("/api/account/unlink");
    public static readonly Operation<DeviceRequest, Done> KeepOnlyDevice = new("/api/account/keep-only");
    /// <summary>
    /// Unlike the three above, its request carries the title and the account itself.
    /// </summary>
    public static readonly Operation<RetireDeviceRequest, Done> RetireDevice = new("/api/login/retire");

    public static readonly Operation<KeysRequest, TitleDataAnswer> GetTitleData = new("/api/title-data/get");
    public static readonly Operation<KeysRequest, UserDataAnswer> GetUserData = new("/api/user-data/get");
    public static readonly Operation<UserDataUpdate, VersionAnswer> UpdateUserData = new("/api/user-data/update");
    public static readonly Operation<StatisticsUpdate, Done> UpdateStatistics = new("/api/statistics/update");
    /// <summary>
    /// Takes the same types as the analytics event below, so the compiler can't notice if the two
    /// are exchanged.
    /// </summary>
    public static readonly Operation<EventReport, Done> WritePlayerEvent = new("/api/events/player");
    public static readonly Operation<EventReport, Done> WriteAnalyticsEvent = new("/api/events/analytics");
    public static readonly Operation<Nothing, TimeAnswer> GetTime = new("/api/time");

    public static readonly Operation<CollectionsRequest, CollectionsAnswer> GetCollections = new(
        "/api/shop/collections"
    );
    public static readonly Operation<ProductsRequest, ProductsAnswer> GetProducts = new("/api/shop/products");
    public static readonly Operation<OrderRequest, Done> PlaceOrder = new("/api/shop/order");

    public static readonly Operation<AdRequest, Ad> LoadAd = new("/api/ads/load");
    public static readonly Operation<OffersRequest, OffersAnswer> GetOffers = new("/api/offerwall/offers");
    public static readonly Operation<OfferRequest, Done> CompleteOffer = new("/api/offerwall/complete");
    /// <summary>
    /// The request has no members, so whose balance is meant has to come from outside it.
    /// </summary>
    public static readonly Operation<BalanceRequest, BalanceAnswer> GetBalance = new("/api/offerwall/balance");
    public static readonly Operation<SpendRequest, BalanceAnswer> SpendBalance = new("/api/offerwall/spend");
}

/// <summary>The request of an operation that takes nothing.</summary>
public sealed record Nothing;

/// <summary>
/// The answer of an operation that returns nothing. Its member keeps just any JSON object from passing for success.
/// </summary>
public sealed record Done(string Status)
{
    /// <summary>
    /// Records compare by value, so a separately built Done("ok") equals this one, while Done("OK")
    /// does not.
    /// </summary>
    public static readonly Done OK = new("ok");
}
