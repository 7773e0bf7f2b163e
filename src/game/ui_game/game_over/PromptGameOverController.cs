/*
 * Takes a finished run from its ending to the menu, a replay or a second chance.
 * BeginShowingCards, called from outside or by the skip button, waits for the play-in if need be,
 * then either offers a second chance or goes to BeginMainCardSequence. That settles the run
 * through RunSettlement, which fills m_GameOverData, and turns the results into a queue of cards.
 * The next button deals them one by one through ShowNextCard, and the last card brings up the
 * closing buttons. If the program quits first, the run is settled without the cards.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The screen that closes a run: it offers a second chance, settles the run and deals the result cards.</summary>
public sealed class PromptGameOverController : AbstractPallorController
{
    private const float BUTTON_FADE_TIME = 0.3f;
    private const string INTERSTITIAL_CONTEXT = "post_game_ad";

    private readonly GameOverVO m_GameOverVO;
    private readonly GameSessionVO m_GameSessionVO;
    private readonly List<AbstractGameOverCard> m_CardList = [];
    private Queue<GameOverCardVO> m_CardSequence = [];
    private PromptGameOverContent m_Content = null!;
    /// <summary>
    /// Set by BeginShowingCards, or by HandleOnQuitting if the program ends before that;
    /// RunSettlement writes its results into it.
    /// </summary>
    private GameOverDataVO m_GameOverData = null!;
    /// <summary>
    /// The card whose intro is still playing, or null once it has completed; ShowNextCard skips it
    /// before dealing the next.
    /// </summary>
    private AbstractGameOverCard? m_ActiveCard;
    /// <summary>
    /// What is on screen now. It changes only in SetActiveButtons, midway through a fade, so a
    /// ShowButtons call that replaces a running one still knows whether there is something to fade
    /// out.
    /// </summary>
    private Buttons m_ActiveButtons;
    private Sequence? m_ShowButtonsSequence;
    private bool m_HasSeenCinematic;
    private bool m_HasBegunShowingCards;
    private bool m_HasRegisteredDelayedBeginShowingCards;
    private bool m_IsRunSettled;

    /// <summary>Made as the run ends, for the run that is going on now.</summary>
    public PromptGameOverController(GameOverVO gameOverVO)
        : base(ContentGroupConstants.UGUI_PROMPT, "PromptGameOver_VProc.prefab", [])
    {
        m_GameOverVO = gameOverVO;
        m_GameSessionVO = GameDataManager.Instance.GameSessionVO;
        // The run is over on screen, so a player who closes the window before the cards have paid it is paid anyway.
        Application.OnQuitting += HandleOnQuitting;
    }

    public event Action? OnBeginShowingCards;

    [Flags]
    private enum Buttons
    {
        NONE = 0,
        SKIP_CINEMATIC = 1,
        NEXT_CARD = 2,
        REPLAY = 4,
        BACK_TO_MENU = 8,
    }

    private bool DidPlayerWin => m_GameOverVO.DidPlayerWin;
    private EpisodeEnum Episode => m_GameSessionVO.EpisodeSession.Definition.Type;
    private EpisodeStageEnum Stage => m_GameSessionVO.EpisodeSession.StageDefinition.Stage;
    private CharacterEnum Character => m_GameSessionVO.CharacterSession.Definition.Type;

    public static List<string> RequiredLibrariesForGameSessionVO(GameSessionVO session) =>
        [
            LibraryConstants.GAME_OVER_UI,
            LibraryConstants.STORE_ICONS,
            LibraryConstants.GOALS,
            LibraryConstants.ABILITY_ICONS,
            LibraryConstants.DIALOG_PICTURES,
            LibraryConstants.CORE_UI,
            LibraryConstants.INITIAL_AUDIO,
            session.EpisodeSession.Definition.GetGameOverWinAssetLibraryForCharacter(
                session.CharacterSession.Definition.Type
            ),
            session.CharacterSession.Definition.CharacterUIAssetLibrary,
        ];

    /// <summary>Called when the ending has played or is skipped; only the first call counts.</summary>
    public void BeginShowingCards()
    {
        if (m_HasBegunShowingCards || IsDisposed)
            return;
        if (State != ContentState.PlayedIn)
        {
            // The call is remembered and made again by InitAfterPlayInComplete.
            // m_HasBegunShowingCards stays false here, or that second call would return at once.
            m_HasRegisteredDelayedBeginShowingCards = true;
            return;
        }

        m_HasBegunShowingCards = true;
        OnBeginShowingCards?.Invoke();
        ShowButtons(Buttons.NONE);
        InputManager.Instance.DispatchGamePaused();
        m_Content.Backdrop.TweenAlpha(1, BUTTON_FADE_TIME);
        m_GameOverData = new GameOverDataVO
        {
            GameSession = m_GameSessionVO,
            TallowSoupControl = m_Content.TallowSoupControl,
            TallowSoupText = m_Content.TallowSoupText,
        };

        // Offered after a loss, unless this run has had its second chance or the boss is at LIGHT
        // anger. Otherwise the run goes straight to its cards.
        if (
            !DidPlayerWin
            && !m_GameSessionVO.IsSecondChance
            && GameDataManager.Instance.Boss.AngerState != BossAngerStateEnum.LIGHT
        )
            OfferSecondChance();
        else
            BeginMainCardSequence();
    }

    protected override void PreloadContentHook(SequentialCommand sequence, LibraryHandle libraryHandle)
    {
        // Read before SettleRun records this result, or the run would count itself. A first win in
        // STAGE_1 or STAGE_5 gives false and so no skip button; a win in another stage gives true
        // at once; a loss gives true if the episode has an earlier one.
        m_HasSeenCinematic = DidPlayerWin
            ? Stage is not (EpisodeStageEnum.STAGE_1 or EpisodeStageEnum.STAGE_5)
                || User.HasCompletedGoalForEpisodeStage(Episode, Stage, EpisodeGoalEnum.WIN)
            : User.StatsVO.GetLosses(episode: Episode) > 0;
        libraryHandle.AddLibraries(RequiredLibrariesForGameSessionVO(m_GameSessionVO));
        base.PreloadContentHook(sequence, libraryHandle);
    }

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        m_Content = RequireContent<PromptGameOverContent>();
        m_Content.TallowSoupControl.Alpha = m_Content.Backdrop.Alpha = 0;
        m_Content.CardScrollRect.Enabled = false;
        SetActiveButtons(Buttons.NONE);

        m_Content.SkipCinematicButton.OnClick += BeginShowingCards;
        m_Content.NextCardButton.OnClick += ShowNextCard;
        m_Content.BackToMenuButton.OnClick += HandleOnDonePressed;
        m_Content.ReplayButton.OnClick += HandleOnReplayPressed;

        m_Content.SkipCinematicText.Text = Copy("CP_GAME_OVER_SKIP_BUTTON");
        m_Content.NextCardText.Text = Copy("CP_GAME_OVER_NEXT_CARD_BUTTON");
        m_Content.BackToMenuText.Text = Copy("CP_GAME_OVER_MENU_BUTTON");
        // Keep these texts in step with HandleOnReplayPressed, which picks the stage: a win moves
        // on, a loss repeats the stage.
        m_Content.ReplayText.Text = Copy(
            (DidPlayerWin, Stage) switch
            {
                (true, EpisodeStageEnum.STAGE_5) => "CP_GAME_OVER_PLAY_DREAD_BUTTON",
                (true, _) => "CP_GAME_OVER_NEXT_ACT_BUTTON",
                (false, EpisodeStageEnum.DREAD) => "CP_GAME_OVER_RESTART_DREAD_BUTTON",
                (false, _) => "CP_GAME_OVER_TRY_AGAIN_BUTTON",
            }
        );
    }

    /// <summary>
    /// The play-in ends with the button sequence, even when there are no buttons to show, since
    /// ShowButtons still runs its callback then.
    /// </summary>
    protected override void PlayIn() =>
        ShowButtons(m_HasSeenCinematic ? Buttons.SKIP_CINEMATIC : Buttons.NONE, PlayInComplete);

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        if (m_HasRegisteredDelayedBeginShowingCards)
            BeginShowingCards();
    }

    protected override void PlayOut() => PlayOutComplete();

    protected override void DisposeSelf()
    {
        // Also after a second chance: the run goes on, and its next ending has a prompt of its own.
        PallorApplication.Existing?.OnQuitting -= HandleOnQuitting;
        OnBeginShowingCards = null;
        m_ShowButtonsSequence?.Kill();
        m_CardList.ForEach(card => card.Dispose());
        m_CardList.Clear();
        base.DisposeSelf();
    }

    /// <summary>
    /// Fades out the buttons on screen, swaps them and fades in the new ones, with presses disabled
    /// throughout. Going from NEXT_CARD to the closing buttons takes two fades of 0.3 s, so 0.6 s
    /// in all; from or to NONE, one fade is left out. A new call kills the running sequence, so
    /// that two cannot move the same group.
    /// </summary>
    private void ShowButtons(Buttons buttons, Action? onCompleteCallback = null)
    {
        var group = m_Content.ButtonsGroup;
        group.Interactable = false;
        group.Alpha = 1;
        m_ShowButtonsSequence?.Kill();
        m_ShowButtonsSequence = Tween.Sequence();
        if (m_ActiveButtons != Buttons.NONE)
            m_ShowButtonsSequence.Append(group.TweenAlpha(0, BUTTON_FADE_TIME).SetEase(EaseEnum.IN_OUT_QUAD));
        m_ShowButtonsSequence.AppendCallback(() => SetActiveButtons(buttons));
        if (buttons != Buttons.NONE)
            m_ShowButtonsSequence.Append(group.TweenAlpha(1, BUTTON_FADE_TIME).SetEase(EaseEnum.IN_OUT_QUAD));
        m_ShowButtonsSequence.OnComplete(() =>
        {
            group.Interactable = true;
            onCompleteCallback?.Invoke();
        });
    }

    private void SetActiveButtons(Buttons buttons)
    {
        m_ActiveButtons = buttons;
        m_Content.ButtonsGroup.Alpha = 0;
        m_Content.SkipCinematicButton.SceneObject.SetActive(buttons.HasFlag(Buttons.SKIP_CINEMATIC));
        m_Content.NextCardButton.SceneObject.SetActive(buttons.HasFlag(Buttons.NEXT_CARD));
        m_Content.ReplayButton.SceneObject.SetActive(buttons.HasFlag(Buttons.REPLAY));
        m_Content.BackToMenuButton.SceneObject.SetActive(buttons.HasFlag(Buttons.BACK_TO_MENU));
    }

    private void OfferSecondChance()
    {
        var card = Spawn<GameOverSecondChanceCard>(
            "GameOverSecondChanceCard_VProc.prefab",
            m_Content.CardScrollRect.Content
        );
        card.OnAccepted += HandleOnSecondChanceAccepted;
        card.OnRejected += () => HandleOnSecondChanceRejected(card);
        card.Init(m_GameOverData);
        card.Play(null);
    }

    private void HandleOnSecondChanceAccepted()
    {
        // Keeps the next ending of this run from offering another chance. SettleRun is not called
        // on this path, so nothing is paid yet.
        m_GameSessionVO.IsSecondChance = true;
        GameDataManager.Instance.Character.Revive();
        GameDataManager.Instance.Boss.ResetForSecondChance();
        ClearSelf();
        m_GameSessionVO.HandleSecondChance();
        GameDebugUtil.LogMessage("SECOND CHANCE");
    }

    private void HandleOnSecondChanceRejected(GameOverSecondChanceCard card) =>
        card.Dismiss(() =>
        {
            card.Dispose();
            BeginMainCardSequence();
        });

    private void BeginMainCardSequence()
    {
        // Must come first: the cards are chosen from the results that the settlement writes, such
        // as PreviousLevel and the unlock lists.
        SettleRun();
        // The queue takes in the whole sequence now, so later changes to the results do not alter
        // it. It has at least three cards: the outcome, the kills and the stats.
        m_CardSequence = new(m_GameOverData.BuildMainCardSequence(DidPlayerWin));
        // A refused second chance may have left the counter showing.
        m_Content.TallowSoupText.Text = UIAssets.Grouped(User.TallowSoup);

        var music = Application.MusicManager;
        music.PlayOneShotTrack(
            DidPlayerWin ? "MusicGameOverWin.wav" : "MusicGameOverLose.wav",
            MusicManager.PlayMode.IMMEDIATE,
            0,
            (_, _) => music.PlayLoopTrack("MusicMainMenu.wav", MusicManager.PlayMode.SHORT_FADE_IN, 0)
        );
        ShowButtons(Buttons.NEXT_CARD);
        m_Content.CardScrollRect.Enabled = true;
        ShowNextCard();
    }

    /// <summary>
    /// The program ends. A run that the cards have not paid yet is paid as though each had been left as it stands, which
    /// keeps what the run earned and spends nothing: a second chance on offer is refused, and no video is watched.
    /// </summary>
    private void HandleOnQuitting()
    {
        // Data that the cards already use is kept. Before the cards begin there is none, so a bare
        // one with the session is made, as the settlement needs nothing else from it.
        m_GameOverData ??= new GameOverDataVO { GameSession = m_GameSessionVO };
        SettleRun();
    }

    private void SettleRun()
    {
        // The flag lets both BeginMainCardSequence and HandleOnQuitting call this while the run is
        // paid once.
        if (m_IsRunSettled)
            return;
        m_IsRunSettled = true;
        new RunSettlement(m_GameOverData, DidPlayerWin).ProcessGameOver();
    }

    private void ShowNextCard()
    {
        m_ActiveCard?.Skip();
        // Dequeue throws on an empty queue. The button does not get that far: with the last card
        // dealt, EndCardSequence calls ShowButtons, which disables the group at once.
        var next = m_CardSequence.Dequeue();
        var card = m_ActiveCard = Spawn<AbstractGameOverCard>(next.GetPrefabID(), m_Content.CardScrollRect.Content);
        card.SceneObject.SetActive(true);
        m_CardList.Add(card);
        UpdateHandle.CallNextFrame(FocusOnLastCard);

        card.Init(m_GameOverData);
        switch (next.Type)
        {
            // The interstitial goes with the kills card, which is second in the sequence whatever
            // the outcome.
            case GameOverCardEnum.KILLS:
                Application.TapdaqManager.ShowVideoAd(
                    new AdVO { Placement = TapdaqManager.PLACEMENT_INTERSTITIAL, Context = INTERSTITIAL_CONTEXT }
                );
                break;
            case GameOverCardEnum.UNLOCK_CHARACTER_SKIN:
                ((GameOverUnlockCard)card).ShowCharacterSkin(Character, next.SkinID!);
                break;
            case GameOverCardEnum.UNLOCK_WEAPON_SKIN:
                ((GameOverUnlockCard)card).ShowWeaponSkin(next.SkinID!);
                break;
            case GameOverCardEnum.MERCH:
                ((GameOverMerchCard)card).ShowMerch(next.MerchID!);
                break;
        }
        // A card that was skipped during its intro completes after its successor has begun.
        card.Play(() =>
        {
            if (m_ActiveCard == card)
                m_ActiveCard = null;
        });

        // The closing buttons come with the last card, without waiting for its intro to finish.
        if (m_CardSequence.Count == 0)
            EndCardSequence();
    }

    private void FocusOnLastCard()
    {
        if (!IsDisposed)
            m_Content.CardScrollRect.FocusOnIndex(m_Content.CardScrollRect.Content.ChildCount - 1);
    }

    /// <summary>
    /// A STAGE_5 ending that was new to the player leads back to the menu only. The flag dates from
    /// preload, so the win just settled does not change it.
    /// </summary>
    private void EndCardSequence() =>
        ShowButtons(
            Stage == EpisodeStageEnum.STAGE_5 && !m_HasSeenCinematic
                ? Buttons.BACK_TO_MENU
                : Buttons.REPLAY | Buttons.BACK_TO_MENU
        );

    private void HandleOnDonePressed()
    {
        Application.ExitGameToMainMenu();
        ClearSelf();
    }

    private void HandleOnReplayPressed()
    {
        // A win outside DREAD moves on to the enum's next value; a loss, or any DREAD run, starts
        // the same stage again.
        Application.ExitGameToReplay(
            Episode,
            DidPlayerWin && Stage != EpisodeStageEnum.DREAD ? Stage + 1 : Stage,
            Character
        );
        ClearSelf();
    }
}
