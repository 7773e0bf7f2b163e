/*
 * Gives ModalPauseController the parts it fills and wires. ModalRoot switches input to the dialog
 * on and off and is what Resume fades, while ContentGroup is what the base class fades in and out.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The parts of the pause dialog.</summary>
public sealed class ModalPauseContent : AbstractPallorContent
{
    public CanvasGroup ModalRoot = null!;
    public CanvasGroup ContentGroup = null!;
    public TextLabel TitleText = null!;
    public Image EpisodeTitleImage = null!;
    public TextLabel StageNameText = null!;
    public SceneObject DreadTitle = null!;
    public Button SFXToggleButton = null!;
    public Button MusicToggleButton = null!;
    public Button ResumeButton = null!;
    public TextLabel ResumeText = null!;
    public Button QuitButton = null!;
    public TextLabel QuitText = null!;
    public Button RestartButton = null!;
    public TextLabel RestartText = null!;
}
