/*
 * Shows one store item and, once its product details are ready, a pulsing offer of soup. Call Init
 * first and ShowMerch after it, because Init blanks the offer text that ShowMerch may fill at
 * once. Neither reads game data, so Init may be given null. The offer's loop runs apart from the
 * populate sequence, so skipping the card does not stop it.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The card that presents a newly unlocked piece of merchandise, and the soup that buying it brings.</summary>
public sealed class GameOverMerchCard : AbstractGameOverCard
{
    [Stored]
    internal TextLabel m_HeaderText = null!;

    [Stored]
    internal MerchStoreItemCell m_MerchStoreItemCell = null!;

    [Stored]
    internal TextLabel m_TallowSoupText = null!;

    private MerchStoreItemVO m_MerchStoreItemVO = null!;
    private Sequence? m_PopSequence;

    public override void Init(GameOverDataVO? gameOverData)
    {
        base.Init(gameOverData);
        m_HeaderText.Text = Copy("CP_STORE_NOW_AVAILABLE");
        m_HeaderText.SetAlpha(0);
        m_TallowSoupText.Text = "";
    }

    public void ShowMerch(string id)
    {
        // Set before the handler can run, because the handler reads the price from it.
        m_MerchStoreItemVO = Application.ShopifyManager.GetMerchProductByID(id)!;
        m_MerchStoreItemCell.Init(m_MerchStoreItemVO);
        m_MerchStoreItemCell.OnProductDetailsReady += HandleOnProductDetailsReady;
        // A card whose product already has its details has said so inside Init.
        if (m_MerchStoreItemCell.HasProductDetails)
            HandleOnProductDetailsReady();
        // Requested after subscribing, so that an immediate answer still reaches the handler.
        m_MerchStoreItemCell.RequestProductDetails();
        User.RemoveUnseenMerchOffer(id);
    }

    protected override Sequence BuildPopulateSequence() => Tween.Sequence().FadeIn(m_HeaderText);

    protected override void DisposeSelf()
    {
        // The loop is endless and the base class does not hold it, so it is stopped here.
        m_PopSequence?.Kill();
        base.DisposeSelf();
    }

    private void HandleOnProductDetailsReady()
    {
        m_TallowSoupText.Text = Copy(
            "CP_MERCH_TALLOW_SOUP_SPECIAL_OFFER",
            UIAssets.Grouped(Application.AppDataVO.Store.MerchUSDToTallowSoup(m_MerchStoreItemVO.PricingVO.Price))
        );
        // The handler can run more than once, and two loops would fight over one scale.
        m_PopSequence?.Kill();
        m_PopSequence = CardAnimation.StartPopLoop(m_TallowSoupText);
    }
}
