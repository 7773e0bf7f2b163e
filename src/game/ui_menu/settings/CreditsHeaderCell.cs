namespace Corvane.Pallor.UIMenu;

/// <summary>The title of a section of the credits.</summary>
public sealed class CreditsHeaderCell : VBehaviour
{
    public TextLabel HeaderText = null!;

    public void InitValues(string header, Transform parent)
    {
        HeaderText.Text = header;
        Transform.SetParent(parent, false);
    }
}
