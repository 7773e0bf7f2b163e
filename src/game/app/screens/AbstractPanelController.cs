/*
 * Supplies the play-in and play-out of panel screens as two staggered fades. Both come from
 * RestartSequence, so starting one replaces the one that is running, and the screen counts as
 * played in or out when its sequence ends. FadeIn and FadeOut attach no completion themselves, so
 * a subclass that calls them adds its own.
 */
namespace Corvane.Pallor.App;

/// <summary>Base of screens whose background fades in just ahead of their panel, and out just after it.</summary>
public abstract class AbstractPanelController<TContent>(
    string contentGroupID,
    string contentPrefabID,
    params string[] libraries
) : AbstractModalController<TContent>(contentGroupID, contentPrefabID, libraries)
    where TContent : AbstractPanelContent
{
    public const float BACKGROUND_TRANSPARENCY = 0.8f;

    protected virtual float BackgroundAlpha => BACKGROUND_TRANSPARENCY;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        // Starts both groups transparent, so nothing flashes up before the fade-in.
        Content.BGGroup.Alpha = Content.ContentGroup.Alpha = 0;
    }

    protected override void PlayIn() => FadeIn().OnComplete(PlayInComplete);

    protected override void PlayOut() => FadeOut().OnComplete(PlayOutComplete);

    /// <summary>
    /// The background fades from 0 to 0.5 and the panel from 0.25 to 0.75, so the whole sequence
    /// lasts 0.75.
    /// </summary>
    protected Sequence FadeIn() =>
        RestartSequence()
            .Append(Fade(Content.BGGroup, BackgroundAlpha))
            .Insert(ANIMATION_INSERT, Fade(Content.ContentGroup, 1));

    protected Sequence FadeOut() =>
        RestartSequence().Append(Fade(Content.ContentGroup, 0)).Insert(ANIMATION_INSERT, Fade(Content.BGGroup, 0));
}
