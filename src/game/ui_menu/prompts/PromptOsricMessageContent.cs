/*
 * Holds the prefab references that PromptOsricMessageController fills with copy and animates: the
 * letter's texts, the stamp, the cover that fades away and the continue button.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The parts of the story letter.</summary>
public sealed class PromptOsricMessageContent : AbstractPallorContent
{
    public CanvasGroup PromptCanvas = null!;
    public Image GrinwickStamp = null!;
    public Image FadeBlocker = null!;
    public TextLabel OsricMessageText = null!;
    public TextLabel FromMessageText = null!;
    public TextLabel OsricFenwickText = null!;
    public Button ContinueButton = null!;
    public TextLabel ContinueText = null!;
}
