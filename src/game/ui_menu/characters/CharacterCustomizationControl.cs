/*
 * Runs two carousels, one for costumes and one for weapons, of which the active tab shows one.
 * Each pairs a list of elements with a list of models, and both use the same index for the same
 * skin. Init builds the costumes, and the weapons follow when their tab is first opened. Changing
 * the tab, the weapon size or the focused element ends in UpdateDetails, which asks for a
 * SkinOffer and shows the matching controls. Purchases and selections write to the profile first
 * and then refresh the details from it.
 */
using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>The panel where one character's costumes and weapons are browsed, bought and chosen.</summary>
public sealed class CharacterCustomizationControl : AbstractPallorSubView
{
    /// <summary>
    /// Awake divides the screen's ratio by this one to widen the costume spacing. A ratio of 0.75
    /// gives 0.75 / 0.5625, about 1.33 times the spacing; a ratio of 0.5 gives about 0.89, which is
    /// raised to 1.
    /// </summary>
    public const float REFERENCE_ASPECT_RATIO = 0.5625f;

    [Stored]
    internal SFXButton m_BackButton = null!;

    [Stored]
    internal SFXButton m_CostumesTabButton = null!;

    [Stored]
    internal SFXButton m_WeaponsTabButton = null!;

    [Stored]
    internal Image m_UnownedBackground = null!;

    [Stored]
    internal TextLabel m_SkinNameText = null!;

    [Stored]
    internal TextLabel m_RequirementText = null!;

    [Stored]
    internal SFXButton m_PurchaseButton = null!;

    [Stored]
    internal TextLabel m_CostText = null!;

    [Stored]
    internal SFXButton m_SelectButton = null!;

    [Stored]
    internal TextLabel m_EquippedText = null!;

    [Stored]
    internal SceneObject m_GoldDetailsRoot = null!;

    [Stored]
    internal SFXButton m_GoldPurchaseButton = null!;

    [Stored]
    internal TextLabel m_GoldCostText = null!;

    [Stored]
    internal TextLabel m_GoldRequirementText = null!;

    [Stored]
    internal ElementSnapScrollRect m_CharacterScrollRect = null!;

    [Stored]
    internal RawImage m_CharacterUIModelTarget = null!;

    [Stored]
    internal SceneObject m_WeaponSizeButtonsRoot = null!;

    [Stored]
    internal ElementSnapScrollRect m_WeaponScrollRect = null!;

    [Stored]
    internal RawImage m_WeaponUIModelTarget = null!;

    [Stored]
    internal ScrollIndicator m_ScrollIndicatorLeft = null!;

    [Stored]
    internal ScrollIndicator m_ScrollIndicatorRight = null!;

    private readonly List<CharacterSkinDummyControl> m_CharacterSkinDummyList = [];
    private readonly List<WeaponSkinDummyControl> m_WeaponSkinDummyList = [];
    private readonly List<WeaponSizeButtonControl> m_WeaponSizeButtons = [];
    /// <summary>
    /// The carousel position to return to for each weapon size. BuildWeaponsTab starts it at the
    /// equipped skin, and HandleOnSizePressed updates it when a size is left.
    /// </summary>
    private readonly Dictionary<WeaponSizeEnum, int> m_ActiveWeaponSkinIndices = [];
    private CarouselArrows m_Arrows = null!;
    private CharacterSkinUIModelList? m_CharacterUIModelList;
    /// <summary>
    /// Null until the weapons tab is first opened; ToggleTab uses that to decide whether to build
    /// it.
    /// </summary>
    private WeaponSkinUIModelList? m_WeaponUIModelList;
    private TabEnum m_ActiveTab;
    private CharacterEnum m_CharacterType;
    private WeaponSizeEnum m_ActiveWeaponSize;

    /// <summary>The two halves of the panel.</summary>
    public enum TabEnum
    {
        CHARACTER,
        WEAPONS,
    }

    public int VisibleItemCount => ShownDummies.Count;

    private bool ShowsWeapons => m_ActiveTab == TabEnum.WEAPONS;

    private ElementSnapScrollRect ShownCarousel => ShowsWeapons ? m_WeaponScrollRect : m_CharacterScrollRect;

    private IReadOnlyList<AbstractSkinDummyControl> ShownDummies =>
        ShowsWeapons ? m_WeaponSkinDummyList : m_CharacterSkinDummyList;

    /// <summary>
    /// The carousel's index can lie beyond a list that has just become shorter: index 4 with three
    /// elements left gives the element at 2. The shown list must not be empty.
    /// </summary>
    private AbstractSkinDummyControl FocusedDummy =>
        ShownDummies[Math.Min(ShownCarousel.FocusedIndex, VisibleItemCount - 1)];

    /// <summary>
    /// Must be called after Awake, which creates the arrows that ToggleTab uses, and only once,
    /// because it adds to the element list without clearing it.
    /// </summary>
    public void Init(CharacterEnum characterType)
    {
        m_CharacterType = characterType;
        var skinIDs = Definitions.GetCharacterDefinitionByType(characterType).GetAllSkinIDs();
        foreach (string? skinID in skinIDs)
        {
            var dummy = Spawn<CharacterSkinDummyControl>(
                "CharacterSkinDummy_VProc.prefab",
                m_CharacterScrollRect.Content
            );
            dummy.Init(characterType, skinID);
            m_CharacterSkinDummyList.Add(dummy);
        }
        // IndexOf gives -1 for a skin that is not in the list, which Math.Max turns into the first
        // element. No handler is attached to the carousel yet; ToggleTab below brings the models
        // and details up to date.
        m_CharacterScrollRect.FocusOnIndexImmediate(
            Math.Max(0, skinIDs.IndexOf(User.GetActiveCharacterSkin(characterType)))
        );
        m_CharacterUIModelList = CreateModelList<CharacterSkinUIModelList>(
            "CharacterSkinUIModelList_VProc.prefab",
            m_CharacterUIModelTarget,
            m_CharacterScrollRect,
            m_CharacterSkinDummyList
        );
        ToggleTab(TabEnum.CHARACTER);
    }

    protected override void Awake()
    {
        base.Awake();
        m_BackButton.OnClick += ClearSelf;
        m_CostumesTabButton.OnClick += () => ToggleTab(TabEnum.CHARACTER);
        m_WeaponsTabButton.OnClick += () => ToggleTab(TabEnum.WEAPONS);
        m_PurchaseButton.OnClick += HandleOnPurchasePressed;
        m_GoldPurchaseButton.OnClick += HandleOnPurchasePressed;
        m_SelectButton.OnClick += HandleOnSelectPressed;
        // The count is passed as a function because it changes with the tab and the weapon size.
        m_Arrows = new CarouselArrows(m_ScrollIndicatorLeft, m_ScrollIndicatorRight, () => VisibleItemCount);
        // On a wider screen the models stand further apart, and the elements must keep step with them.
        m_CharacterScrollRect.Content.RequireComponent<HorizontalLayoutGroup>().Spacing *= MathF.Max(
            1,
            ScreenUtil.AspectRatio / REFERENCE_ASPECT_RATIO
        );
    }

    protected override void DisposeSelf()
    {
        // The model lists go before the targets they were given to draw into. The weapon list is
        // missing if its tab was never opened.
        m_CharacterUIModelList?.Dispose();
        m_WeaponUIModelList?.Dispose();
        ModelTarget.Release(m_CharacterUIModelTarget);
        ModelTarget.Release(m_WeaponUIModelTarget);
        base.DisposeSelf();
    }

    private T CreateModelList<T>(
        string prefabID,
        RawImage target,
        ElementSnapScrollRect carousel,
        IReadOnlyList<AbstractSkinDummyControl> dummies
    )
        where T : AbstractSkinUIModelList
    {
        var list = Spawn<T>(prefabID);
        list.Init(m_CharacterType, ModelTarget.Attach(target));
        // The index is looked up when the event fires, in the same list object that ShowWeaponSize
        // alters, so it meets the elements present at that moment.
        list.OnUnableToLoadModelAtIndex += index => dummies[index].UpdatePreviewAvailableState(false);
        carousel.OnRelativeContentOffsetChanged += list.UpdateRelativeIndex;
        // The list goes first, so that the details already know whether the focused model could be loaded.
        carousel.OnFocusedIndexChanged += list.UpdateStreamingRange;
        carousel.OnFocusedIndexChanged += _ => UpdateDetails();
        return list;
    }

    private void ToggleTab(TabEnum tab)
    {
        // Set before the build, since ShowWeaponSize and Focus find their carousel and elements
        // through the active tab.
        m_ActiveTab = tab;
        if (ShowsWeapons && m_WeaponUIModelList == null)
            BuildWeaponsTab();

        // Only the button that leads to the other tab is shown.
        m_WeaponsTabButton.SceneObject.SetActive(!ShowsWeapons);
        m_CharacterScrollRect.SceneObject.SetActive(!ShowsWeapons);
        m_CharacterUIModelList?.SceneObject.SetActive(!ShowsWeapons);
        m_CostumesTabButton.SceneObject.SetActive(ShowsWeapons);
        m_WeaponSizeButtonsRoot.SetActive(ShowsWeapons);
        m_WeaponScrollRect.SceneObject.SetActive(ShowsWeapons);
        m_WeaponUIModelList?.SceneObject.SetActive(ShowsWeapons);

        m_Arrows.Follow(ShownCarousel);
        Focus(ShownCarousel.FocusedIndex);
    }

    /// <summary>Stops the shown carousel on an element and shows that element's model and details.</summary>
    private void Focus(int index)
    {
        ShownCarousel.FocusOnIndexImmediate(index);
        // The models and details are refreshed directly instead of through the carousel's event,
        // because the index can stay the same while the skins behind it have changed, as after a
        // switch of tab or size.
        AbstractSkinUIModelList? models = ShowsWeapons ? m_WeaponUIModelList : m_CharacterUIModelList;
        models?.UpdateStreamingRange(index);
        UpdateDetails();
    }

    private void BuildWeaponsTab()
    {
        foreach (var size in Enum.GetValues<WeaponSizeEnum>())
        {
            var button = Spawn<WeaponSizeButtonControl>(
                "WeaponSizeButton_VProc.prefab",
                m_WeaponSizeButtonsRoot.Transform
            );
            button.OnPress += HandleOnSizePressed;
            button.Init(m_CharacterType, size);
            m_WeaponSizeButtons.Add(button);
            m_ActiveWeaponSkinIndices[size] = Math.Max(
                0,
                Definitions
                    .SkinDataDefinition.GetAllWeaponSkinIDsForSize(size)
                    .ToList()
                    .IndexOf(User.GetActiveWeaponSkin(m_CharacterType, size))
            );
        }
        // Must exist before ShowWeaponSize, which tells it the size to show; the saved positions
        // filled in above are needed there too.
        m_WeaponUIModelList = CreateModelList<WeaponSkinUIModelList>(
            "WeaponSkinUIModelList_VProc.prefab",
            m_WeaponUIModelTarget,
            m_WeaponScrollRect,
            m_WeaponSkinDummyList
        );
        ShowWeaponSize(WeaponSizeEnum.SMALL);
    }

    private void HandleOnSizePressed(WeaponSizeButtonControl button)
    {
        // Saves the position under the old size, before ShowWeaponSize replaces
        // m_ActiveWeaponSize.
        m_ActiveWeaponSkinIndices[m_ActiveWeaponSize] = m_WeaponScrollRect.FocusedIndex;
        ShowWeaponSize(button.WeaponSize);
    }

    private void ShowWeaponSize(WeaponSizeEnum weaponSize)
    {
        m_Arrows.Reset();
        m_ActiveWeaponSize = weaponSize;
        foreach (var button in m_WeaponSizeButtons)
            button.IsSelected = button.WeaponSize == weaponSize;
        m_WeaponUIModelList?.ShowWeaponSize(weaponSize);

        var skinIDs = Definitions.SkinDataDefinition.GetAllWeaponSkinIDsForSize(weaponSize).ToList();
        // Elements are reused between sizes: going from six skins to four disposes of two, and
        // going back spawns two. It does not matter which ones go, because the loop below gives
        // each remaining element its new skin.
        while (m_WeaponSkinDummyList.Count > skinIDs.Count)
        {
            m_WeaponSkinDummyList[0].Dispose();
            m_WeaponSkinDummyList.RemoveAt(0);
        }
        while (m_WeaponSkinDummyList.Count < skinIDs.Count)
            m_WeaponSkinDummyList.Add(
                Spawn<WeaponSkinDummyControl>("WeaponSkinDummy_VProc.prefab", m_WeaponScrollRect.Content)
            );
        for (int i = 0; i < skinIDs.Count; i++)
            m_WeaponSkinDummyList[i].SetSkinID(skinIDs[i]);
        // Comes last, since it reads the focused element, which must already carry its new skin.
        Focus(m_ActiveWeaponSkinIndices[weaponSize]);
    }

    /// <summary>
    /// Only the costume branch accepts a missing ID, which stands for the default costume.
    /// </summary>
    private SkinOffer GetFocusedOffer() =>
        ShowsWeapons
            ? SkinOffer.ForWeapon(
                m_CharacterType,
                m_ActiveWeaponSize,
                FocusedDummy.SkinID!,
                FocusedDummy.IsAssetPreviewAvailable
            )
            : SkinOffer.ForCostume(m_CharacterType, FocusedDummy.SkinID, FocusedDummy.IsAssetPreviewAvailable);

    private void UpdateDetails()
    {
        // The kind alone decides what is visible: at most one of the requirement, gold details,
        // purchase button, select button and equipped label. The texts are filled in for each
        // kind, including those that stay hidden.
        var (name, kind, cost, requirement) = GetFocusedOffer();
        m_SkinNameText.Text = name;
        m_RequirementText.Text = m_GoldRequirementText.Text = requirement;
        m_CostText.Text = ShortPrice(cost);
        m_GoldCostText.Text = QuantityUtil.FormatQuantityLongForm(cost);
        m_UnownedBackground.Enabled = kind is SkinOfferEnum.REQUIREMENT or SkinOfferEnum.GOLD;
        m_RequirementText.SceneObject.SetActive(kind == SkinOfferEnum.REQUIREMENT);
        m_GoldDetailsRoot.SetActive(kind == SkinOfferEnum.GOLD);
        m_PurchaseButton.SceneObject.SetActive(kind == SkinOfferEnum.PURCHASE);
        m_SelectButton.SceneObject.SetActive(kind == SkinOfferEnum.SELECT);
        m_EquippedText.SceneObject.SetActive(kind == SkinOfferEnum.EQUIPPED);
    }

    private void HandleOnPurchasePressed()
    {
        // Stopped here, or the carousel would glide on to another skin under the dialog.
        ShownCarousel.FocusOnIndexImmediate(ShownCarousel.FocusedIndex);
        // The skin, price and size are taken now and handed to the callbacks, so that a later
        // change of focus or size cannot alter what is bought.
        string skinID = FocusedDummy.SkinID!;
        long price = GetFocusedOffer().Cost;
        var size = m_ActiveWeaponSize;
        var question = ErrorGenericDataVO.Create();
        if (ShowsWeapons)
            new SoupPurchase(price, TallowSoupSpendTypeEnum.WEAPON_SKINS, () => PurchaseWeapon(size, skinID)).Offer(
                question
                    .AddHeaderKey("CP_MODAL_PURCHASE_WEAPON_HEADER")
                    .AddMessageBodyKey("CP_MODAL_PURCHASE_WEAPON_BODY")
            );
        else
            new SoupPurchase(price, TallowSoupSpendTypeEnum.CHARACTER_SKINS, () => PurchaseCostume(skinID))
            {
                HasLiteralButtons = true,
            }.Offer(
                question.AddHeaderRaw("Unlock Costume").AddMessageBodyRaw("Would you like to purchase this costume?")
            );
    }

    private void PurchaseCostume(string skinID)
    {
        // The skin is given before it is selected, because selecting makes it active and rereads
        // the offer from the profile.
        User.GiveCharacterSkin(skinID);
        TrackingManager.Track("EVENT_PURCHASE_CHARACTER_SKIN", ("PROP_CHARACTER_SKIN_ID", skinID));
        SelectCostume(skinID);
    }

    private void PurchaseWeapon(WeaponSizeEnum size, string skinID)
    {
        User.GiveWeaponSkin(skinID);
        TrackingManager.Track("EVENT_PURCHASE_WEAPON_SKIN", ("PROP_WEAPON_SKIN_ID", skinID));
        // Uses the size from the time of the press, which need not be the active one any more.
        SelectWeapon(size, skinID);
    }

    private void HandleOnSelectPressed()
    {
        if (ShowsWeapons)
            SelectWeapon(m_ActiveWeaponSize, FocusedDummy.SkinID!);
        else
            SelectCostume(FocusedDummy.SkinID);
    }

    private void SelectCostume(string? skinID)
    {
        // The render starts first, so that the buttons that hear of the new costume wait for its portrait.
        CharacterPortraitUtil.CreatePortraits(m_CharacterType, skinID, null);
        // Stored before UpdateDetails, so that the offer is worked out with the new costume as the
        // active one.
        User.SetActiveCharacterSkin(m_CharacterType, skinID);
        UpdateDetails();
        // Input is off until the animation calls EnableInteraction. Init has created the model
        // list by the time anything can be selected.
        DisableInteraction();
        m_CharacterUIModelList?.PlaySelectAnimation(EnableInteraction);
    }

    private void SelectWeapon(WeaponSizeEnum size, string skinID)
    {
        // Unlike a costume, a weapon needs no new portrait and plays no animation here, so input
        // stays on.
        User.SetActiveWeaponSkin(m_CharacterType, size, skinID);
        UpdateDetails();
    }
}
