/*
 * Holds the references through which ViewMainController wires buttons, switches input, fades the
 * screen and finds the root for its panels.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The parts of the main menu.</summary>
public sealed class ViewMainContent : AbstractPallorContent
{
    public Image FadeBlocker = null!;
    public CanvasGroup RootCanvasGroup = null!;
    public Button TallowSoupButton = null!;
    public Button StoreButton = null!;
    public Button SettingsButton = null!;
    public Transform ControlRoot = null!;
    public EpisodeSelectControl EpisodeSelect = null!;
    public Button CheatsBtn = null!;
}
