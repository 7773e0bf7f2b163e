/*
 * Gives PromptTutorialController its texts, groups and pages; the pages are shown in list order,
 * and their count decides when the tutorial ends.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The parts of the tutorial.</summary>
public sealed class PromptTutorialContent : AbstractPallorContent
{
    public TextLabel TopInstructionText = null!;
    public TextLabel BottomInstructionText = null!;
    public List<CanvasGroup> TutorialPages = [];
    public Button SkipButton = null!;
    public TextLabel SkipText = null!;
    public CanvasGroup BGGroup = null!;
    public CanvasGroup ContentGroup = null!;
}
