/*
 * Fades a promotion in, then waits for one of two taps: close, or follow the link. Either raises
 * its event and dismisses the prompt. A derived prompt passes in its prefab, link and tracking
 * event, and the flow here does the rest. Buttons respond only between the two fades.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>Base of the prompts that promote something behind a link.</summary>
public abstract class AbstractPromptCrossPromoController(string contentPrefabID, string url, string tappedEvent)
    : AbstractModalController<AbstractPromptCrossPromoContent>(
        ContentGroupConstants.UGUI_PROMPT,
        contentPrefabID,
        StoreAssets.CROSS_PROMO_LIBRARY
    )
{
    private const float PLAY_IN_OUT_TIME = 0.5f;

    public event Action? OnClosePressed;
    public event Action? OnInteractPressed;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        (Content.CanvasGroup.Interactable, Content.CanvasGroup.Alpha) = (false, 0);
        Listen(Content.CloseButton, HandleOnClosePressed);
        Listen(Content.InteractButton, HandleOnInteractPressed);
    }

    protected override void PlayIn() =>
        RestartSequence()
            .Append(Content.CanvasGroup.TweenAlpha(1, PLAY_IN_OUT_TIME))
            .OnComplete(() =>
            {
                // Taps count from here on, so the prompt cannot be dismissed halfway through its
                // fade-in.
                Content.CanvasGroup.Interactable = true;
                PlayInComplete();
            });

    protected override void PlayOut()
    {
        // Goes off before the fade, so that a second tap cannot open the link or dismiss again.
        Content.CanvasGroup.Interactable = false;
        RestartSequence().Append(Content.CanvasGroup.TweenAlpha(0, PLAY_IN_OUT_TIME)).OnComplete(PlayOutComplete);
    }

    private void HandleOnClosePressed()
    {
        OnClosePressed.Dispatch();
        Dismiss();
    }

    private void HandleOnInteractPressed()
    {
        Device.OpenUrl(url);
        TrackingManager.Track(tappedEvent);
        // Raised after the link is opened and tracked, and before the prompt starts to go.
        OnInteractPressed.Dispatch();
        Dismiss();
    }
}
