/*
 * Runs the splash as a reveal, a hold and a fade to black, while other loading goes on beside it.
 * Two flags record the end of the fade and the end of that loading, and whichever comes second
 * completes the command. A tap goes straight to the fade to black.
 */
namespace Corvane.Pallor.App;

/// <summary>Reveals, holds and covers the splash logos, then waits behind a spinner if the data is still loading.</summary>
public sealed class AnimateSplashScreenCommand(Button tapButton, Image fadeOverlay, LoadingSpinner loadingSpinner)
    : AbstractCommand
{
    private const float FADE_TIME = 1;
    private const float DISPLAY_TIME = 1;

    private readonly UpdateHandle m_UpdateHandle = UpdateHandle.Create("Showing Splash Logos");
    private bool m_HasFadeCompleted;
    private bool m_HasPreTitleCommandCompleted;

    public void HandleOnPreTitleCommandComplete()
    {
        m_HasPreTitleCommandCompleted = true;
        // Loading ended first, so only the flag is kept and FinishFade completes the command
        // later.
        if (!m_HasFadeCompleted)
            return;
        loadingSpinner.HideSpinner(isImmediate: true);
        CompleteCommand();
    }

    protected override void ExecuteActual()
    {
        loadingSpinner.HideSpinner(isImmediate: true);
        fadeOverlay
            .TweenColor(Color.Clear, FADE_TIME)
            .OnComplete(() => m_UpdateHandle.CallLaterSeconds(DISPLAY_TIME, () => FadeOut(FADE_TIME)));
        tapButton.OnClick += CutShort;
    }

    protected override void DisposeSelf()
    {
        tapButton.OnClick -= CutShort;
        m_UpdateHandle.Dispose();
        base.DisposeSelf();
    }

    /// <summary>
    /// The fade back takes as long as the reveal has run, at the same pace: with the overlay at
    /// alpha 0.25, it lasts 0.75 seconds.
    /// </summary>
    private void CutShort() => FadeOut(1 - fadeOverlay.Color.A);

    private void FadeOut(float seconds)
    {
        // The reveal has to stop first, or it would go on working against the fade to black and
        // its completion would ask the handle for another hold.
        Tween.KillTarget(fadeOverlay);
        m_UpdateHandle.Dispose();
        tapButton.OnClick -= CutShort;
        fadeOverlay.TweenColor(Color.Black, seconds).OnComplete(FinishFade);
    }

    private void FinishFade()
    {
        m_HasFadeCompleted = true;
        if (m_HasPreTitleCommandCompleted)
            CompleteCommand();
        else
            loadingSpinner.ShowSpinner();
    }
}
