/*
 * Writes one role as a title above its entries; InitValues has to store the data before
 * UpdateCellInfo can read it.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>A role in the credits and the lines under it.</summary>
public sealed class CreditsSubHeaderCell : VBehaviour
{
    public TextLabel SubheaderText = null!;
    public TextLabel EntryText = null!;

    private CreditsSubHeaderVO m_VO = null!;

    public void InitValues(CreditsSubHeaderVO vo, Transform parent)
    {
        m_VO = vo;
        UpdateCellInfo();
        Transform.SetParent(parent, false);
    }

    public void UpdateCellInfo()
    {
        SubheaderText.Text = m_VO.SubHeader;
        // The entries share a single label, one to a line, and a role without entries leaves it
        // empty.
        EntryText.Text = string.Join('\n', m_VO.CreditsEntries.Select(entry => entry.Entry));
    }
}
