namespace Corvane.Pallor.UIMenu;

/// <summary>The parts that every sheet has: a dimmed background, and a titled panel with a close button.</summary>
public abstract class AbstractMenuSheetContent : AbstractPanelContent
{
    public TextLabel HeaderText = null!;
    public Button CloseButton = null!;
}
