/*
 * Builds one card per episode in a carousel and, when the focused unlocked one is pressed, swaps
 * to a second carousel of stage cards borrowed through AcquireStageCard. TransitionToStages and
 * TransitionToEpisodes share BuildTransition for the flight in either direction, and
 * m_SelectedCard tells which carousel is in use: null means the episodes. Awake has to run before
 * Init, which uses the arrows made there, and the acquire events need handlers before an episode
 * is opened. A pending Dread reveal drives the same path without the player: focus the episode,
 * open its stages, then play the reveal on the last card.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The main menu's home panel, where the player picks an episode and then one of its stages.</summary>
public sealed class EpisodeSelectControl : AbstractPallorSubView
{
    public const float ELEMENT_FADE_TIME = 0.4f;
    public const float ELEMENT_FADE_SCALE = 1.25f;
    public const string STAGE_CARD_BACKGROUND_NAME = "CardBackgroundStatic";

    /// <summary>
    /// Counted on both sides of the focus: with index 4 focused, cards 2 to 6 are loaded and the
    /// others unloaded.
    /// </summary>
    private const int LOADED_RANGE = 2;

    // In card spacings: how far the neighbouring episodes fly, and how far left of the first stage the chosen one ends.
    private const float NEIGHBOUR_FLIGHT = 3;
    private const float CHOSEN_CARD_GAP = 1.5f;

    /// <summary>
    /// GetValues sorts by numeric value, and the code uses a stage's value as its card index and
    /// drops the last entry to leave out DREAD. The stages therefore have to run from 0 without
    /// gaps, with DREAD last.
    /// </summary>
    private static readonly EpisodeStageEnum[] STAGES = Enum.GetValues<EpisodeStageEnum>();

    [Stored]
    internal SFXButton m_BackButton = null!;

    [Stored]
    internal CanvasGroup m_BackButtonGroup = null!;

    [Stored]
    internal TextLabel m_BackButtonText = null!;

    [Stored]
    internal ElementSnapScrollRect m_EpisodeCardScrollRect = null!;

    [Stored]
    internal ElementSnapScrollRect m_StageCardScrollRect = null!;

    [Stored]
    internal ScrollIndicator m_ScrollIndicatorLeft = null!;

    [Stored]
    internal ScrollIndicator m_ScrollIndicatorRight = null!;

    [Stored]
    internal List<AbilityLoadoutControl> m_AbilityControls = [];

    [Stored]
    internal CharacterButtonControl m_CharacterControl = null!;

    private readonly List<EpisodeCard> m_EpisodeCards = [];
    private readonly List<EpisodeStageCard> m_StageCards = [];
    private CarouselArrows m_Arrows = null!;
    private AbilityLoadout m_Loadout = null!;
    private ProfileWatcher? m_Watcher;
    /// <summary>
    /// Set when the stages open and cleared only after the flight back has finished, since the
    /// arrows choose which cards to count by it.
    /// </summary>
    private EpisodeCard? m_SelectedCard;
    private Sequence? m_CardTransitionSequence;
    /// <summary>
    /// Not null from Init until EndDreadReveal; it changes the stage focused on opening, hides the
    /// DREAD card and makes both carousels ignore drags.
    /// </summary>
    private EpisodeEnum? m_DreadRevealEpisode;

    /// <summary>
    /// Called without a null check when the stages are populated, so a handler must be attached by
    /// then.
    /// </summary>
    public event Func<EpisodeStageCard>? AcquireStageCard;
    public event Action<EpisodeStageCard>? ReleaseStageCard;
    public event Func<GoalControl>? AcquireGoalControl;
    public event Action<GoalControl>? ReleaseGoalControl;
    public event Action<AbilityTypeEnum>? OnShowAbilityUpgrade;
    public event Action? OnShowCharacterSelect;

    public void Init()
    {
        m_Watcher = new ProfileWatcher(UserVO.BINDING_ACTIVE_CHARACTER, ShowActiveCharacter);
        m_BackButtonText.Text = Copy("CP_EPISODE_SELECT_BACK");
        // The scale only ever shrinks the cards: a stack 1000 high in a 900 high viewport gives
        // 0.9, and a taller viewport gives 1. It is static, so the stage cards share it.
        float tallestStack = AbstractEpisodeCard.SIZE.Y + AbstractEpisodeCard.FRAME_WIDTH * STAGES.Length;
        AbstractEpisodeCard.Scale = MathF.Min(1, m_EpisodeCardScrollRect.RectTransform.Rect.Height / tallestStack);

        foreach (var episode in EpisodeConstants.EPISODE_ORDER)
        {
            var card = Spawn<EpisodeCard>("EpisodeCard_VProc.prefab", m_EpisodeCardScrollRect.Content);
            // The count before the add equals the card's place in the list, which BuildTransition
            // relies on when it looks up neighbours by Index.
            card.Init(episode, m_EpisodeCards.Count, GetStageCardCount(episode));
            card.OnEpisodeSelected += HandleOnEpisodeSelected;
            m_EpisodeCards.Add(card);
        }
        // The focus handlers run only on a change of index, so the starting focus and the starting
        // loaded range are set by hand.
        m_EpisodeCards[0].IsFocused = true;
        m_EpisodeCardScrollRect.OnFocusedIndexChanged += UpdateLoadedRange;
        UpdateLoadedRange(m_EpisodeCardScrollRect.FocusedIndex);

        ShowActiveCharacter();
        m_Loadout = new AbilityLoadout(m_AbilityControls, ability => OnShowAbilityUpgrade.Dispatch(ability));

        // The pending episode is copied to the field before the profile's value is cleared, so a
        // later Init does not play the same reveal again.
        SetDreadReveal(User.DreadRevealEpisode);
        User.DreadRevealEpisode = null;
        if (m_DreadRevealEpisode != null)
        {
            // This lock is lifted by EndDreadReveal, not by the end of the play-in.
            DisableInteraction();
            OnPlayInComplete += BeginDreadReveal;
        }

        // On the episode carousel there is nothing to go back to; BuildTransition fades the button
        // in and lets it take clicks once a stage flight starts.
        m_BackButtonGroup.Alpha = 0;
        m_BackButtonGroup.BlocksRaycasts = false;
        m_Arrows.Follow(m_EpisodeCardScrollRect);
    }

    public void HandleOnToggleAbilityEquipped(AbilityTypeEnum abilityType) => m_Loadout.Toggle(abilityType);

    protected override void Awake()
    {
        base.Awake();
        // Scrolling follows the interaction lock, so code that locks input also stops both
        // carousels and needs no call of its own.
        OnEnableInteraction += () => SetScrolling(true);
        OnDisableInteraction += () => SetScrolling(false);
        m_BackButton.OnClick += TransitionToEpisodes;
        // The count is a callback because it changes with the carousel in use and with the number
        // of stage cards.
        m_Arrows = new CarouselArrows(
            m_ScrollIndicatorLeft,
            m_ScrollIndicatorRight,
            () => m_SelectedCard == null ? m_EpisodeCards.Count : m_StageCards.Count
        );
        m_EpisodeCardScrollRect.OnFocusedIndexChanged += index => Focus(m_EpisodeCards, index);
        m_StageCardScrollRect.OnFocusedIndexChanged += index => Focus(m_StageCards, index);
        m_CharacterControl.OnPress += _ => OnShowCharacterSelect.Dispatch();
    }

    /// <summary>
    /// Stage cards are borrowed and go back through ReleaseStageCard, while the episode cards were
    /// spawned here and are disposed. An unfinished reveal is ended first, which also gives back
    /// its interaction lock.
    /// </summary>
    protected override void DisposeSelf()
    {
        if (m_DreadRevealEpisode != null)
            EndDreadReveal();
        m_Watcher?.Dispose();
        ReleaseStageCards();
        foreach (var card in m_EpisodeCards)
            card.Dispose();
        m_EpisodeCards.Clear();
        m_CardTransitionSequence?.Kill();
        base.DisposeSelf();
    }

    /// <summary>
    /// DREAD gets a card only once it is the unlocked stage; an episode unlocked up to STAGE_5
    /// yields one card fewer than there are stages.
    /// </summary>
    private static int GetStageCardCount(EpisodeEnum episode) =>
        User.GetUnlockedStageForEpisode(episode) == EpisodeStageEnum.DREAD ? STAGES.Length : STAGES.Length - 1;

    private static void Focus(IReadOnlyList<AbstractEpisodeCard> cards, int index)
    {
        for (int i = 0; i < cards.Count; i++)
            cards[i].IsFocused = i == index;
    }

    /// <summary>
    /// The active character is read inside the second command, so the run starts with whoever is
    /// active after the tutorial prompt.
    /// </summary>
    private static void PlayStage(EpisodeEnum episode, EpisodeStageEnum stage) =>
        new SequentialCommand([
            new ShowTutorialPromptCommand(),
            new ExecuteActionCommand(() => Application.GoToGame(episode, stage, User.ActiveCharacter)),
        ]).Execute();

    private void ShowActiveCharacter() => m_CharacterControl.SetCharacter(User.ActiveCharacter);

    private void SetScrolling(bool isEnabled) =>
        m_EpisodeCardScrollRect.Enabled = m_StageCardScrollRect.Enabled = isEnabled;

    private void SetDetailsOpen(bool isOpen)
    {
        SetScrolling(!isOpen);
        m_Arrows.SetActive(!isOpen);
    }

    /// <summary>
    /// Runs over the whole list on each focus change, so Load and Unload are also called on cards
    /// already in that state and must tolerate it.
    /// </summary>
    private void UpdateLoadedRange(int focusedIndex)
    {
        foreach (var card in m_EpisodeCards)
        {
            if (Math.Abs(card.Index - focusedIndex) <= LOADED_RANGE)
                card.Load();
            else
                card.Unload();
        }
    }

    /// <summary>
    /// A press on a card off the centre only scrolls to it; a second press, now on the focused
    /// card, offers the purchase or opens the stages.
    /// </summary>
    private void HandleOnEpisodeSelected(EpisodeCard card)
    {
        if (card.Index != m_EpisodeCardScrollRect.FocusedIndex)
            m_EpisodeCardScrollRect.FocusOnIndex(card.Index);
        else if (card.IsLocked)
            new SoupPurchase(card.Episode.Cost, TallowSoupSpendTypeEnum.EPISODES, () => UnlockEpisode(card)).Offer(
                ErrorGenericDataVO
                    .Create()
                    .AddHeaderKey("CP_MODAL_PURCHASE_EPISODE_HEADER")
                    .AddMessageBodyKey("CP_MODAL_PURCHASE_EPISODE_BODY")
            );
        else
            TransitionToStages(card);
    }

    /// <summary>
    /// Input stays locked until the card's unlock effect calls back with EnableInteraction.
    /// </summary>
    private void UnlockEpisode(EpisodeCard card)
    {
        User.UnlockEpisode(card.Episode.Type);
        TrackingManager.Track("EVENT_PURCHASE_EPISODE", ("PROP_EPISODE", card.Episode.Type));
        DisableInteraction();
        card.Unlock(EnableInteraction);
    }

    private void TransitionToStages(EpisodeCard card)
    {
        m_SelectedCard = card;
        // Ends any scrolling still under way, so that the flight starts from a centred card.
        m_EpisodeCardScrollRect.FocusOnIndexImmediate(card.Index);
        // A reveal first lands on STAGE_5, the card before DREAD, so that RevealDreadCard can
        // scroll on to the new one.
        int focus = (int)(
            m_DreadRevealEpisode != null ? EpisodeStageEnum.STAGE_5 : User.GetUnlockedStageForEpisode(card.Episode.Type)
        );
        card.SetStackVisibility(false);
        // Has to come before BuildTransition, which takes its count and its flights from
        // m_StageCards.
        PopulateStageCards(card);
        BuildTransition(card, focus, forward: true)
            .OnComplete(() =>
            {
                // Switched off only now because the episode cards were flying inside it; the way
                // back switches it on before its flight begins.
                m_EpisodeCardScrollRect.SceneObject.SetActive(false);
                foreach (var stageCard in m_StageCards)
                {
                    // Undoes the reversed sibling order of the flight. Each card then rests in its
                    // own slot, so its flight offset must return to zero in the same step.
                    stageCard.Transform.SetAsLastSibling();
                    stageCard.SetOffset(Vector2.Zero);
                }
                m_StageCardScrollRect.FocusOnIndexImmediate(focus);
                EndTransition();
                if (m_DreadRevealEpisode != null)
                    RevealDreadCard();
            });
        m_Arrows.Follow(m_StageCardScrollRect);
    }

    private void TransitionToEpisodes()
    {
        if (m_SelectedCard is not { } card)
            return;

        m_EpisodeCardScrollRect.SceneObject.SetActive(true);
        BuildTransition(card, m_StageCardScrollRect.FocusedIndex, forward: false)
            .OnComplete(() =>
            {
                foreach (var episodeCard in m_EpisodeCards)
                    episodeCard.UpdateTransform();
                // The drawn stack takes over again before the stage cards that flew into it are
                // released, so the chosen card does not lose its stack in between.
                card.SetStackVisibility(true);
                m_SelectedCard = null;
                ReleaseStageCards();
                // A card that went back with its details open has not returned the arrows.
                m_Arrows.SetActive(true);
                m_EpisodeCardScrollRect.FocusOnIndexImmediate(card.Index);
                EndTransition();
            });
        m_Arrows.Follow(m_EpisodeCardScrollRect);
    }

    /// <summary>Fans the stage cards out of the chosen episode's stack, or back into it, with input locked.</summary>
    private Sequence BuildTransition(EpisodeCard chosen, int focus, bool forward)
    {
        DisableInteraction();
        Application.AudioManager.Play("EpisodeCardTransition.wav", AudioConstants.GROUP_SFX);
        // The offsets below are measured from a carousel at rest on the focused stage.
        m_StageCardScrollRect.FocusOnIndexImmediate(focus);
        float spacing = m_StageCardScrollRect.ElementSpacing;
        int count = m_StageCards.Count;

        m_CardTransitionSequence?.Kill();
        var sequence = m_CardTransitionSequence = Tween.Sequence();
        if (chosen.Index > 0)
            FlyAside(m_EpisodeCards[chosen.Index - 1], -NEIGHBOUR_FLIGHT, 0);
        // With focus 2 the first stage ends 2 spacings left of the centre and the chosen card 3.5,
        // which leaves the gap of 1.5.
        FlyAside(chosen, -(focus + CHOSEN_CARD_GAP), count);
        if (chosen.Index + 1 < m_EpisodeCards.Count)
            FlyAside(m_EpisodeCards[chosen.Index + 1], NEIGHBOUR_FLIGHT, 0);

        for (int i = 0; i < count; i++)
        {
            // The order is reversed for the flight, so that the first stage is drawn on top of the stack.
            m_StageCards[i].Transform.SetAsFirstSibling();
            // Where the layout puts card i under the reversed order: with 5 cards, card 0 is in
            // slot 4 and card 4 in slot 0.
            int slot = count - 1 - i;
            // Cancels the slot so that the cards meet at the centre. With 5 cards and focus 2,
            // card 0 moves from slot 4 by -2 spacings; in height it sits at 1.5 frame widths and
            // each later card one frame width below the last.
            var inStack = new Vector2(
                (focus - slot) * spacing,
                AbstractEpisodeCard.FRAME_WIDTH * (count / 2f - (i + 1))
            );
            // Moves a card from its reversed slot to its true place: card 0 of 5 goes by -4
            // spacings, card 4 by +4.
            var inRow = new Vector2((i - slot) * spacing, 0);
            sequence.Insert(0, m_StageCards[i].Transition(inStack, inRow, forward, slot));
        }

        var faded = new Vector3(ELEMENT_FADE_SCALE);
        // Switched at the start of the flight, so on the way back the button stops taking clicks
        // before it has faded.
        m_BackButtonGroup.BlocksRaycasts = forward;
        m_BackButtonGroup.Transform.LocalScale = forward ? faded : Vector3.One;
        return sequence
            .Insert(
                0,
                m_BackButtonGroup
                    .TweenAlpha(forward ? 1 : 0, ELEMENT_FADE_TIME)
                    .SetEase(forward ? EaseEnum.IN_QUAD : EaseEnum.OUT_QUAD)
            )
            .Insert(0, m_BackButtonGroup.Transform.TweenScale(forward ? Vector3.One : faded, ELEMENT_FADE_TIME));

        void FlyAside(EpisodeCard card, float spacings, int stackIndex) =>
            sequence.Insert(0, card.Transition(Vector2.Zero, new Vector2(spacings * spacing, 0), forward, stackIndex));
    }

    /// <summary>
    /// Gives back the lock taken in BuildTransition; both directions have to end here.
    /// </summary>
    private void EndTransition()
    {
        EnableInteraction();
        m_CardTransitionSequence = null;
    }

    private void PopulateStageCards(EpisodeCard chosen)
    {
        var episode = chosen.Episode;
        var unlockedStage = User.GetUnlockedStageForEpisode(episode.Type);
        // Pictures are taken only from a card that has finished loading; otherwise the stage cards
        // get null and hide their background image.
        var background =
            chosen.LoadState == EpisodeCardLoadStateEnum.INITIALIZED
                ? Sprites(episode.PromoAssetLibraryLookUp).GetSpriteByName(STAGE_CARD_BACKGROUND_NAME)
                : null;

        foreach (var stage in STAGES[..GetStageCardCount(episode.Type)])
        {
            var card = AcquireStageCard!();
            card.OnPlayStage += played => PlayStage(episode.Type, played);
            // The card receives the handlers attached at this moment, and needs them before Init,
            // which already borrows goals for an unlocked stage.
            card.AcquireGoalControl += AcquireGoalControl;
            card.ReleaseGoalControl += ReleaseGoalControl;
            card.Init(episode.Type, stage, unlockedStage, background);
            card.Transform.SetParent(m_StageCardScrollRect.Content, false);
            card.OnDisableScrolling += () => SetDetailsOpen(true);
            // A wide window shows part of a neighbour's play button, whose details would open half off the screen.
            card.OnDisableScrolling += () => m_StageCardScrollRect.FocusOnIndex((int)stage);
            card.OnEnableScrolling += () => SetDetailsOpen(false);
            m_StageCards.Add(card);
            if (stage == EpisodeStageEnum.DREAD && m_DreadRevealEpisode != null)
                card.Hide();
        }
    }

    /// <summary>
    /// Reset comes before the release because it returns the card's goals and drops the handlers
    /// added in PopulateStageCards; a reused card would otherwise still call the old ones.
    /// </summary>
    private void ReleaseStageCards()
    {
        foreach (var card in m_StageCards)
        {
            card.Reset();
            ReleaseStageCard.Dispatch(card);
        }
        m_StageCards.Clear();
    }

    /// <summary>While a reveal is pending the carousels move by themselves, and a drag would lead it astray.</summary>
    private void SetDreadReveal(EpisodeEnum? episode)
    {
        m_DreadRevealEpisode = episode;
        m_EpisodeCardScrollRect.IgnoresDrags = m_StageCardScrollRect.IgnoresDrags = episode != null;
    }

    private void BeginDreadReveal()
    {
        OnPlayInComplete -= BeginDreadReveal;
        int index = m_EpisodeCards.FindIndex(card => card.Episode.Type == m_DreadRevealEpisode);
        // The centred handler is attached before the scroll starts, so that the arrival cannot be
        // missed.
        OnNextFrame(() =>
        {
            m_EpisodeCardScrollRect.OnElementCentered += HandleOnDreadEpisodeCentered;
            m_EpisodeCardScrollRect.FocusOnIndex(index);
        });
    }

    /// <summary>
    /// Removes itself, so later scrolling by the player does not open an episode. It goes straight
    /// to TransitionToStages, past the lock check of a normal press.
    /// </summary>
    private void HandleOnDreadEpisodeCentered(int index)
    {
        m_EpisodeCardScrollRect.OnElementCentered -= HandleOnDreadEpisodeCentered;
        OnNextFrame(() => TransitionToStages(m_EpisodeCards[index]));
    }

    /// <summary>
    /// The last card is DREAD because the stages are added in enum order. Hide left it invisible,
    /// and PlayReveal fades it in.
    /// </summary>
    private void RevealDreadCard()
    {
        m_StageCardScrollRect.FocusOnIndex(m_StageCards.Count - 1);
        m_StageCards[^1].PlayReveal(EndDreadReveal);
    }

    /// <summary>
    /// Reached from the end of the reveal and from DisposeSelf; it lifts the lock that Init took.
    /// </summary>
    private void EndDreadReveal()
    {
        SetDreadReveal(null);
        EnableInteraction();
    }

    /// <summary>
    /// The control may be disposed before the next frame comes, and the action would then touch
    /// cards that are gone.
    /// </summary>
    private void OnNextFrame(Action action) =>
        UpdateHandle.CallNextFrame(() =>
        {
            if (!IsDisposed)
                action();
        });
}
