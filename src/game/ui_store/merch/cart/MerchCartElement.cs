namespace Corvane.Pallor.UIStore;

/// <summary>A badge that counts the units in the cart and opens it.</summary>
public sealed class MerchCartElement : VBehaviour
{
    public Button CartBtn = null!;
    public TextLabel CartLbl = null!;

    private readonly ListenerSet m_Listeners = new();
    private ShopifyManager? m_ShopifyManager;

    protected override void Awake()
    {
        base.Awake();
        m_ShopifyManager = Application.ShopifyManager;
        m_ShopifyManager?.OnCartUpdated += UpdateLabel;
        m_Listeners.Add(CartBtn, ShowCart);
        m_Listeners.Attach();
        UpdateLabel();
    }

    protected override void DisposeSelf()
    {
        m_ShopifyManager?.OnCartUpdated -= UpdateLabel;
        m_Listeners.Detach();
        base.DisposeSelf();
    }

    private void UpdateLabel() => CartLbl.Text = $"{m_ShopifyManager?.GetNumberOfCartItems() ?? 0} Items in Cart";

    private void ShowCart()
    {
        m_Listeners.Detach();
        var cart = Application.ContentManager.Show(new ModalMerchCartController());
        cart.OnModalDismissed += m_Listeners.Attach;

        // The badge's screen lies in front of the cart's group, so it steps aside while the cart is up.
        var ownGroup = GetComponentInParent<ContentGroup>()?.SceneObject;
        cart.OnLoadContentSuccess += (_, _) => ownGroup?.SetActive(false);
        cart.OnPlayOutComplete += (_, _) => ownGroup?.SetActive(true);
    }
}
