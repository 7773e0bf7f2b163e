/*
 * Builds both fades from one staggered sequence: the second part starts at 0.25 while the first
 * runs until 0.5, so the whole takes 0.75. In leads with the background and Out with the panel,
 * which keeps the background up behind the panel both ways. The caller owns the returned sequence
 * and adds the completion or kills it.
 */
namespace Corvane.Pallor.App;

/// <summary>The two overlapping fades with which messages and the loader come and go.</summary>
internal static class OverlayFade
{
    private const float ANIMATION_INSERT = 0.25f;
    private const float ANIMATION_DURATION = 0.5f;

    public static Sequence In(CanvasGroup background, CanvasGroup panel, float backgroundAlpha = 1) =>
        Staggered(background, backgroundAlpha, panel, 1);

    public static Sequence Out(CanvasGroup background, CanvasGroup panel) => Staggered(panel, 0, background, 0);

    private static Sequence Staggered(CanvasGroup first, float firstAlpha, CanvasGroup second, float secondAlpha) =>
        ShellTweens
            .CreateSequence()
            .Append(first.TweenAlpha(firstAlpha, ANIMATION_DURATION).SetEase(EaseEnum.IN_OUT_QUAD))
            .Insert(ANIMATION_INSERT, second.TweenAlpha(secondAlpha, ANIMATION_DURATION).SetEase(EaseEnum.IN_OUT_QUAD));
}
