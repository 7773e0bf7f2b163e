/*
 * Lists the abilities and shows one of them in detail, with its price, bars and next upgrade.
 * Start spawns the cells and calls SetAbility, which switches the active ability and ends in
 * UpdateAbilityDetails, the repaint that purchases, equipping and upgrades also lead to. Purchases
 * and upgrades go through a SoupPurchase whose callback changes the profile, while equipping is
 * left to the listener of OnToggleAbilityEquipped. The nested Gauge does the arithmetic and
 * drawing for both bars.
 */
using System.Globalization;
using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>The panel where abilities are bought, equipped and upgraded.</summary>
public sealed class AbilityUpgradeControl : AbstractPallorSubView
{
    private const string COOL_DOWN_FORMAT_KEY = "CP_ABILITY_COOL_DOWN";
    private const float ROLL_SECONDS = 0.7f;
    private static readonly Color LOCKED_ICON_COLOR = new(0.5f, 0.5f, 0.5f);

    [Stored]
    internal RectTransform m_PanelRoot = null!;

    [Stored]
    internal RectTransform m_Shine = null!;

    [Stored]
    internal TextLabel m_NameText = null!;

    [Stored]
    internal TextLabel m_DescriptionText = null!;

    [Stored]
    internal TextLabel m_LevelText = null!;

    [Stored]
    internal Image m_StatBarFill = null!;

    [Stored]
    internal Image m_CoolDownBarFill = null!;

    [Stored]
    internal TextLabel m_StatText = null!;

    [Stored]
    internal TextLabel m_CoolDownText = null!;

    [Stored]
    internal Image m_StatIcon = null!;

    [Stored]
    internal Image m_AbilityIcon = null!;

    [Stored]
    internal SceneObject m_LockIcon = null!;

    [Stored]
    internal SceneObject m_UpgradeRoot = null!;

    [Stored]
    internal SceneObject m_MaxLevelRoot = null!;

    [Stored]
    internal SceneObject m_UpgradeDetailsRoot = null!;

    [Stored]
    internal TextLabel m_UpgradeDetailsText = null!;

    [Stored]
    internal Image m_UpgradeStatIcon = null!;

    [Stored]
    internal SceneObject m_UpgradeCoolDownIcon = null!;

    [Stored]
    internal SFXButton m_UpgradeButton = null!;

    [Stored]
    internal SFXButton m_EquipButton = null!;

    [Stored]
    internal SFXButton m_PurchaseButton = null!;

    [Stored]
    internal SFXButton m_DoneButton = null!;

    [Stored]
    internal TextLabel m_UpgradeCostText = null!;

    [Stored]
    internal TextLabel m_PurchaseCostText = null!;

    [Stored]
    internal TextLabel m_EquipButtonText = null!;

    [Stored]
    internal Transform m_AbilityControlRoot = null!;

    private readonly List<AbilitySelectionControl> m_AbilityControls = [];
    private AbilityTypeEnum m_FirstAbilityType;
    /// <summary>
    /// Null until Start calls SetAbility; the gauges, Level and the button handlers depend on it.
    /// </summary>
    private AbilityDefinitionVO m_ActiveAbility = null!;
    private Sequence? m_UpgradeSequence;

    /// <summary>The listener must have stored the new loadout in the profile when it returns.</summary>
    public event Action<AbilityTypeEnum>? OnToggleAbilityEquipped;

    private static int MaxLevel => Definitions.InitialSetup.AbilityMaxLevel;

    /// <summary>
    /// The level as the profile holds it, not limited to MaxLevel; UpdateAbilityDetails applies the
    /// limit itself.
    /// </summary>
    private int Level => User.GetAbilityLevel(m_ActiveAbility.Type);

    /// <summary>
    /// Built anew at each use, so the format always fits the active ability's kind of stat.
    /// </summary>
    private Gauge Stat =>
        new(
            m_StatBarFill,
            m_StatText,
            Copy(AbilityConstants.GetFormatKey(m_ActiveAbility.StatType)),
            level => m_ActiveAbility.GetStatForLevel(level)
        );

    private Gauge CoolDown =>
        new(
            m_CoolDownBarFill,
            m_CoolDownText,
            Copy(COOL_DOWN_FORMAT_KEY),
            level => m_ActiveAbility.GetCoolDownForLevel(level)
        );

    /// <summary>
    /// Must be called before Start, which reads the stored type once the cells exist.
    /// </summary>
    public void Init(AbilityTypeEnum firstAbilityType) => m_FirstAbilityType = firstAbilityType;

    public void SetAbility(AbilityTypeEnum abilityType)
    {
        // Set before anything is painted, because UpdateAbilityDetails and both gauges read this
        // field.
        m_ActiveAbility = Definitions.GetAbilityDefinitionByType(abilityType);
        foreach (var cell in m_AbilityControls)
            cell.IsSelected = cell.Ability?.Type == abilityType;
        m_NameText.Text = Copy(m_ActiveAbility.TitleKey);
        m_DescriptionText.Text = Copy(m_ActiveAbility.DescriptionKey);
        m_AbilityIcon.Sprite = Sprites(LibraryConstants.ABILITY_SPRITES).GetSpriteByName(m_ActiveAbility.IconName);
        m_StatIcon.Sprite = m_UpgradeStatIcon.Sprite = Sprites(LibraryConstants.META_GAME_SPRITES)
            .GetSpriteByName(AbilityConstants.GetIconName(m_ActiveAbility.StatType));
        UpdateAbilityDetails();
    }

    public void UpdateAbilityDetails()
    {
        // The cells go along with each repaint because they do not watch the loadout or the
        // ownership themselves; the base class only follows ability levels.
        foreach (var cell in m_AbilityControls)
            cell.UpdateState();

        bool isOwned = User.IsAbilityUnlocked(m_ActiveAbility.Type);
        m_AbilityIcon.Color = isOwned ? Color.White : LOCKED_ICON_COLOR;
        m_LockIcon.SetActive(!isOwned);
        m_PurchaseButton.SceneObject.SetActive(!isOwned);
        m_UpgradeDetailsRoot.SetActive(isOwned);
        m_EquipButton.SceneObject.SetActive(isOwned);
        m_PurchaseCostText.Text = ShortPrice(m_ActiveAbility.Cost);
        m_EquipButtonText.Text = Copy(
            User.GetAbilityLoadout().Contains(m_ActiveAbility.Type) ? "CP_ABILITY_UNEQUIP" : "CP_ABILITY_EQUIP"
        );

        // A profile may hold a level above a maximum that the app data has since lowered.
        int level = Math.Min(Level, MaxLevel);
        m_LevelText.Text = Copy("CP_LEVEL", level);
        Stat.Show(level);
        CoolDown.Show(level);
        // As the level is capped above, exactly one of these two roots is shown. At the maximum
        // there is no next level, so its cost and gains are not looked up.
        m_UpgradeRoot.SetActive(level < MaxLevel);
        m_MaxLevelRoot.SetActive(level == MaxLevel);
        if (level < MaxLevel)
            ShowNextLevel(level);
    }

    protected override void Awake()
    {
        base.Awake();
        m_PurchaseButton.OnClick += HandleOnPurchasePressed;
        m_EquipButton.OnClick += ToggleEquipped;
        m_UpgradeButton.OnClick += HandleOnUpgradePressed;
        m_DoneButton.OnClick += ClearSelf;
    }

    protected override void Start()
    {
        base.Start();
        foreach (var abilityType in AbilityConstants.ABILITY_ORDER)
        {
            var cell = Spawn<AbilitySelectionControl>("AbilitySelectionControl_VProc.prefab", m_AbilityControlRoot);
            cell.OnPress += _ => SetAbility(abilityType);
            cell.SetAbility(abilityType);
            m_AbilityControls.Add(cell);
        }
        // Comes after the loop, so that the cell of the first ability exists and can be marked as
        // selected.
        SetAbility(m_FirstAbilityType);
    }

    protected override void DisposeSelf()
    {
        // A sequence still running would go on animating this panel and calling back into it after
        // its disposal.
        m_UpgradeSequence?.Kill();
        foreach (var cell in m_AbilityControls)
            cell.Dispose();
        m_AbilityControls.Clear();
        base.DisposeSelf();
    }

    private void ShowNextLevel(int level)
    {
        // Costs are looked up by the level to be reached: at level 3 this asks for the cost of
        // level 4.
        m_UpgradeCostText.Text = ShortPrice(m_ActiveAbility.GetUpgradeCostForLevel(level + 1));
        m_UpgradeStatIcon.SceneObject.SetActive(Stat.ImprovesAfter(level));
        m_UpgradeCoolDownIcon.SetActive(CoolDown.ImprovesAfter(level));
        // Both icons can be shown at once, but the text names a single gain: the stat's if it
        // changes, otherwise the cool-down's.
        m_UpgradeDetailsText.Text = Stat.ImprovesAfter(level)
            ? Copy(AbilityConstants.GetUpgradeDetailsKey(m_ActiveAbility.StatType), Stat.GainAfter(level))
            : Copy("CP_ABILITY_UPGRADE_COOL_DOWN", CoolDown.GainAfter(level));
    }

    private void ToggleEquipped()
    {
        OnToggleAbilityEquipped.Dispatch(m_ActiveAbility.Type);
        UpdateAbilityDetails();
    }

    private void HandleOnPurchasePressed()
    {
        // Kept in a local, so that the callback buys the ability that was offered even if another
        // one has become active by then.
        var abilityType = m_ActiveAbility.Type;
        new SoupPurchase(m_ActiveAbility.Cost, TallowSoupSpendTypeEnum.ABILITIES, () => Purchase(abilityType)).Offer(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey(m_ActiveAbility.TitleKey)
                .AddMessageBodyKey("CP_MODAL_PURCHASE_ABILITY_BODY")
        );
    }

    private void Purchase(AbilityTypeEnum abilityType)
    {
        TrackingManager.Track("EVENT_PURCHASE_ABILITY", ("PROP_ABILITY_TYPE", abilityType));
        // The unlock precedes SetAbility, which repaints from the profile, and SetAbility precedes
        // ToggleEquipped, which acts on the active ability. As a newly bought ability is not yet
        // in the loadout, the toggle equips it.
        User.UnlockAbility(abilityType);
        SetAbility(abilityType);
        ToggleEquipped();
    }

    private void HandleOnUpgradePressed()
    {
        var abilityType = m_ActiveAbility.Type;
        // The price is read from the profile's level at the time of the press, and the callback
        // raises that level by one.
        new SoupPurchase(
            m_ActiveAbility.GetUpgradeCostForLevel(Level + 1),
            TallowSoupSpendTypeEnum.ABILITIES,
            () => Upgrade(abilityType)
        )
        {
            HasLiteralButtons = true,
        }.Offer(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey(m_ActiveAbility.TitleKey)
                .AddMessageBodyRaw("Would you like to upgrade this ability?")
        );
    }

    private void Upgrade(AbilityTypeEnum abilityType)
    {
        TrackingManager.Track("EVENT_UPGRADE_ABILITY", ("PROP_ABILITY_TYPE", abilityType));
        // Makes the upgraded ability active again, so that both gauges belong to it and start from
        // its old level.
        SetAbility(abilityType);
        // Input stays off until the sequence calls EnableInteraction, so no second upgrade can
        // start in the middle of the roll.
        DisableInteraction();
        m_UpgradeSequence = Tween.Sequence();
        Stat.InsertRoll(m_UpgradeSequence, Level);
        CoolDown.InsertRoll(m_UpgradeSequence, Level);
        FeedbackTweens.AppendLevelUp(m_UpgradeSequence, m_Shine, m_PanelRoot, UpdateAbilityDetails, EnableInteraction);
        // Comes after the rolls are set up, because they read Level as their starting point: going
        // from 3 to 4, an earlier increment would make them roll from 4 to 5.
        // UpdateAbilityDetails, handed to the sequence above, later repaints with the new level.
        User.IncrementAbilityLevel(abilityType);
    }

    /// <summary>A bar and a number that show how far one value of an ability has come between its first and last level.</summary>
    private sealed record Gauge(Image Fill, TextLabel Label, string Format, Func<int, float> ValueAt)
    {
        /// <summary>
        /// An exact comparison is enough here, since both values come from the same function and no
        /// tolerance is wanted.
        /// </summary>
        public bool ImprovesAfter(int level) => ValueAt(level + 1) != ValueAt(level);

        /// <summary>
        /// The absolute difference lets a falling value read as a gain: a cool-down going from 8 to
        /// 7.5 gives 0.5.
        /// </summary>
        public string GainAfter(int level) =>
            string.Format(CultureInfo.CurrentCulture, Format, MathF.Abs(ValueAt(level + 1) - ValueAt(level)));

        public void Show(int level)
        {
            ProgressFill.Show(Fill, ProgressAt(level));
            Label.Text = string.Format(CultureInfo.CurrentCulture, Format, ValueAt(level));
        }

        public void InsertRoll(Sequence sequence, int level)
        {
            // A value that the upgrade leaves alone stays still instead of rolling to itself.
            if (!ImprovesAfter(level))
                return;

            // Both gauges insert their tweens at time 0, so the bars and numbers of stat and
            // cool-down move together.
            sequence.Insert(0, ProgressFill.Roll(Fill, ProgressAt(level + 1), ROLL_SECONDS));
            sequence.InsertNumberRoll(0, Label, ValueAt(level), ValueAt(level + 1), Format, true, ROLL_SECONDS);
        }

        /// <summary>
        /// Measures from the value at level 1 to the one at MaxLevel, whichever is larger. A stat
        /// running from 10 to 30 is a quarter full at 15, and a cool-down running from 12 to 6 is
        /// half full at 9.
        /// </summary>
        private float ProgressAt(int level) => Maths.InverseLerp(ValueAt(1), ValueAt(MaxLevel), ValueAt(level));
    }
}
