/*
 * Fades ContentGroup from 0 to 1 on the way in and back to 0 on the way out, handing
 * PlayInComplete or PlayOutComplete to the fade as its completion callback. Subclasses supply the
 * group and can run fades of their own through Fade.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>A dialog over a run that fades in and out as a whole.</summary>
public abstract class AbstractRunModalController(string contentPrefabID, string[] libraries)
    : AbstractPallorController(ContentGroupConstants.UGUI_MODAL, contentPrefabID, libraries)
{
    private const float ANIMATION_DURATION = 0.5f;

    private Tween? m_PlayInOutSequence;

    protected abstract CanvasGroup ContentGroup { get; }

    protected override void PlayIn()
    {
        ContentGroup.Alpha = 0;
        Fade(ContentGroup, 1, PlayInComplete);
    }

    protected override void PlayOut() => Fade(ContentGroup, 0, PlayOutComplete);

    protected void Fade(CanvasGroup group, float alpha, Action onComplete)
    {
        // One field serves every fade, so a new one stops the last even if that was on another
        // group.
        m_PlayInOutSequence?.Kill();
        m_PlayInOutSequence = group
            .TweenAlpha(alpha, ANIMATION_DURATION)
            .SetEase(EaseEnum.IN_OUT_QUAD)
            .OnComplete(onComplete);
    }

    protected override void DisposeSelf()
    {
        m_PlayInOutSequence?.Kill();
        base.DisposeSelf();
    }
}
