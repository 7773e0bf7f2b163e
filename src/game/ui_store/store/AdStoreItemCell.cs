/*
 * Picks a controller by the item's placement and passes taps on to it, after a network check; the
 * controller in turn keeps the button's state up to date.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>The card of a rewarded video or of the offerwall.</summary>
public sealed class AdStoreItemCell : AbstractStoreItemCell
{
    public const string PREFAB = "AdStoreItemCell_VProc.prefab";

    public SceneObject RewardRoot = null!;
    public TextLabel RewardLbl = null!;

    private AbstractAdStoreItemCellController? m_Controller;

    public override void Init(AbstractStoreItemVO vo)
    {
        base.Init(vo);
        var item = (AdStoreItemVO)vo;
        // A reward of 0 hides the whole reward block, so the text set next is not seen.
        RewardRoot.SetActive(item.TallowSoupReward != 0);
        RewardLbl.Text = QuantityUtil.FormatQuantityLongForm(item.TallowSoupReward);
        UpdatePreviewImage(item.IconSpriteAtlasID, item.IconSpriteID);
        // Placements other than the rewarded video get the offerwall's controller.
        m_Controller =
            item.Placement == TapdaqManager.PLACEMENT_REWARDED_VIDEO
                ? new RewardedAdStoreItemCellController(item, this)
                : new OfferWallAdStoreItemCellController(item, this);
        // Sets the button at once and does not wait for the controller's first update.
        m_Controller.UpdateAvailableState();
    }

    protected override void HandleOnEngageButtonClicked()
    {
        // Blocks further taps until the network check answers; both outcomes put the listener
        // back, online through Engage.
        RemoveListeners();
        Application.ShowFeatureIfNetworkIsConnected(
            "CP_MODAL_OFFLINE_WATCH_AD_TITLE",
            "CP_MODAL_OFFLINE_WATCH_AD_BODY",
            Engage,
            AddListeners
        );
    }

    protected override void DisposeSelf()
    {
        m_Controller?.Dispose();
        base.DisposeSelf();
    }

    private void Engage()
    {
        AddListeners();
        m_Controller?.HandleOnEngageButtonClicked();
    }
}
