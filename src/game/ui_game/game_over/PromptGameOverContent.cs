namespace Corvane.Pallor.UIGame;

/// <summary>The parts of the screen that closes a run.</summary>
public sealed class PromptGameOverContent : AbstractPallorContent
{
    public ElementSnapScrollRect CardScrollRect = null!;
    public CanvasGroup TallowSoupControl = null!;
    public TextLabel TallowSoupText = null!;

    /// <summary>Dims the world once the ending is over and the cards begin.</summary>
    public CanvasGroup Backdrop = null!;

    public CanvasGroup ButtonsGroup = null!;
    public Button SkipCinematicButton = null!;
    public TextLabel SkipCinematicText = null!;
    public Button NextCardButton = null!;
    public TextLabel NextCardText = null!;
    public Button ReplayButton = null!;
    public TextLabel ReplayText = null!;
    public Button BackToMenuButton = null!;
    public TextLabel BackToMenuText = null!;
}
