/*
 * Compares the deserialised app data with the raw catalogue and the build's own constants, and
 * notes each mismatch in the given Problems instead of stopping at the first. Most rules read the
 * records, but the ad contexts are read from the raw JSON, where an absent key can still be told
 * from one that is set to false. No rule uses the result of another, so their order is free.
 */
namespace Corvane.Pallor.Content.Packing;

/// <summary>Finds app data that would crash an online feature or silently switch it off.</summary>
public sealed class OnlineDataCheck : IContentCheck
{
    private const string POST_GAME_AD_CONTEXT = "post_game_ad";

    private static readonly string[] s_BenefitAdItems =
    [
        "second_chance_single",
        "daily_reward_single",
        "pre_game_boost",
    ];

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        var (config, store) = (appData.Config, appData.Store);
        foreach (string? version in new[] { appData.Launch.RequiredAppVersion, appData.Launch.RecommendedAppVersion })
        {
            // TryParse fails for a missing or malformed version, and && then skips the comparison.
            // A result of 0 or more means that this build is at least the version named, so an
            // equal one passes and a newer one is reported.
            problems.Require(
                Version.TryParse(version, out _)
                    && BuildNumberPlugin.CompareBuildNumbers(BuildNumberPlugin.GetBuildNumber(), version) >= 0,
                "Launch",
                $"the version \"{version}\" is missing or would send this very build to the store"
            );
        }

        foreach (var (_, placements) in catalogue.AppData["Ads"]!.AsObject())
        foreach (var (context, rules) in placements!.AsObject())
        {
            // The indexer gives null for an explicit JSON null as well as for an absent key, so
            // both are reported.
            problems.Require(
                rules![nameof(AdContextVO.Enabled)] is not null,
                context,
                "does not say whether it is Enabled, which switches it off"
            );
        }

        problems.Require(config.ShopifyProductLimitPerCall > 0, "Config", "lets no product's details be fetched");
        foreach (string id in new[] { BuildSettings.MerchStoreCollectionID, BuildSettings.SpecialOfferCollectionID })
        {
            problems.Require(config.ShopifyCollections.Contains(id), "Config", $"does not fetch the collection {id}");
        }

        foreach (string id in s_BenefitAdItems)
        {
            problems.Require(store.AdStoreItems.Exists(item => item.ID == id), "Store", $"lacks the ad item {id}");
        }

        problems.Require(
            store.GetTallowSoupStoreItems().Count == store.TallowSoupStoreItemOrder.Count,
            "Store",
            "lists an item that it does not have"
        );
        // The contexts come from the store's rewarded videos, plus the post-game one, which is
        // named by a constant. Rules in either map are enough.
        var videos = store.AdStoreItems.Where(item => item.Placement == TapdaqManager.PLACEMENT_REWARDED_VIDEO);
        foreach (string context in videos.Select(item => item.Context).Append(POST_GAME_AD_CONTEXT))
        {
            problems.Require(
                appData.Ads is { } ads && (ads.VideoAds.ContainsKey(context) || ads.RewardedAds.ContainsKey(context)),
                "Ads",
                $"has no rules for {context}"
            );
        }

        string[] links =
        [
            appData.Launch.PrivacyPolicyURL,
            appData.Launch.TOSURL,
            config.AppStoreURL,
            BuildSettings.MERCH_URL,
            BuildSettings.FOUNDRY_APP_STORE_URL,
        ];
        // Only links within the served content start with a slash, and its keys have none: "/a/b"
        // is looked up as "a/b".
        foreach (string link in links.Where(link => link.StartsWith('/')))
        {
            problems.Require(catalogue.Served.ContainsKey(link[1..]), link, "is linked to but not served");
        }
    }
}
