/*
 * Runs four sprites through one image, each dropping in from a larger scale, holding, then fading.
 * Play kills a countdown that is still running before it builds the next, and the image is hidden
 * before the caller's callback runs.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>Counts three, two, one, go in real time.</summary>
internal sealed class HudCountdown(Image image) : IDisposable
{
    private const float START_SCALE = 2.5f;
    private const float END_SCALE = 1.5f;
    private const float DROP_DURATION = 0.3f;
    private const float HOLD_DURATION = 0.3f;
    private const float FADE_DURATION = 0.2f;

    private static readonly string[] COUNTDOWN_SPRITE_NAMES = ["Countdown3", "Countdown2", "Countdown1", "CountdownGo"];

    private Sequence? m_CountdownSequence;

    public void Play(Action onComplete)
    {
        m_CountdownSequence?.Kill();
        m_CountdownSequence = Tween.Sequence();
        // The fade-in runs alongside the drop, so a step lasts 0.3 + 0.3 + 0.2 = 0.8 seconds and
        // all four take 3.2.
        foreach (string name in COUNTDOWN_SPRITE_NAMES)
        {
            m_CountdownSequence
                .AppendCallback(() => ShowStep(name))
                .Append(image.Transform.TweenScale(END_SCALE, DROP_DURATION).SetEase(EaseEnum.IN_QUAD))
                .Join(image.TweenAlpha(1, DROP_DURATION).SetEase(EaseEnum.IN_OUT_QUAD))
                .AppendInterval(HOLD_DURATION)
                .Append(image.TweenAlpha(0, FADE_DURATION).SetEase(EaseEnum.IN_OUT_QUAD));
        }
        m_CountdownSequence.OnComplete(() =>
        {
            image.Sprite = null;
            image.SceneObject.SetActive(false);
            onComplete();
        });
    }

    public void Dispose() => m_CountdownSequence?.Kill();

    /// <summary>
    /// Runs as its step begins, because the step before leaves the image at the end scale and fully
    /// transparent.
    /// </summary>
    private void ShowStep(string spriteName)
    {
        image.SceneObject.SetActive(true);
        image.Sprite = UIAssets.GetSprite(LibraryConstants.GAMEPLAY_SPRITES, spriteName);
        UIUtil.SetTrimmedSpriteSizeAndPivot(image);
        image.SetAlpha(0);
        image.Transform.LocalScale = new Vector3(START_SCALE);
        UIAssets.PlaySound("CountdownTick.wav");
    }
}
