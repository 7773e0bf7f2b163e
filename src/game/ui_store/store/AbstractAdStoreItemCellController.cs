/*
 * Ties an ad card to its behaviour: a derived class decides whether the ad is ready and what a tap
 * does, while this base polls it on every update until disposed.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>What an ad card does when it is tapped, and what its button reads from frame to frame.</summary>
public abstract class AbstractAdStoreItemCellController : VAbstractDisposable
{
    protected readonly AdStoreItemVO m_DataVO;
    protected readonly AdStoreItemCell m_Cell;

    private readonly UpdateHandle m_UpdateHandle;

    protected AbstractAdStoreItemCellController(AdStoreItemVO vo, AdStoreItemCell cell)
    {
        (m_DataVO, m_Cell) = (vo, cell);
        m_UpdateHandle = UpdateHandle.Create(vo.ID);
        // The derived override runs on updates and not during construction, when the derived
        // constructor would not have finished; AdStoreItemCell makes the first call itself.
        m_UpdateHandle.OnUpdate += (_, _) => UpdateAvailableState();
    }

    public abstract void UpdateAvailableState();

    public abstract void HandleOnEngageButtonClicked();

    protected static void AnnounceReward(long amount, Action onAcknowledged) =>
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey("CP_MODAL_STORE_AD_REWARD_HEADER")
                .AddMessageTitleKey("CP_MODAL_STORE_AD_REWARD_TITLE")
                .AddMessageBodyRaw(Copy("CP_MODAL_STORE_AD_REWARD_BODY", amount))
                .AddWhiteButtonWithCopy("CP_MODAL_BUTTON_OK", onAcknowledged)
        );

    protected void ShowReadiness(bool isReady)
    {
        m_Cell.EngageBtn.Interactable = isReady;
        m_Cell.EngageBtnLbl.Text = isReady ? m_DataVO.EngageBtnKey : "Loading";
    }

    protected override void DisposeSelf()
    {
        // Ends the polling, which would otherwise go on writing to the button of a card that is
        // gone.
        m_UpdateHandle.Dispose();
        base.DisposeSelf();
    }
}
