/*
 * Holds the prefab references that PromptMainMenuUnlocksController drives: the scroll rect whose
 * content receives the cards, and the footer whose single button serves for both next and done.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The parts of the unlocks prompt.</summary>
public sealed class PromptMainMenuUnlocksContent : AbstractPallorContent
{
    public ElementSnapScrollRect CardScrollRect = null!;
    public CanvasGroup TallowSoupControl = null!;
    public SceneObject FooterRoot = null!;
    public Button DoneButton = null!;
    public TextLabel DoneText = null!;
    public CanvasGroup ButtonCanvasGroup = null!;
    public CanvasGroup RootCanvasGroup = null!;
    public TextLabel TallowSoupText = null!;
}
