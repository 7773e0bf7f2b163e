namespace Corvane.Pallor.App;

/// <summary>The content of a screen that is a panel in front of a dimmed background.</summary>
public abstract class AbstractPanelContent : AbstractPallorContent
{
    public CanvasGroup BGGroup = null!;
    public CanvasGroup ContentGroup = null!;
}
