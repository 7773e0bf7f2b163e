/*
 * Shows one save's balance and masked address, and swaps backgrounds and text colours when the
 * controller marks it as picked.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>One of the two saves of a sync conflict: its balance and its masked e-mail address.</summary>
public sealed class SyncConflictPanel : VBehaviour
{
    public static readonly Color DEFAULT_COLOR = new(0.78f, 0.78f, 0.78f);

    public SceneObject RegularBackgroundGO = null!;
    public SceneObject SelectedBackgroundGO = null!;
    public TextLabel TallowSoupAmountText = null!;
    public TextLabel HiddenEmailLbl = null!;

    public bool IsSelected { get; private set; }

    public void Init(long tallowSoupAmount, string? hiddenEmail)
    {
        TallowSoupAmountText.Text = QuantityUtil.FormatQuantityLongForm(tallowSoupAmount);
        HiddenEmailLbl.Text = hiddenEmail;
        // Both panels start unselected, so neither save looks preferred before the player picks
        // one.
        HandleOnToggleSelection(false);
    }

    /// <summary>
    /// Sets the look outright from the argument and does not flip it, so repeated calls with the
    /// same value are harmless. The controller keeps the two panels opposite by passing them
    /// opposite values.
    /// </summary>
    public void HandleOnToggleSelection(bool isSelected)
    {
        IsSelected = isSelected;
        RegularBackgroundGO.SetActive(!isSelected);
        SelectedBackgroundGO.SetActive(isSelected);
        TallowSoupAmountText.Color = isSelected ? Color.Black : Color.White;
        HiddenEmailLbl.Color = isSelected ? Color.Black : DEFAULT_COLOR;
    }
}
