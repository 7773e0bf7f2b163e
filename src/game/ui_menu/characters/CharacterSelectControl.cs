/*
 * Runs the character panel: a row of buttons, a model of the character on show, its level bar and
 * two paid actions. Start spawns the model and the buttons; pressing a button either selects an
 * unlocked character or opens a preview of a locked one. What is on show follows from two fields,
 * the previewed button if there is one and otherwise the selected one, so the handlers change
 * those first and redraw afterwards. Payments go through Offer, which locks input until the
 * purchase has ended one way or another. Done writes the selection to the profile and closes the
 * panel.
 */
using System.Globalization;
using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>The panel where the player picks, previews, buys and levels the characters.</summary>
public sealed class CharacterSelectControl : AbstractPallorSubView
{
    [Stored]
    internal RectTransform m_PanelRoot = null!;

    [Stored]
    internal TextLabel m_LevelText = null!;

    [Stored]
    internal TextLabel m_NameText = null!;

    [Stored]
    internal Image m_XPBarFill = null!;

    [Stored]
    internal TextLabel m_XPBarText = null!;

    [Stored]
    internal TextLabel m_HPText = null!;

    [Stored]
    internal SceneObject m_MaxLevelRoot = null!;

    [Stored]
    internal SFXButton m_SkipLevelButton = null!;

    [Stored]
    internal TextLabel m_NextLevelText = null!;

    [Stored]
    internal TextLabel m_SkipCostText = null!;

    [Stored]
    internal RectTransform m_Shine = null!;

    [Stored]
    internal TextLabel m_PositiveTraitText = null!;

    [Stored]
    internal TextLabel m_NegativeTraitText = null!;

    [Stored]
    internal RawImage m_UIModelTarget = null!;

    [Stored]
    internal SFXButton m_CustomizeButton = null!;

    [Stored]
    internal TextLabel m_DescriptionText = null!;

    [Stored]
    internal CanvasGroup m_LoaderCanvasGroup = null!;

    [Stored]
    internal LoadingSpinner m_LoaderSpinner = null!;

    [Stored]
    internal TextLabel m_LoaderLbl = null!;

    [Stored]
    internal SceneObject m_SelectionRoot = null!;

    [Stored]
    internal Transform m_CharacterSelectRoot = null!;

    [Stored]
    internal SFXButton m_DoneButton = null!;

    [Stored]
    internal SceneObject m_PreviewRoot = null!;

    [Stored]
    internal SFXButton m_PurchaseButton = null!;

    [Stored]
    internal TextLabel m_PurchaseCostText = null!;

    [Stored]
    internal SFXButton m_CancelButton = null!;

    /// <summary>
    /// One loader for each character shown so far, kept until disposal, so that coming back to a
    /// character finds its library loaded or on its way instead of asking for it again.
    /// </summary>
    private readonly Dictionary<CharacterEnum, LibraryLoader> m_CharacterLibraryLoaderMap = [];
    private CharacterSelectUIModel? m_UIModel;
    /// <summary>
    /// The selected character's button. Start sets it, and ShownCharacter cannot be read without a
    /// preview before that.
    /// </summary>
    private CharacterButtonControl m_ActiveButtonControl = null!;
    /// <summary>
    /// Set while a locked character is being previewed; it then takes precedence over the selected
    /// button, which stays untouched.
    /// </summary>
    private CharacterButtonControl? m_PreviewButtonControl;
    private GameTimer? m_GameTimer;
    private Sequence? m_SkipLevelSequence;
    /// <summary>
    /// The price from the last UpdateLevelText. The skip button charges this very figure, so the
    /// charge matches the label.
    /// </summary>
    private int m_CurrentSkipCost;

    /// <summary>Raised only once the shown character's library is in memory.</summary>
    public event Action? OnShowCharacterCustomization;

    /// <summary>The character on show, who may be a locked one in preview.</summary>
    public CharacterEnum ActiveCharacter => ShownCharacter.Type;

    private CharacterDefinitionVO ShownCharacter => (m_PreviewButtonControl ?? m_ActiveButtonControl).Character;

    protected override void Awake()
    {
        base.Awake();
        // The faces blink by the game's clock.
        GameTimer.CreateInstance();
        m_GameTimer = GameTimer.Instance;
        m_GameTimer.Start();
        m_SkipLevelButton.OnClick += HandleOnSkipLevelPressed;
        m_CustomizeButton.OnClick += HandleOnCustomizePressed;
        m_PurchaseButton.OnClick += HandleOnPurchasePressed;
        m_CancelButton.OnClick += HandleOnCancelPressed;
        m_DoneButton.OnClick += HandleOnDonePressed;
    }

    protected override void Start()
    {
        base.Start();
        m_UIModel = Spawn<CharacterSelectUIModel>("CharacterSelectUIModel_VProc.prefab");
        m_UIModel.Init(ModelTarget.Attach(m_UIModelTarget));
        foreach (var character in CharacterConstants.CHARACTER_ORDER)
        {
            var button = Spawn<CharacterButtonControl>("CharacterSelectButton_VProc.prefab", m_CharacterSelectRoot);
            button.SetCharacter(character);
            button.IsSelected = character == User.ActiveCharacter;
            button.OnPress += HandleOnCharacterPressed;
            // User.ActiveCharacter has to be in CHARACTER_ORDER: if no button matched it,
            // ShowCharacter below would have no character to read.
            if (button.IsSelected)
                m_ActiveButtonControl = button;
        }
        m_LoaderLbl.Text = LOADING_TEXT;
        ShowCharacter(playSelectAnimIfUnlocked: false);
    }

    protected override void OnEnable()
    {
        // Before Start there is neither a model nor a selected button, so ActiveCharacter could
        // not be read; Start shows the first character itself.
        if (m_UIModel == null)
            return;

        m_UIModel.SceneObject.SetActive(true);
        m_UIModel.ShowCharacter(ActiveCharacter, playSelectAnim: false);
    }

    protected override void OnDisable()
    {
        if (m_UIModel.IsAlive())
            m_UIModel.SceneObject.SetActive(false);
    }

    protected override void DisposeSelf()
    {
        m_UIModel?.Dispose();
        m_GameTimer?.Dispose();
        foreach (var loader in m_CharacterLibraryLoaderMap.Values)
            loader.Dispose();
        m_CharacterLibraryLoaderMap.Clear();
        m_SkipLevelSequence?.Kill();
        m_LoaderSpinner.Dispose();
        // Counterpart of the Attach in Start.
        ModelTarget.Release(m_UIModelTarget);
        base.DisposeSelf();
    }

    private static void ShowTrait(TextLabel label, string? key)
    {
        label.SceneObject.SetActive(!string.IsNullOrEmpty(key));
        if (!string.IsNullOrEmpty(key))
            label.Text = Copy(key);
    }

    /// <summary>
    /// Redraws the whole panel for ShownCharacter, so the selection or preview must be changed
    /// before the call. The texts appear at once, while the model waits behind the loader until the
    /// character's library is there.
    /// </summary>
    private void ShowCharacter(bool playSelectAnimIfUnlocked)
    {
        var character = ShownCharacter;
        m_UIModel?.UnloadCharacter();
        SetLoaderVisible(true);
        m_NameText.Text = Copy(character.NameKey);
        UpdateLevelText();
        ShowTrait(m_PositiveTraitText, character.PositiveTraitKey);
        ShowTrait(m_NegativeTraitText, character.NegativeTraitKey);
        m_DescriptionText.Text = Copy(character.DescriptionKey);

        // A first visit starts the load and a finished one shows the model directly. If the
        // library is still loading, nothing is done here: the handler from the first visit is
        // still subscribed and will show the model, with the animation setting of that first
        // visit.
        if (!m_CharacterLibraryLoaderMap.TryGetValue(character.Type, out var loader))
        {
            loader = m_CharacterLibraryLoaderMap[character.Type] = new LibraryLoader([character.CharacterAssetLibrary]);
            loader.OnLoadComplete += ShowModel;
            loader.Load();
        }
        else if (loader.IsLoaded)
            ShowModel();

        void ShowModel()
        {
            // The player may have moved on during the load. Showing this model then would put it
            // under another character's name; a later visit finds the library loaded and shows it.
            if (character.Type != ActiveCharacter)
                return;

            SetLoaderVisible(false);
            m_UIModel?.ShowCharacter(
                character.Type,
                playSelectAnimIfUnlocked && User.IsCharacterUnlocked(character.Type)
            );
        }
    }

    private void SetLoaderVisible(bool isVisible)
    {
        m_LoaderCanvasGroup.SceneObject.SetActive(isVisible);
        m_LoaderCanvasGroup.Alpha = isVisible ? 1 : 0;
        if (isVisible)
            m_LoaderSpinner.ShowSpinner();
        else
            m_LoaderSpinner.HideSpinner(null, isImmediate: true);
    }

    /// <summary>
    /// Works for selected and previewed characters alike and refreshes m_CurrentSkipCost, so it has
    /// to run after a change of level, ownership or character.
    /// </summary>
    private void UpdateLevelText()
    {
        var curve = Definitions.XPDefinition;
        int level = User.GetCharacterLevel(ActiveCharacter);
        bool isUnlocked = User.IsCharacterUnlocked(ActiveCharacter);
        bool isAtMax = level >= curve.CharacterMaxLevel;
        m_LevelText.Text = Copy("CP_LEVEL", level);
        m_HPText.Text = ShownCharacter.GetHitPoints(level).ToString(CultureInfo.CurrentCulture);
        m_SkipLevelButton.SceneObject.SetActive(isUnlocked && !isAtMax);
        m_MaxLevelRoot.SetActive(isUnlocked && isAtMax);

        long lastStep = curve.GetXPForLevel(curve.CharacterMaxLevel);
        // LevelProgress.Of asks for the step to the next level and so only suits a character below
        // the maximum. A locked one gets an empty bar over the step to level 2, and one at the
        // maximum a full bar over the last step, which leaves a skip cost of 0.
        var progress =
            !isUnlocked ? new LevelProgress(level, 0, curve.GetXPForLevel(2))
            : isAtMax ? new LevelProgress(level, lastStep, lastStep)
            : LevelProgress.Of(ActiveCharacter);
        m_XPBarText.Text = $"{progress.Gained}/{progress.Needed}";
        ProgressFill.Show(m_XPBarFill, progress.Fraction);
        // With 450 XP, 400 of them spent on reaching the level and a step of 200, the bar reads
        // 50/200. At 3 per XP the missing 150 cost 450, which is rounded up to 500.
        m_CurrentSkipCost = progress.SkipCost(curve.SkipCostPerXP);
        m_NextLevelText.Text = Copy("CP_LEVEL", level + 1);
        m_SkipCostText.Text = ShortPrice(m_CurrentSkipCost);
    }

    private void Select(CharacterButtonControl button)
    {
        m_ActiveButtonControl.IsSelected = false;
        m_ActiveButtonControl = button;
        button.IsSelected = true;
    }

    private void SetPreview(CharacterButtonControl? button)
    {
        m_PreviewButtonControl = button;
        m_SelectionRoot.SetActive(button == null);
        m_PreviewRoot.SetActive(button != null);
        if (button != null)
            m_PurchaseCostText.Text = ShortPrice(button.Character.UnlockCost);
    }

    private void HandleOnCharacterPressed(CharacterButtonControl button)
    {
        if (button == m_ActiveButtonControl)
            return;

        // A locked character does not replace the selection, so Cancel can go back to it.
        if (User.IsCharacterUnlocked(button.Character.Type))
            Select(button);
        else
            SetPreview(button);
        ShowCharacter(playSelectAnimIfUnlocked: true);
    }

    private void HandleOnCancelPressed()
    {
        // The preview has to go first, or ShowCharacter would draw the locked character again.
        SetPreview(null);
        ShowCharacter(playSelectAnimIfUnlocked: false);
    }

    /// <summary>Locks input; if the player pays, releasing it is up to <paramref name="onPaid"/>.</summary>
    private void Offer(long price, ErrorGenericDataVO question, Action onPaid)
    {
        DisableInteraction();
        new SoupPurchase(price, TallowSoupSpendTypeEnum.CHARACTERS, onPaid)
        {
            OnDeclined = EnableInteraction,
            OnUnaffordable = EnableInteraction,
        }.Offer(question);
    }

    private void HandleOnPurchasePressed()
    {
        if (m_PreviewButtonControl is not { } button)
            return;

        string name = Copy(button.Character.NameKey);
        var question = ErrorGenericDataVO
            .Create()
            .AddHeaderRaw(Copy("CP_MODAL_PURCHASE_CHARACTER_HEADER", name))
            .AddMessageBodyRaw(Copy("CP_MODAL_PURCHASE_CHARACTER_BODY", name));
        // The button is captured here, so the character that gets unlocked is the one named in the
        // question.
        Offer(button.Character.UnlockCost, question, () => UnlockCharacter(button));
    }

    /// <summary>
    /// Runs once the player has paid. The profile changes first because the button text and the
    /// level display read it. Select comes before the preview is cleared, so ShownCharacter is this
    /// character throughout and the model can stay. The last call releases the lock taken by Offer.
    /// </summary>
    private void UnlockCharacter(CharacterButtonControl button)
    {
        TrackingManager.Track("EVENT_PURCHASE_CHARACTER", ("PROP_CHARACTER", button.Character.Type));
        User.UnlockCharacter(button.Character.Type);
        m_UIModel?.PlaySelectAnimation(null);
        Select(button);
        button.UpdateText();
        SetPreview(null);
        UpdateLevelText();
        EnableInteraction();
    }

    private void HandleOnSkipLevelPressed()
    {
        var question = ErrorGenericDataVO
            .Create()
            .AddHeaderKey("CP_MODAL_PURCHASE_LEVEL_SKIP_HEADER")
            .AddMessageBodyRaw(Copy("CP_MODAL_PURCHASE_LEVEL_SKIP_BODY", User.GetCharacterLevel(ActiveCharacter) + 1));
        Offer(m_CurrentSkipCost, question, SkipLevel);
    }

    private void SkipLevel()
    {
        // Taken before User.SkipCharacterLevel at the end, since the tracking and the animation
        // need the old level and its missing experience.
        var progress = LevelProgress.Of(ActiveCharacter);
        TrackingManager.Track(
            "EVENT_PURCHASE_LEVEL_UP",
            ("PROP_CURRENT_LEVEL", progress.Level),
            ("PROP_XP_TO_GO", progress.ToGo),
            ("PROP_CHARACTER", ActiveCharacter)
        );

        // The time shrinks with the distance left: a bar at 150 of 200 fills in 0.25 seconds, an
        // empty one in a full second.
        float seconds = 1 - progress.Fraction;
        m_SkipLevelSequence = Tween.Sequence();
        m_SkipLevelSequence.AppendNumberRoll(
            m_XPBarText,
            progress.Gained,
            progress.Needed,
            "{0:0}/" + progress.Needed,
            true,
            seconds
        );
        // Inserted at 0 so that the bar fills alongside the rolling number, not after it.
        m_SkipLevelSequence.Insert(0, ProgressFill.Roll(m_XPBarFill, 1, seconds));
        // The labels keep the old level until the sequence calls UpdateLevelText, and the lock
        // from Offer lasts until it calls EnableInteraction.
        FeedbackTweens.AppendLevelUp(m_SkipLevelSequence, m_Shine, m_PanelRoot, UpdateLevelText, EnableInteraction);
        User.SkipCharacterLevel(ActiveCharacter);
    }

    private void HandleOnCustomizePressed()
    {
        // The entry exists because ShowCharacter adds one for each character it shows, even before
        // the library has loaded.
        var loader = m_CharacterLibraryLoaderMap[ActiveCharacter];
        if (loader.IsLoaded)
        {
            OnShowCharacterCustomization.Dispatch();
            return;
        }

        DisableInteraction();
        Application.GenericLoader.Show(LoaderGenericController.LoaderState.SPINNER, LOADING_TEXT, "");
        // Input stays locked while waiting, so the shown character cannot be changed by a press.
        // The handler removes itself because the loader lives on in the map.
        loader.OnLoadComplete += HandleOnLoaded;

        void HandleOnLoaded()
        {
            EnableInteraction();
            Application.GenericLoader.Hide(null);
            loader.OnLoadComplete -= HandleOnLoaded;
            OnShowCharacterCustomization.Dispatch();
        }
    }

    private void HandleOnDonePressed()
    {
        // The panel's disposal releases this lock.
        DisableInteraction();
        // Reads the selected button and not ActiveCharacter, which could be a locked character in
        // preview.
        User.ActiveCharacter = m_ActiveButtonControl.Character.Type;
        ClearSelf();
    }
}
