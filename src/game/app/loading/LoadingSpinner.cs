/*
 * Pairs an alpha fade with a rotation that Update carries out. ShowSpinner switches the rotation
 * on before fading in, and HideSpinner leaves it on until the fade-out is over, so the image keeps
 * turning while it disappears. Both kill the spinner's running tweens first, so that two fades do
 * not compete for the same alpha. The static FadeIn and FadeOut take any image and kill nothing
 * themselves.
 */
namespace Corvane.Pallor.App;

/// <summary>An image that fades in and turns while something is being waited for.</summary>
public sealed class LoadingSpinner : VBehaviour
{
    private const float FADE_SPEED = 0.5f;
    private const float SPINNER_ROTATION_SPEED = -100;

    public Image Spinner = null!;

    private bool m_IsUpdateEnabled;

    public static void FadeIn(Image img, bool isImmediate = false)
    {
        // A fade-in starts from 0 whatever the current alpha, so a half-visible image drops out
        // first.
        GraphicUtil.SetAlpha(img, isImmediate ? 1 : 0);
        if (!isImmediate)
            img.TweenAlpha(1, FADE_SPEED);
    }

    public static void FadeOut(Image img, bool isImmediate = false, Action? onComplete = null)
    {
        if (!isImmediate)
        {
            // The duration shrinks with the alpha that is left, which keeps the speed constant:
            // from 1 the fade takes 0.5, from 0.4 it takes 0.2.
            img.TweenAlpha(0, img.Color.A * FADE_SPEED).OnComplete(() => onComplete?.Invoke());
            return;
        }
        GraphicUtil.SetAlpha(img, 0);
        onComplete?.Invoke();
    }

    public void ShowSpinner()
    {
        EnableSpinnerRotation();
        KillTweens();
        FadeIn(Spinner);
    }

    public void HideSpinner(bool isImmediate = false) => HideSpinner(null, isImmediate);

    public void HideSpinner(Action? onComplete, bool isImmediate = false)
    {
        KillTweens();
        FadeOut(
            Spinner,
            isImmediate,
            () =>
            {
                DisableSpinnerRotation();
                onComplete?.Invoke();
            }
        );
    }

    public void EnableSpinnerRotation() => m_IsUpdateEnabled = true;

    public void DisableSpinnerRotation() => m_IsUpdateEnabled = false;

    protected override void Update()
    {
        // Scaled by the frame time, so the turning speed does not depend on the frame rate.
        if (m_IsUpdateEnabled)
            Spinner.Transform.LocalRotation *= Quaternion.AngleAxis(
                SPINNER_ROTATION_SPEED * Time.DeltaTime,
                Vector3.Forward
            );
    }

    protected override void DisposeSelf()
    {
        DisableSpinnerRotation();
        KillTweens();
        base.DisposeSelf();
    }

    private void KillTweens()
    {
        // Tweens are killed by target, so the image and its transform need a call each.
        Tween.KillTarget(Spinner);
        Tween.KillTarget(Spinner.Transform);
    }
}
