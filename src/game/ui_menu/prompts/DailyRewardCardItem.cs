namespace Corvane.Pallor.UIMenu;

/// <summary>A picture of a reward and its amount.</summary>
public sealed class DailyRewardCardItem : VBehaviour
{
    [Stored]
    internal Image m_Icon = null!;

    [Stored]
    internal TextLabel m_QuantityText = null!;

    public void SetQuantity(int quantity) => m_QuantityText.Text = QuantityUtil.FormatQuantityLongForm(quantity);
}
