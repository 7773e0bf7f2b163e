/*
 * Switches between a spinner and a picture, with one flag to decide whether a new sprite fades in
 * or replaces the old one at once.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>A slot of the image viewer: a spinner until its picture fades in.</summary>
public sealed class MerchImageViewer : VBehaviour
{
    public Image MerchImg = null!;
    public LoadingSpinner LoadingSpinner = null!;

    private bool m_isSetToLoading;

    public void SetToLoading()
    {
        if (m_isSetToLoading)
            return;

        m_isSetToLoading = true;
        // A fade-in still running would bring the old picture back over the spinner.
        Tween.KillTarget(MerchImg);
        MerchImg.Alpha = 0;
        LoadingSpinner.ShowSpinner();
    }

    public void SetSprite(Sprite? sprite)
    {
        MerchImg.Sprite = sprite;
        // Without a preceding SetToLoading the sprite is swapped at full view, with no fade.
        if (!m_isSetToLoading)
            return;

        m_isSetToLoading = false;
        MerchImg.TweenAlpha(1, MerchPhoto.FADE_SPEED);
        LoadingSpinner.HideSpinner();
    }
}
