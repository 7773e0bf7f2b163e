/*
 * Shows the tutorial's pages one after another and records that the player has seen them. After
 * the fade-in it starts TutorialGrinwickController, which watches the player's moves and calls
 * CheckForNextPage when the current page's move has been made. That call shows the next page or,
 * after the last, closes the tutorial; skipping leads to the same closing step. Closing stops the
 * input, sets the seen flags, saves, and only then raises OnTutorialComplete and clears the
 * prompt.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>Teaches the controls over eight pages, each of which waits for the player to make its move.</summary>
public sealed class PromptTutorialController()
    : AbstractPallorController(
        ContentGroupConstants.UGUI_PROMPT,
        "PromptTutorial_VProc.prefab",
        ["LibraryTutorialUIAssets", LibraryConstants.CORE_UI]
    )
{
    private const float ANIMATION_DURATION = 0.5f;
    private const float ANIMATION_INSERT = 0.25f;

    /// <summary>
    /// Read by page index, so the order must match the pages of the content, and each page needs an
    /// entry.
    /// </summary>
    private static readonly string[] TutorialPageCopyConstant =
    [
        "CP_TUTORIAL_PAGE_ONE",
        "CP_TUTORIAL_PAGE_TWO",
        "CP_TUTORIAL_PAGE_THREE",
        "CP_TUTORIAL_PAGE_FOUR",
        "CP_TUTORIAL_PAGE_FIVE",
        "CP_TUTORIAL_PAGE_SIX",
        "CP_TUTORIAL_PAGE_SEVEN",
        "CP_TUTORIAL_PAGE_EIGHT",
    ];

    private PromptTutorialContent m_Content = null!;
    private TutorialGrinwickController m_TutorialGrinwickController = null!;
    private Sequence? m_PlayInOutSequence;
    private Sequence? m_PageSequence;
    /// <summary>
    /// Counts from zero, and equals the page count once the last page is cleared, when it no longer
    /// points to a page.
    /// </summary>
    private int m_CurrentPageIndex;
    private bool m_IsClosing;

    public event Action? OnTutorialComplete;

    public TutorialPages CurrentPage => (TutorialPages)m_CurrentPageIndex;
    public bool OnFirstPage => m_CurrentPageIndex == 0;
    /// <summary>
    /// Goes by the zero-based index: the first, third, fifth and seventh pages are even and use the
    /// top line, the others the bottom line.
    /// </summary>
    public bool OnEvenPage => m_CurrentPageIndex % 2 == 0;

    /// <summary>The last page has been cleared.</summary>
    public bool OnFinalPage => m_CurrentPageIndex >= m_Content.TutorialPages.Count;
    /// <summary>
    /// True until the page's whole sequence has played; TutorialGrinwickController ignores cleared
    /// steps until then.
    /// </summary>
    public bool AnimationInProgress => m_PageSequence is { IsActive: true };

    private TextLabel CurrentInstructionText =>
        OnEvenPage ? m_Content.TopInstructionText : m_Content.BottomInstructionText;

    /// <summary>
    /// With eight pages, clearing the one at index 7 raises the index to 8, which closes the
    /// tutorial instead of showing a page.
    /// </summary>
    public void CheckForNextPage()
    {
        m_CurrentPageIndex++;
        if (OnFinalPage)
            CloseTutorialPrompt();
        else
            ShowNextTutorialPage();
    }

    protected override void PreloadContentHook(SequentialCommand sequence, LibraryHandle libraryHandle)
    {
        // Index 0 puts the loader ahead of the commands that are already in the sequence.
        sequence.InsertCommand(0, new ShowLoaderCommand(ContentLoadProgress));
        base.PreloadContentHook(sequence, libraryHandle);
    }

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        m_Content = RequireContent<PromptTutorialContent>();
        m_TutorialGrinwickController = m_Content.GetComponentInChildren<TutorialGrinwickController>()!;
        m_Content.SkipText.Text = Copy("CP_TUTORIAL_SKIP_BUTTON");
        // A player who has not seen the tutorial gets no skip button.
        m_Content.SkipButton.SceneObject.SetActive(User.HasSeenTutorialPrompt);
        m_Content.TopInstructionText.Text = m_Content.BottomInstructionText.Text = "";
        CardAnimation.Hide(m_Content.TopInstructionText, m_Content.BottomInstructionText);
        m_Content.BGGroup.Alpha = m_Content.ContentGroup.Alpha = 0;
        // Every page starts transparent and inactive; ShowNextTutorialPage activates each one when
        // its turn comes.
        foreach (var page in m_Content.TutorialPages)
        {
            page.Alpha = 0;
            page.SceneObject.SetActive(false);
        }
        Application.GenericLoader.Hide(ContentLoadProgress, null);
    }

    /// <summary>
    /// The content starts to fade in 0.25 seconds after the background and so overlaps it; the
    /// whole takes 0.75 seconds.
    /// </summary>
    protected override void PlayIn() =>
        m_PlayInOutSequence = Tween
            .Sequence()
            .Append(Fade(m_Content.BGGroup, 1))
            .Insert(ANIMATION_INSERT, Fade(m_Content.ContentGroup, 1))
            .OnComplete(PlayInComplete);

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        // Waits for the fade-in, so moves do not count before the player can see the runner.
        m_TutorialGrinwickController.Init(this);
        m_Content.SkipButton.OnClick += AskToSkip;
        ShowNextTutorialPage();
    }

    /// <summary>
    /// Unlike the way in, the two fades do not overlap: the content goes first, then the
    /// background, for one second in all.
    /// </summary>
    protected override void PlayOut()
    {
        m_PlayInOutSequence?.Kill();
        m_PlayInOutSequence = Tween
            .Sequence()
            .Append(Fade(m_Content.ContentGroup, 0))
            .Append(Fade(m_Content.BGGroup, 0))
            .OnComplete(PlayOutComplete);
    }

    protected override void DisposeSelf()
    {
        OnTutorialComplete = null;
        m_PlayInOutSequence?.Kill();
        m_PageSequence?.Kill();
        // Still null if the prompt is disposed before its content has loaded.
        m_TutorialGrinwickController?.Dispose();
        base.DisposeSelf();
    }

    private static Tween Fade(CanvasGroup group, float alpha) =>
        group.TweenAlpha(alpha, ANIMATION_DURATION).SetEase(EaseEnum.IN_OUT_QUAD);

    private static Tween Fade(TextLabel text, float alpha) =>
        text.TweenAlpha(alpha, ANIMATION_DURATION).SetEase(EaseEnum.IN_OUT_QUAD);

    /// <summary>Pages come in pairs: the second adds its line under the first's, and the next pair clears both.</summary>
    private void ShowNextTutorialPage()
    {
        // Index, line and page are fixed here because the callbacks below run later and must use
        // the page they were built for.
        int index = m_CurrentPageIndex;
        var line = CurrentInstructionText;
        var page = m_Content.TutorialPages[index];

        m_PageSequence?.Kill();
        m_PageSequence = Tween.Sequence();
        if (!OnFirstPage)
        {
            var previous = m_Content.TutorialPages[index - 1];
            // Going to index 2 fades both lines, then the old page, then brings in the new line
            // and the new page: four steps of 0.5 seconds, two seconds in all. Going to index 1
            // leaves the top line standing and takes 1.5 seconds.
            if (OnEvenPage)
                m_PageSequence
                    .Append(Fade(m_Content.TopInstructionText, 0))
                    .Join(Fade(m_Content.BottomInstructionText, 0));
            m_PageSequence.Append(Fade(previous, 0)).AppendCallback(() => previous.SceneObject.SetActive(false));
        }
        // The text changes while its line is transparent, so the player does not see the words
        // switch.
        m_PageSequence
            .AppendCallback(() => line.Text = Copy(TutorialPageCopyConstant[index]))
            .Append(Fade(line, 1))
            .AppendCallback(() => page.SceneObject.SetActive(true))
            .Append(Fade(page, 1));
    }

    /// <summary>
    /// The tutorial goes on behind the dialog; "no" has no callback, and "yes" leads to one more
    /// dialog before anything closes.
    /// </summary>
    private void AskToSkip() =>
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderRaw("")
                .AddMessageBodyKey("CP_TUTORIAL_SKIP_MESSAGE")
                .AddBlackButtonWithCopy("CP_TUTORIAL_SKIP_MESSAGE_YES", ConfirmSkip)
                .AddWhiteButtonWithCopy("CP_TUTORIAL_SKIP_MESSAGE_NO", null)
        );

    private void ConfirmSkip() =>
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderRaw("")
                .AddMessageBodyKey("CP_TUTORIAL_SKIP_CONFIRMATION")
                .AddBlackButtonWithCopy("CP_TUTORIAL_SKIP_CONFIRMATION_OK", CloseTutorialPrompt)
        );

    private void CloseTutorialPrompt()
    {
        // The last page can clear while the skip dialog is open.
        if (m_IsClosing)
            return;

        m_IsClosing = true;
        m_Content.SkipButton.OnClick -= AskToSkip;
        // Stops the step checks and the input now, so no page can advance while the settings are
        // being saved.
        m_TutorialGrinwickController.TutorialPromptClosing();
        // ShowTutorialPromptCommand skips the tutorial if either of these two flags is set.
        User.HasSeenTutorialPrompt = true;
        Application.LocalSettingsVO.HasTutorialBeenShown = true;
        UIAssets.SaveSettingsThen(CompleteTutorial);
    }

    private void CompleteTutorial()
    {
        // DisposeSelf empties the event, so the listeners are told before the prompt is cleared.
        OnTutorialComplete?.Invoke();
        ClearSelf();
    }
}
