/*
 * Decides when an offer or the login invitation becomes due, tracks it and records it in the
 * profile. The result of a TryUnlock call says whether to show it now, not whether it was
 * unlocked: with the shop or the network away it is recorded all the same and the call returns
 * false. CheckForSpecialOffersCommand later picks up what stayed unseen.
 */
using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>
/// Unlocks merchandise offers and the invitation to make an account. Each stays unseen in the profile until a card
/// shows it.
/// </summary>
public sealed class SpecialOffersManager : VAbstractDisposable
{
    private const int FIRST_LOGIN_UPSELL_COUNT = 2;

    /// <summary>
    /// Null when the episode or the stage has no offer; TryUnlockMerchOffer takes that null and
    /// returns false.
    /// </summary>
    public string? GetMerchOfferID(EpisodeEnum episode, EpisodeStageEnum stage) =>
        Application
            .AppDataVO.Store.EpisodeMerchUnlocks.GetValueOrDefault(EpisodeConstants.GetIDForType(episode))
            ?.StageMerchUnlocks.GetValueOrDefault(StageConstants.GetIDForType(stage));

    /// <summary>True when the offer is new and can be shown now.</summary>
    public bool TryUnlockMerchOffer(string? merchID)
    {
        if (string.IsNullOrEmpty(merchID) || User.HasUnlockedMerchOffer(merchID))
        {
            return false;
        }

        Track(EVENT_SPECIAL_MERCH_OFFER_UNLOCKED, (PROP_SPECIAL_MERCH_OFFER_ID, merchID));
        User.AddUnseenMerchOffer(merchID);
        User.UnlockMerchOffer(merchID);
        return Application.ShopifyManager is { IsAvailable: true };
    }

    public bool TryUnlockLoginUpsellFromWins() =>
        TryUnlockLoginUpsell(
            User.StatsVO.GlobalWins,
            Application.AppDataVO.Config.LoginUpsellFrequencyByWins,
            VAL_REASON_WINS
        );

    public bool TryUnlockLoginUpsellFromReturns() =>
        TryUnlockLoginUpsell(
            User.DailyRewardTracking.StreakLength,
            Application.AppDataVO.Config.LoginUpsellFrequenceByReturns,
            VAL_REASON_RETURNS
        );

    private static bool TryUnlockLoginUpsell(long count, int frequency, string reason)
    {
        // With a frequency of 5, counts 2, 5 and 10 are due and 3 is not. A frequency of 0 leaves
        // only the count of 2, and testing it first avoids a division by zero.
        bool isDue = count == FIRST_LOGIN_UPSELL_COUNT || (frequency != 0 && count % frequency == 0);
        if (User.IsUpgradedAccount || !isDue)
        {
            return false;
        }

        Track(EVENT_LOGIN_UPSELL_UNLOCKED, (PROP_LOGIN_UPSELL_REASON, reason));
        User.AddUnseenLoginUpsell();
        return Application.IsConnectedToNetwork;
    }
}
