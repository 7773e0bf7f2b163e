/*
 * Relays the offerwall service's events for one placement to the game, and converts the balance
 * earned there in a chain of callbacks. RewardEarnedCurrency asks for the balance, HandleBalance
 * spends all of it, and HandleSpent hands the spent amount to FinishConversion, which grants it.
 * The soup is given only once the service has confirmed the spending, so a failed spend grants
 * nothing. IsProcessingCurrencyRewardTransaction spans the whole chain and keeps conversions from
 * overlapping.
 */
using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>Shows the offerwall, and turns what the player has earned there into Tallow Soup, one for one.</summary>
public sealed class TapjoyOfferwallManager : AbstractInternetFeatureManager
{
    public const string PLACEMENT = "offer_wall";

    private readonly IOfferwallService m_Service = OnlineServices.Current.Offerwall;

    public event Action? OnOfferwallAvailable;
    public event Action? OnOfferwallUnavailable;
    public event Action? OnOfferwallDismissed;

    /// <summary>A conversion has ended with this amount; 0 or less means that nothing was granted.</summary>
    public event Action<int>? OnCurrencyRewardSuccess;
    public event Action? OnCurrencyRewardFailed;

    /// <summary>
    /// True from the balance request until the conversion finishes or fails; a second conversion in
    /// between could read a balance that is about to be spent.
    /// </summary>
    public bool IsProcessingCurrencyRewardTransaction { get; private set; }

    protected override string LogColor => "#ffae19";
    protected override string LogPrefix => "TAPJOY_OFFERWALL";

    public void RequestContent() => m_Service.RequestContent(PLACEMENT);

    public void ShowContent()
    {
        Track(EVENT_OFFERWALL_SHOW);
        m_Service.ShowContent(PLACEMENT);
    }

    /// <summary>Every call ends in exactly one of the two reward events.</summary>
    public void RewardEarnedCurrency()
    {
        // A refused call raises the failure event before it returns and leaves the flag as it is,
        // so a running conversion carries on.
        if (!IsAvailable || IsProcessingCurrencyRewardTransaction)
        {
            OnCurrencyRewardFailed?.Invoke();
            return;
        }

        Track(EVENT_OFFERWALL_BEGIN_AWARD_INGAME_CURRENCY);
        // Set before the request, so that a callback that runs at once clears it and is not
        // overwritten.
        IsProcessingCurrencyRewardTransaction = true;
        m_Service.GetCurrencyBalance(HandleBalance, HandleConversionError);
    }

    protected override void InternalInit()
    {
        m_Service.SetUserConsent(GDPRConstants.CanUserConsentToAds(User.GDPRConsentStatus) ? "1" : "0");
        // Named methods, not lambdas, so that DisposeSelf can remove these same handlers.
        m_Service.OnRequestSucceeded += HandleRequestSucceeded;
        m_Service.OnRequestFailed += HandleRequestFailed;
        m_Service.OnContentDismissed += HandleContentDismissed;
        CompleteInit();
    }

    protected override void DisposeSelf()
    {
        OnOfferwallAvailable = OnOfferwallUnavailable = OnOfferwallDismissed = OnCurrencyRewardFailed = null;
        OnCurrencyRewardSuccess = null;
        IsProcessingCurrencyRewardTransaction = false;
        m_Service.OnRequestSucceeded -= HandleRequestSucceeded;
        m_Service.OnRequestFailed -= HandleRequestFailed;
        m_Service.OnContentDismissed -= HandleContentDismissed;
        base.DisposeSelf();
    }

    private void HandleRequestSucceeded(string placement)
    {
        if (placement == PLACEMENT)
        {
            OnOfferwallAvailable?.Invoke();
        }
    }

    private void HandleRequestFailed(string placement, string error)
    {
        if (placement == PLACEMENT)
        {
            OnOfferwallUnavailable?.Invoke();
        }
    }

    private void HandleContentDismissed(string placement)
    {
        if (placement == PLACEMENT)
        {
            Track(EVENT_OFFERWALL_DISMISS);
            OnOfferwallDismissed?.Invoke();
        }
    }

    private void HandleBalance(OfferwallBalance balance)
    {
        Track(
            EVENT_OFFERWALL_GET_CURRENCY_BALANCE_SUCCESS,
            (PROP_OFFERWALL_PRE_SPEND_CURRENCY_BALANCE, balance.Amount)
        );
        if (balance.Amount > 0)
        {
            // The answer carries only what remains, so the lambda keeps the amount spent: a
            // balance of 250 is spent whole, and HandleSpent gets 250 to grant, whatever the
            // remainder.
            m_Service.SpendCurrency(
                balance.Amount,
                remainder => HandleSpent(balance.Amount, remainder),
                HandleConversionError
            );
        }
        else
        {
            // With nothing to spend, the conversion still ends as a success: a balance of 0 raises
            // the event with 0.
            FinishConversion(balance.Amount);
        }
    }

    private void HandleSpent(int amount, OfferwallBalance remainder)
    {
        Track(
            EVENT_OFFERWALL_SPEND_CURRENCY_BALANCE_SUCCESS,
            (PROP_OFFERWALL_POST_SPEND_CURRENCY_BALANCE, remainder.Amount)
        );
        FinishConversion(amount);
    }

    private void FinishConversion(int amount)
    {
        Track(EVENT_OFFERWALL_END_AWARD_INGAME_CURRENCY, (PROP_OFFERWALL_AWARDED_EARNED_INGAME_CURRENCY, amount));
        if (amount > 0)
        {
            User.GiveTallowSoup(amount, TallowSoupEarnTypeEnum.OFFERWALL);
        }

        // Cleared before the event, so that a listener can start the next conversion from its
        // handler.
        IsProcessingCurrencyRewardTransaction = false;
        OnCurrencyRewardSuccess?.Invoke(amount);
    }

    /// <summary>
    /// Ends the conversion for a failed balance request and a failed spend alike, with no soup
    /// given and no end event tracked.
    /// </summary>
    private void HandleConversionError(string error)
    {
        IsProcessingCurrencyRewardTransaction = false;
        OnCurrencyRewardFailed?.Invoke();
    }
}
