/*
 * Starts a payout of offerwall currency through the manager and turns its events into the end of
 * this command. It completes at once when the manager is missing, unavailable or already busy with
 * a payout. Otherwise it ends on a failure, on an amount of zero or less, on the player's OK, or
 * when the timeout runs out, so a sequence waiting on it is not held up by a silent service.
 */
using System.Globalization;

namespace Corvane.Pallor.Services;

/// <summary>Converts what the player has earned on the offerwall since the last look, and says so.</summary>
public sealed class CheckForOfferWallCurrencyCommand : AbstractCommand
{
    public const float AUTOMATIC_TIMEOUT_COMMAND_COMPLETION_DELAY = 30;

    private TapjoyOfferwallManager? m_OfferwallManager;
    private UpdateHandle? m_TimeoutHandler;

    protected override void ExecuteActual()
    {
        m_OfferwallManager = Application.TapjoyOfferwallManager;
        if (m_OfferwallManager is not { IsAvailable: true, IsProcessingCurrencyRewardTransaction: false })
        {
            CompleteCommand();
            return;
        }

        m_TimeoutHandler = UpdateHandle.Create("TapjoyOfferwallCommandTimeoutHandler");
        m_TimeoutHandler.CallLaterSeconds(AUTOMATIC_TIMEOUT_COMMAND_COMPLETION_DELAY, CompleteCommand);
        // Subscribed before the request, so that an answer raised during the call is not missed.
        m_OfferwallManager.OnCurrencyRewardSuccess += HandleReward;
        m_OfferwallManager.OnCurrencyRewardFailed += CompleteCommand;
        m_OfferwallManager.RewardEarnedCurrency();
    }

    protected override void CompleteCommand()
    {
        StopListening();
        base.CompleteCommand();
    }

    protected override void DisposeSelf()
    {
        StopListening();
        base.DisposeSelf();
    }

    /// <summary>
    /// Reached from both completion and disposal, also when nothing was subscribed; removing an
    /// absent handler does nothing.
    /// </summary>
    private void StopListening()
    {
        Janitor.SafeDispose(m_TimeoutHandler);
        m_OfferwallManager?.OnCurrencyRewardSuccess -= HandleReward;
        m_OfferwallManager?.OnCurrencyRewardFailed -= CompleteCommand;
    }

    private void HandleReward(int amount)
    {
        // Nothing earned is a normal result and ends without a modal.
        if (amount <= 0)
        {
            CompleteCommand();
            return;
        }

        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey("CP_MODAL_OFFERWALL_CHECK_REWARD_HEADER")
                .AddMessageTitleKey("CP_MODAL_OFFERWALL_CHECK_REWARD_TITLE")
                .AddMessageBodyRaw(
                    string.Format(CultureInfo.CurrentCulture, Copy("CP_MODAL_OFFERWALL_CHECK_REWARD_BODY"), amount)
                )
                .AddWhiteButtonWithCopy("CP_MODAL_BUTTON_OK", CompleteCommand)
        );
    }
}
