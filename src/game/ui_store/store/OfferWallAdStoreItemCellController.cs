/*
 * Follows the offerwall's availability through the manager's events and leads one visit from the
 * button press to the payout. A press shows the wall, its dismissal asks for the earned currency,
 * and either result ends in CompleteInteraction, which turns the button's listeners on again and
 * requests new content. The availability events only set m_IsOfferwallAvailable;
 * UpdateAvailableState brings it to the card.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>Opens the offerwall from a card, and turns what the player earned there into Tallow Soup.</summary>
public sealed class OfferWallAdStoreItemCellController : AbstractAdStoreItemCellController
{
    private readonly TapjoyOfferwallManager m_TapjoyOfferwallManager = Application.TapjoyOfferwallManager;
    private bool m_IsOfferwallAvailable;

    public OfferWallAdStoreItemCellController(AdStoreItemVO vo, AdStoreItemCell cell)
        : base(vo, cell)
    {
        // The handlers are attached before the request, so that an answer raised within
        // RequestContent is not missed.
        m_TapjoyOfferwallManager.OnOfferwallAvailable += HandleOnOfferwallAvailable;
        m_TapjoyOfferwallManager.OnOfferwallUnavailable += HandleOnOfferwallUnavailable;
        m_TapjoyOfferwallManager.OnOfferwallDismissed += HandleOnOfferwallDismissed;
        m_TapjoyOfferwallManager.OnCurrencyRewardSuccess += HandleOnCurrencyRewardSuccess;
        m_TapjoyOfferwallManager.OnCurrencyRewardFailed += HandleOnCurrencyRewardFailed;
        m_TapjoyOfferwallManager.RequestContent();
    }

    public override void UpdateAvailableState() => ShowReadiness(m_IsOfferwallAvailable);

    public override void HandleOnEngageButtonClicked()
    {
        if (m_IsOfferwallAvailable)
            m_TapjoyOfferwallManager.ShowContent();
    }

    protected override void DisposeSelf()
    {
        // The manager belongs to Application and can outlive this card; a handler left attached
        // would keep the controller reachable and act on a disposed card.
        m_TapjoyOfferwallManager.OnOfferwallAvailable -= HandleOnOfferwallAvailable;
        m_TapjoyOfferwallManager.OnOfferwallUnavailable -= HandleOnOfferwallUnavailable;
        m_TapjoyOfferwallManager.OnOfferwallDismissed -= HandleOnOfferwallDismissed;
        m_TapjoyOfferwallManager.OnCurrencyRewardSuccess -= HandleOnCurrencyRewardSuccess;
        m_TapjoyOfferwallManager.OnCurrencyRewardFailed -= HandleOnCurrencyRewardFailed;
        base.DisposeSelf();
    }

    private void HandleOnOfferwallAvailable() => m_IsOfferwallAvailable = true;

    private void HandleOnOfferwallUnavailable() => m_IsOfferwallAvailable = false;

    private void HandleOnOfferwallDismissed() => m_TapjoyOfferwallManager.RewardEarnedCurrency();

    private void HandleOnCurrencyRewardSuccess(int currencyAwarded)
    {
        // An award of 0 means there is nothing to announce, so the interaction ends at once. With
        // 50, AnnounceReward gets the amount and CompleteInteraction as its follow-up.
        if (currencyAwarded > 0)
            AnnounceReward(currencyAwarded, CompleteInteraction);
        else
            CompleteInteraction();
    }

    private void HandleOnCurrencyRewardFailed() =>
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey("CP_MODAL_ERROR_OFFERWALL_HEADER")
                .AddMessageBodyKey("CP_MODAL_ERROR_REWARD_OFFERWALL_BODY")
                .AddWhiteButtonWithCopy("CP_MODAL_BUTTON_OK", CompleteInteraction)
        );

    private void CompleteInteraction()
    {
        m_Cell.AddListeners();
        // The flag falls before the request, not after it, so that content reported during the
        // call is not marked unavailable again.
        m_IsOfferwallAvailable = false;
        m_TapjoyOfferwallManager.RequestContent();
    }
}
