namespace Corvane.Pallor.UIMenu;

/// <summary>A role in the credits and the lines under it.</summary>
public sealed class CreditsSubHeaderCell : VBehaviour
{
    public TextLabel SubheaderText = null!;
    public TextLabel EntryText = null!;

    public void InitValues(CreditsSubHeaderVO vo, Transform parent)
    {
        SubheaderText.Text = vo.SubHeader;
        EntryText.Text = string.Join('\n', vo.CreditsEntries.Select(entry => entry.Entry));
        Transform.SetParent(parent, false);
    }
}
