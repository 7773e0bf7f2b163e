/*
 * Takes the first screen from black to the player's tap. After play-in a PreloaderCommandSequence
 * runs, feeding the slider and the flavour text, and its splash callback uncovers the title
 * picture. On its completion the bottom panel fades out, exchanges the slider for the tap button
 * and fades back in. The tap then darkens the screen and starts the AppStartupCommandSequence.
 * DisposeSelf releases whichever sequences still exist.
 */
using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>The first screen: it shows the splash and the title while the game loads, and waits for a tap.</summary>
public sealed class ViewPreloaderController()
    : AbstractPallorController(
        ContentGroupConstants.UGUI_VIEW,
        "ViewPreloader_VProc.prefab",
        [
            LibraryConstants.CORE_UI,
            "LibraryGameLogoUIAssets",
            "LibraryGameTitleScreenUIAssets",
            LibraryConstants.INITIAL_AUDIO,
        ]
    )
{
    public const float ANIMATION_DURATION = 0.5f;

    private PreloaderCommandSequence? m_PreloadSequence;
    private AppStartupCommandSequence? m_AppStartupSequence;
    private ViewPreloaderContent m_Content = null!;
    /// <summary>
    /// Holds the bottom panel's exchange or the play-out fade, and starting either kills the one
    /// before. The blocker fades begun by the splash callback and by the tap are not kept here.
    /// </summary>
    private Tween? m_PlayInOutSequence;

    // Nothing could show the progress of the first screen's own loading.
    protected override void PreloadContentHook(SequentialCommand sequence, LibraryHandle libraryHandle) { }

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        m_Content = RequireContent<ViewPreloaderContent>();
        // PlayIn completes at once without a fade, so the screen has to be black already. The
        // blocker stays black until the splash callback fades it.
        m_Content.FadeOverlay.Color = m_Content.FadeBlocker.Color = Color.Black;
    }

    protected override void PlayIn() => PlayInComplete();

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        m_PreloadSequence = new PreloaderCommandSequence(
            m_Content.TapToBeginButton,
            m_Content.FadeOverlay,
            m_Content.LoadingSpinner,
            OnSplashScreensComplete
        );
        // Both handlers are attached before Execute, so that progress or completion raised during
        // that call is not missed.
        m_PreloadSequence.OnProgress += HandlePreloadSequenceProgress;
        m_PreloadSequence.OnComplete += HandlePreloadSequenceComplete;
        m_PreloadSequence.Execute();
        m_Content.BuildNumberText.Text = BuildLabel;
        m_Content.FlavourText.Text = Copy("CP_PRELOADER_DOWNLOADING");
    }

    protected override void PlayOut()
    {
        m_PlayInOutSequence?.Kill();
        // Play-out is reported complete only when the blocker has fully covered the screen.
        m_PlayInOutSequence = FadeBlockerTo(1).OnComplete(PlayOutComplete);
    }

    protected override void DisposeSelf()
    {
        // The content is still null if the controller is disposed before its prefab has loaded.
        m_Content?.TapToBeginButton.RemoveAllListeners();
        m_PreloadSequence?.Dispose();
        m_AppStartupSequence?.Dispose();
        m_PlayInOutSequence?.Kill();
        base.DisposeSelf();
    }

    private Tween FadeBlockerTo(float alpha) => FeedbackTweens.Fade(m_Content.FadeBlocker, alpha, ANIMATION_DURATION);

    private void OnSplashScreensComplete(object? sender, EventArgs args)
    {
        m_Content.TitleScreenLayout.Init(true);
        m_Content.LoadingParent.SetActive(true);
        // The splash is switched off and the title set up before the blocker begins to clear, so
        // the fade uncovers the finished picture.
        m_Content.SplashScreens.SetActive(false);
        FadeBlockerTo(0);
    }

    private void HandlePreloadSequenceProgress()
    {
        m_Content.LoadingSlider.Value = m_PreloadSequence?.Progress ?? 1;
        m_Content.FlavourText.Text = m_PreloadSequence?.FlavourText ?? "Welcome";
    }

    private void HandlePreloadSequenceComplete()
    {
        m_PreloadSequence?.Dispose();
        // Cleared so that DisposeSelf does not dispose it again; the progress handler then falls
        // back to a full slider and a fixed text.
        m_PreloadSequence = null;
        m_PlayInOutSequence?.Kill();
        m_PlayInOutSequence = Tween
            .Sequence()
            .Append(m_Content.BottomCanvasGroup.TweenAlpha(0, ANIMATION_DURATION).SetEase(EaseEnum.OUT_QUAD))
            .AppendCallback(SwitchBottomPanelContent)
            .Append(FeedbackTweens.Fade(m_Content.BottomCanvasGroup, 1, ANIMATION_DURATION));
    }

    /// <summary>
    /// Runs between the two fades, when the panel's alpha is 0, so the exchange is not seen. The
    /// tap handler is attached only here, which keeps a tap from starting the game before
    /// preloading is complete.
    /// </summary>
    private void SwitchBottomPanelContent()
    {
        m_Content.LoadingSlider.SceneObject.SetActive(false);
        m_Content.TapToBeginButton.SceneObject.SetActive(true);
        m_Content.FlavourText.Text = Copy("TAP_TO_CONTINUE");
        m_Content.TapToBeginButton.OnClick += OnTapToBeginButton;
    }

    private void OnTapToBeginButton()
    {
        // Removed first, so a second tap during the fade cannot start another startup sequence.
        m_Content.TapToBeginButton.OnClick -= OnTapToBeginButton;
        FadeBlockerTo(1);
        PlayInterfaceSound(CLICK_SOUND);
        m_AppStartupSequence = new AppStartupCommandSequence();
        m_AppStartupSequence.Execute();
    }
}
