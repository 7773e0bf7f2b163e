/*
 * Shows the upgrade's card and sells it for Tallow Soup. A press hands the price and the possible
 * outcomes to SoupPurchase, and a confirmed purchase sets the ownership flag on User.
 * UpdateAvailableState draws the button from that flag alone, both at Init and after a purchase.
 */
using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.UIStore;

/// <summary>The card of the upgrade that is bought once and doubles all soup collected in runs.</summary>
public sealed class PermanentUpgradeStoreItemCell : AbstractStoreItemCell
{
    public const string PREFAB = "PermanentUpgradeStoreItemCell_VProc.prefab";
    public const string DOUBLE_TALLOW_SOUP_ID = "double_tallow_soup";

    public TextLabel DescriptionLbl = null!;

    private PermanentUpgradeStoreItemVO m_DataVO = null!;

    public override void Init(AbstractStoreItemVO vo)
    {
        base.Init(vo);
        m_DataVO = (PermanentUpgradeStoreItemVO)vo;
        DescriptionLbl.Text = m_DataVO.DescriptionKey;
        UpdatePreviewImage(m_DataVO.IconSpriteAtlasID, m_DataVO.IconSpriteID);
        UpdateAvailableState();
    }

    protected override void HandleOnEngageButtonClicked()
    {
        // Only this one ID has an award behind it. Any other is logged and left before the
        // purchase is offered, so no soup is spent, and the listeners stay on.
        if (m_DataVO.ID != DOUBLE_TALLOW_SOUP_ID)
        {
            Log.Error($"Tried to award permanent upgrade with ID {m_DataVO.ID} but no code path satisfies!");
            return;
        }

        // The button is deaf while the offer is open, so a second press cannot start another
        // purchase. Each outcome must therefore add the listeners again: declined and unaffordable
        // directly, confirmed through its handler.
        RemoveListeners();
        new SoupPurchase(m_DataVO.TallowSoupCost, TallowSoupSpendTypeEnum.PERMANENT_UPGRADES, HandleOnPurchseConfirmed)
        {
            OnDeclined = AddListeners,
            OnUnaffordable = AddListeners,
        }.Offer(
            ErrorGenericDataVO
                .Create()
                .AddHeaderRaw(m_DataVO.TitleKey)
                .AddMessageBodyKey("CP_MODAL_PURCHASE_PERMANENT_UPGRADE_BODY")
        );
    }

    private void HandleOnPurchseConfirmed()
    {
        Application.AudioManager.Play(StoreAssets.UPGRADE_SOUND, AudioConstants.GROUP_SFX);
        TrackingManager.Track(EVENT_PURCHASE_DOUBLE_TALLOW_SOUP);
        // Must be set before UpdateAvailableState, which reads it to show the card as owned. The
        // listeners come back too, but the button is then no longer interactable.
        User.DoesOwnDoubleTallowSoupUpgrade = true;
        UpdateAvailableState();
        AddListeners();
    }

    private void UpdateAvailableState()
    {
        bool isOwned = User.DoesOwnDoubleTallowSoupUpgrade;
        EngageBtn.Interactable = !isOwned;
        EngageBtnLbl.Text = isOwned ? "OWNED" : QuantityUtil.FormatQuantityLongForm(m_DataVO.TallowSoupCost);
    }
}
