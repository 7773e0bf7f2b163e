/*
 * Fills in the letter, then plays one tween sequence that lifts the black cover, brings down the
 * stamp and reveals the continue button. Initialisation sets the hidden state that PlayIn animates
 * from, so it has to come first. A click raises OnContinueClicked and clears the prompt, whose
 * play-out fades the whole canvas. m_PlaySequence holds whichever animation is current, so that
 * the next one or disposal can kill it.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The letter from Osric Fenwick that opens the story, sealed before the player's eyes.</summary>
public sealed class PromptOsricMessageController()
    : AbstractPallorController(
        ContentGroupConstants.UGUI_PROMPT,
        "PromptOsricMessage_VProc.prefab",
        [LibraryConstants.CORE_UI]
    )
{
    public const float ANIMATION_DURATION = 1;
    public const float ANIMATION_STAMP_DURATION = 0.8f;
    public const float ANIMATION_INTERVAL_WAIT = 0.8f;
    public const float GRINWICK_BADGE_SCALE = 2.4f;

    private PromptOsricMessageContent m_Content = null!;
    private Tween? m_PlaySequence;

    public event Action? OnContinueClicked;

    private Image ButtonImage => m_Content.ContinueButton.RequireComponent<Image>();

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        m_Content = RequireContent<PromptOsricMessageContent>();
        m_Content.ContinueButton.OnClick += OnContinueButton;
        m_Content.ContinueButton.Interactable = false;
        m_Content.OsricMessageText.Text = Copy("CP_OSRIC_MESSAGE_BODY");
        m_Content.FromMessageText.Text = Copy("CP_OSRIC_MESSAGE_FROM");
        m_Content.OsricFenwickText.Text = Copy("CP_OSRIC_FENWICK_NAME");
        m_Content.ContinueText.Text = Copy("CP_OSRIC_CONTINUE_BUTTON");
        m_Content.FadeBlocker.Color = Color.Black;
        // The stamp starts transparent and at 2.4 times its size, so that shrinking to one while
        // it fades in looks like a stamp coming down.
        m_Content.GrinwickStamp.Transform.LocalScale = new Vector3(GRINWICK_BADGE_SCALE);
        GraphicUtil.SetAlpha(m_Content.GrinwickStamp, 0);
        GraphicUtil.SetAlpha(ButtonImage, 0);
        GraphicUtil.SetAlpha(m_Content.ContinueText, 0);
    }

    protected override void PlayIn()
    {
        m_PlaySequence?.Kill();
        // The cover is gone at 1 second, the wait ends at 1.8, the stamp has landed at 2.6 and the
        // button is fully visible at 3.6. Clicks are accepted from 2.6, as the button's fade
        // begins.
        m_PlaySequence = Tween
            .Sequence()
            .Append(m_Content.FadeBlocker.TweenAlpha(0, ANIMATION_DURATION).SetEase(EaseEnum.OUT_QUAD))
            .AppendInterval(ANIMATION_INTERVAL_WAIT)
            .Append(m_Content.GrinwickStamp.TweenAlpha(1, ANIMATION_STAMP_DURATION).SetEase(EaseEnum.OUT_QUAD))
            .Join(
                m_Content
                    .GrinwickStamp.Transform.TweenScale(Vector3.One, ANIMATION_STAMP_DURATION)
                    .SetEase(EaseEnum.OUT_BACK)
            )
            .AppendCallback(() => m_Content.ContinueButton.Interactable = true)
            .Append(ButtonImage.TweenAlpha(1, ANIMATION_DURATION).SetEase(EaseEnum.OUT_QUAD))
            .Join(m_Content.ContinueText.TweenAlpha(1, ANIMATION_DURATION).SetEase(EaseEnum.OUT_QUAD))
            .OnComplete(PlayInComplete);
    }

    protected override void PlayOut()
    {
        // Continue can be clicked while the button is still fading in, so the play-in may be
        // running here and must give way to the fade-out.
        m_PlaySequence?.Kill();
        m_PlaySequence = m_Content
            .PromptCanvas.TweenAlpha(0, ANIMATION_DURATION)
            .SetEase(EaseEnum.IN_QUAD)
            .OnComplete(PlayOutComplete);
    }

    protected override void DisposeSelf()
    {
        // The content is still null when disposal comes before the prefab has loaded, hence the
        // null check.
        m_Content?.ContinueButton.RemoveAllListeners();
        m_PlaySequence?.Kill();
        OnContinueClicked = null;
        base.DisposeSelf();
    }

    private void OnContinueButton()
    {
        // Unsubscribed before the dispatch, so that a second click during the one-second fade-out
        // cannot raise the event again.
        m_Content.ContinueButton.OnClick -= OnContinueButton;
        OnContinueClicked.Dispatch();
        ClearSelf();
    }
}
