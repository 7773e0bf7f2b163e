/*
 * Holds the references through which ViewPreloaderController drives the screen; it has no logic of
 * its own, and the fields must be assigned before the controller reads them in
 * InitAfterPrefabLoadComplete.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The parts of the splash and title screen.</summary>
public sealed class ViewPreloaderContent : AbstractPallorContent
{
    public SceneObject SplashScreens = null!;
    public Image FadeOverlay = null!;
    public LoadingSpinner LoadingSpinner = null!;
    public SceneObject LoadingParent = null!;
    public Slider LoadingSlider = null!;
    public TextLabel BuildNumberText = null!;
    public TextLabel FlavourText = null!;
    public Button TapToBeginButton = null!;
    public Image FadeBlocker = null!;
    public TitleScreenLayout TitleScreenLayout = null!;
    public CanvasGroup BottomCanvasGroup = null!;
}
