/*
 * Turns the unseen merchandise IDs and the login flag into a queue of cards and shows them one at
 * a time in a scrolling carousel. The queue is built once the prefab has loaded, but the run
 * starts only after play-in completes. One footer button serves the whole run: ShowButton swaps
 * its label and m_FooterAction, first to next and then, once the queue is empty, to done, which
 * clears the prompt. Spawned cards stay in m_CardList until DisposeSelf disposes them.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>Shows newly unlocked merchandise, and then the account offer, as a short run of result cards.</summary>
public sealed class PromptMainMenuUnlocksController(MainMenuUnlocksDataVO dataVO)
    : AbstractPallorController(
        ContentGroupConstants.UGUI_PROMPT,
        "PromptMainMenuUnlocks_VProc.prefab",
        [LibraryConstants.GAME_OVER_UI, LibraryConstants.META_GAME_UI, LibraryConstants.CORE_UI]
    )
{
    public const float BUTTON_FADE_TIME = 0.3f;

    private readonly Queue<GameOverCardVO> m_CardSequence = [];
    private readonly List<AbstractGameOverCard> m_CardList = [];
    private PromptMainMenuUnlocksContent m_Content = null!;
    private AbstractGameOverCard? m_ActiveCard;
    private Sequence? m_ShowButtonSequence;
    /// <summary>
    /// The button's listener is attached once and reads this field at each click, so a change of
    /// action needs no unsubscribing. It stays null until the first ShowButton callback runs.
    /// </summary>
    private Action? m_FooterAction;

    protected override void PreloadContentHook(SequentialCommand sequence, LibraryHandle libraryHandle)
    {
        if (dataVO.UnseenMerchUnlockIDs.Count > 0 || dataVO.ShouldShowLoginUpsell)
            libraryHandle.AddLibraries([LibraryConstants.STORE_ICONS]);
        if (dataVO.ShouldShowLoginUpsell)
            libraryHandle.AddLibraries([LibraryConstants.DIALOG_PICTURES]);
        base.PreloadContentHook(sequence, libraryHandle);
    }

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        m_Content = RequireContent<PromptMainMenuUnlocksContent>();
        m_Content.ButtonCanvasGroup.Alpha = m_Content.TallowSoupControl.Alpha = 0;
        m_Content.FooterRoot.SetActive(false);
        m_Content.DoneButton.OnClick += () => m_FooterAction.Dispatch();
        BuildCardSequence();
    }

    protected override void PlayIn() => UpdateHandle.CallNextFrame(PlayInComplete);

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        BeginCardSequence();
    }

    protected override void PlayOut() => PlayOutComplete();

    protected override void DisposeSelf()
    {
        m_ShowButtonSequence?.Kill();
        foreach (var card in m_CardList)
            card.Dispose();
        m_CardList.Clear();
        base.DisposeSelf();
    }

    private void BuildCardSequence()
    {
        // Merchandise comes before the offer: IDs a and b with the login flag set give MERCH a,
        // MERCH b, LOGIN.
        foreach (string id in dataVO.UnseenMerchUnlockIDs)
            m_CardSequence.Enqueue(new GameOverCardVO { Type = GameOverCardEnum.MERCH, MerchID = id });
        if (dataVO.ShouldShowLoginUpsell)
            m_CardSequence.Enqueue(new GameOverCardVO { Type = GameOverCardEnum.LOGIN });
    }

    private void BeginCardSequence()
    {
        m_Content.CardScrollRect.Enabled = true;
        // With one card or none, ShowDoneButton runs within this same call and kills the sequence
        // started here, so the button goes to done.
        ShowNextButton();
        if (m_CardSequence.Count > 0)
            ShowNextCard();
        else
            ShowDoneButton();
    }

    private void ShowNextCard()
    {
        // NEXT can still be pressed while it fades out behind the last card.
        if (!m_CardSequence.TryDequeue(out var cardVO))
            return;

        m_ActiveCard?.Skip();
        var carousel = m_Content.CardScrollRect;
        var card = m_ActiveCard = Spawn<AbstractGameOverCard>(cardVO.GetPrefabID(), carousel.Content);
        card.SceneObject.SetActive(true);
        m_CardList.Add(card);
        // Focus waits a frame, and the prompt may be disposed by then, hence the check. The index
        // is worked out at that moment and means the last child: with three children it is 2.
        UpdateHandle.CallNextFrame(() =>
        {
            if (!IsDisposed)
                carousel.FocusOnIndex(carousel.Content.ChildCount - 1);
        });

        card.Init(null);
        if (card is GameOverMerchCard merchCard)
            merchCard.ShowMerch(cardVO.MerchID!);
        card.Play(() =>
        {
            // A skipped card may report its end after a later one has taken the field; the
            // comparison keeps it from clearing its successor.
            if (m_ActiveCard == card)
                m_ActiveCard = null;
        });
        if (m_CardSequence.Count == 0)
            ShowDoneButton();
    }

    private void ShowNextButton() => ShowButton("CP_MAIN_MENU_UNLOCKS_NEXT", ShowNextCard);

    private void ShowDoneButton() => ShowButton("CP_MAIN_MENU_UNLOCKS_DONE", ClearSelf);

    private void ShowButton(string textKey, Action onClick)
    {
        m_ShowButtonSequence?.Kill();
        m_ShowButtonSequence = Tween.Sequence();
        // Only a footer already on screen has to fade out first. Replacing a visible button takes
        // 0.3 seconds out and 0.3 in, with the label and the action changed together in between.
        if (m_Content.FooterRoot.ActiveSelf)
            m_ShowButtonSequence.Append(FeedbackTweens.Fade(m_Content.ButtonCanvasGroup, 0, BUTTON_FADE_TIME));
        m_ShowButtonSequence
            .AppendCallback(() =>
            {
                m_Content.FooterRoot.SetActive(true);
                m_Content.ButtonCanvasGroup.Alpha = 0;
                m_Content.DoneText.Text = Copy(textKey);
                m_FooterAction = onClick;
            })
            .Append(FeedbackTweens.Fade(m_Content.ButtonCanvasGroup, 1, BUTTON_FADE_TIME));
    }
}
