/*
 * Holds the scroll view, its content and the layout whose padding PromptCreditsController enlarges
 * for the roll.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The parts of the credits.</summary>
public sealed class PromptCreditsContent : AbstractMenuSheetContent
{
    public ScrollRect CreditsScroll = null!;
    public RectTransform CreditsContent = null!;
    public VerticalLayoutGroup CreditsLayout = null!;
}
