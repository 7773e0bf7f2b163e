/*
 * Drives the main menu from loading to disposal. PreloadContentHook queues the loader and the
 * creation of the pools, InitAfterPrefabLoadComplete takes a startup lock and wires the buttons
 * and the episode selection, and PlayIn clears the black blocker. The checks start after that, and
 * their completion frees the startup lock. Opening a panel plays the current one out and spawns
 * the next in the callback; closing it brings the earlier one back. Startup, panels and modals
 * share m_InteractionDisableCount, and the root group accepts input again only when it returns to
 * zero.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The main menu: it runs the daily checks, hosts one panel at a time and counts the locks on its input.</summary>
public sealed class ViewMainController()
    : AbstractPallorController(
        ContentGroupConstants.UGUI_VIEW,
        "ViewMain_VProc.prefab",
        [
            LibraryConstants.META_GAME_UI,
            LibraryConstants.ABILITY_ICONS,
            LibraryConstants.INITIAL_AUDIO,
            LibraryConstants.CORE_UI,
            LibraryConstants.GOALS,
            "LibraryAudioCommon",
        ]
    )
{
    public const float ANIMATION_DURATION = 0.5f;

    private int m_InteractionDisableCount;
    private ViewMainContent? m_Content;
    private SequentialCommand? m_MainMenuCheckSequence;
    private CheckForOfferWallCurrencyCommand? m_CheckForOfferWallCurrencyCommand;
    private Tween? m_PlayInOutSequence;
    private StageCardPools? m_Pools;
    private AbilityUpgradeControl? m_AbilityUpgrade;
    private CharacterSelectControl? m_CharacterSelect;
    private CharacterCustomizationControl? m_CharacterCustomization;
    private ModalInGameStoreController? m_StoreModal;
    private ModalSettingsController? m_SettingsModal;

    private ViewMainContent Content => m_Content ??= RequireContent<ViewMainContent>();

    protected override void PreloadContentHook(SequentialCommand sequence, LibraryHandle libraryHandle)
    {
        // Index 0 puts the loader in front of whatever the sequence already holds, while the pools
        // are built behind it; InitAfterPrefabLoadComplete relies on InitPools having run.
        sequence.InsertCommand(0, new ShowLoaderCommand(ContentLoadProgress!));
        sequence.AppendCommand(new ExecuteActionCommand(InitPools));
        sequence.AppendCommand(new CheckServerMessagesCommand());
        base.PreloadContentHook(sequence, libraryHandle);
    }

    protected override void InitAfterPrefabLoadComplete()
    {
        Application.GenericLoader.Hide(ContentLoadProgress, null);
        base.InitAfterPrefabLoadComplete();
        // Must be set before DisableInteraction, which reads the field and not the property: with
        // null there it would count the lock but leave the group accepting input.
        m_Content = RequireContent<ViewMainContent>();
        DisableInteraction();
        var pools = m_Pools!;
        pools.PoolRoot.SetParent(Content.Transform, false);
        Application.MusicManager.PlayLoopTrack("MusicMainMenu.wav", MusicManager.PlayMode.SHORT_FADE_IN);

        // Only built here; InitAfterPlayInComplete executes it, and its completion handler
        // releases the lock taken above.
        m_MainMenuCheckSequence = new SequentialCommand([
            new GetServerTimeCommand(),
            new CheckForDailyRewardCommand(),
            new ProcessServerMessagesCommand(),
            new CheckForSpecialOffersCommand(),
            new CheckForCrossPromoCommand(),
        ]);
        m_MainMenuCheckSequence.OnComplete += HandleOnMainMenuCheckSequenceComplete;

        var episodeSelect = Content.EpisodeSelect;
        ShareInputLock(episodeSelect);
        episodeSelect.OnShowAbilityUpgrade += HandleOnShowAbilityUpgrade;
        episodeSelect.OnShowCharacterSelect += HandleOnShowCharacterSelect;
        episodeSelect.SceneObject.SetActive(true);
        episodeSelect.Init();
        episodeSelect.AcquireStageCard += pools.AcquireStageCard;
        episodeSelect.ReleaseStageCard += pools.ReleaseStageCard;
        episodeSelect.AcquireGoalControl += pools.AcquireGoalControl;
        episodeSelect.ReleaseGoalControl += pools.ReleaseGoalControl;

        Content.TallowSoupButton.OnClick += HandleOnTallowSoupTapped;
        Content.StoreButton.OnClick += HandleOnShopTapped;
        Content.SettingsButton.OnClick += HandleOnSettingsTapped;
        Content.CheatsBtn.SceneObject.SetActive(false);
        Content.FadeBlocker.Color = Color.Black;
    }

    protected override void PlayIn()
    {
        // The episode selection takes a second lock for its own fade, so the count goes from 1 to
        // 2 and back to 1, and input stays off until the checks are done.
        FadeBlockerTo(0, PlayInComplete);
        Content.EpisodeSelect.PlayIn();
    }

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        m_MainMenuCheckSequence?.Execute();
    }

    protected override void PlayOut() => FadeBlockerTo(1, PlayOutComplete);

    protected override void DisposeSelf()
    {
        // Has no matching release: a panel disposed below hands back the locks it holds, and this
        // extra one keeps the count above zero, so that input is not switched on again during
        // teardown.
        DisableInteraction();
        m_AbilityUpgrade?.Dispose();
        m_CharacterCustomization?.Dispose();
        m_CharacterSelect?.Dispose();
        Close(m_StoreModal);
        Close(m_SettingsModal);
        m_MainMenuCheckSequence?.Dispose();
        m_PlayInOutSequence?.Kill();
        m_Pools?.Dispose();
        m_CheckForOfferWallCurrencyCommand?.Dispose();
        base.DisposeSelf();
    }

    private static void Close(AbstractContentController? modal)
    {
        if (modal != null && Application.IsAlive())
            Application.ContentManager.Clear(modal.ContentGroupID);
    }

    private void InitPools() => m_Pools = new StageCardPools();

    private void FadeBlockerTo(float alpha, Action onComplete)
    {
        m_PlayInOutSequence?.Kill();
        m_PlayInOutSequence = FeedbackTweens
            .Fade(Content.FadeBlocker, alpha, ANIMATION_DURATION)
            .OnComplete(onComplete);
    }

    private void DisableInteraction()
    {
        // Compares the count before the increment, so only the step from 0 to 1 switches input
        // off; later locks just raise the count.
        if (m_InteractionDisableCount++ == 0)
            m_Content?.RootCanvasGroup.Interactable = false;
        Log.Info($"[ViewMain] DisableInteraction ({m_InteractionDisableCount})");
    }

    private void EnableInteraction()
    {
        // Compares the count before the decrement: 2 to 1 leaves input off, 1 to 0 switches it on
        // unless the view is disposed.
        if (m_InteractionDisableCount-- == 1 && !IsDisposed)
            m_Content?.RootCanvasGroup.Interactable = true;
        Log.Info($"[ViewMain] EnableInteraction ({m_InteractionDisableCount})");
        if (m_InteractionDisableCount >= 0)
            return;

        Log.Warning("[ViewMain] EnableInteraction called too many times, counter dropped below zero.");
        // Without the reset, a count of -1 would make the next lock step to 0 and miss the switch
        // that turns input off.
        m_InteractionDisableCount = 0;
    }

    private void HandleOnMainMenuCheckSequenceComplete(object? sender, EventArgs args)
    {
        m_CheckForOfferWallCurrencyCommand = new CheckForOfferWallCurrencyCommand();
        m_CheckForOfferWallCurrencyCommand.Execute();
        m_MainMenuCheckSequence = null;
        EnableInteraction();
    }

    private void ShareInputLock(AbstractPallorSubView panel)
    {
        panel.OnEnableInteraction += EnableInteraction;
        panel.OnDisableInteraction += DisableInteraction;
    }

    private static void ClosePanel<T>(ref T? panel, AbstractPallorSubView? next)
        where T : AbstractPallorSubView
    {
        // Disposal returns any lock the panel still holds. Clearing the caller's field through ref
        // keeps DisposeSelf from disposing the panel again, and next is null when there is none to
        // go back to.
        panel?.Dispose();
        panel = null;
        next?.PlayIn();
    }

    private T CreatePanel<T>(string prefabID, Action onClose)
        where T : AbstractPallorSubView
    {
        // Callers play the panel in only after this returns, so its first lock request already has
        // a listener; if that were missed, the later release would lower the count once too often.
        var panel = Spawn<T>(prefabID, Content.ControlRoot);
        ShareInputLock(panel);
        panel.OnClose += onClose;
        return panel;
    }

    /// <summary>
    /// The selection is hidden, not disposed: the new panel is made only at the end of the
    /// fade-out, and closing it plays the selection in again.
    /// </summary>
    private void HandleOnShowAbilityUpgrade(AbilityTypeEnum abilityType) =>
        Content.EpisodeSelect.PlayOut(() =>
        {
            m_AbilityUpgrade = CreatePanel<AbilityUpgradeControl>(
                "AbilityUpgrade_VProc.prefab",
                HandleOnAbilityUpgradeClosed
            );
            m_AbilityUpgrade.OnToggleAbilityEquipped += Content.EpisodeSelect.HandleOnToggleAbilityEquipped;
            m_AbilityUpgrade.Init(abilityType);
            m_AbilityUpgrade.PlayIn();
        });

    private void HandleOnAbilityUpgradeClosed() => ClosePanel(ref m_AbilityUpgrade, Content.EpisodeSelect);

    private void HandleOnShowCharacterSelect() =>
        Content.EpisodeSelect.PlayOut(() =>
        {
            m_CharacterSelect = CreatePanel<CharacterSelectControl>(
                "CharacterSelect_VProc.prefab",
                HandleOnCharacterSelectClosed
            );
            m_CharacterSelect.OnShowCharacterCustomization += HandleOnShowCharacterCustomization;
            m_CharacterSelect.PlayIn();
        });

    private void HandleOnCharacterSelectClosed() => ClosePanel(ref m_CharacterSelect, Content.EpisodeSelect);

    /// <summary>
    /// The character select stays alive meanwhile, since its ActiveCharacter is read after the fade
    /// and it is played in again when the customization closes.
    /// </summary>
    private void HandleOnShowCharacterCustomization() =>
        m_CharacterSelect?.PlayOut(() =>
        {
            m_CharacterCustomization = CreatePanel<CharacterCustomizationControl>(
                "CharacterCustomization_VProc.prefab",
                HandleOnCharacterCustomizationClosed
            );
            m_CharacterCustomization.Init(m_CharacterSelect.ActiveCharacter);
            m_CharacterCustomization.PlayIn();
        });

    private void HandleOnCharacterCustomizationClosed() => ClosePanel(ref m_CharacterCustomization, m_CharacterSelect);

    private void HandleOnTallowSoupTapped() => OpenStore(onSoupTab: true);

    private void HandleOnShopTapped() => OpenStore(onSoupTab: false);

    private void OpenStore(bool onSoupTab)
    {
        // Taken before the network check, because the same handler releases it on both ways out:
        // the modal's dismissal and the check's alternative callback, for which m_StoreModal is
        // still null.
        DisableInteraction();
        Application.ShowFeatureIfNetworkIsConnected(
            "CP_MODAL_OFFLINE_STORE_TITLE",
            "CP_MODAL_OFFLINE_STORE_BODY",
            () =>
            {
                m_StoreModal = Application.ContentManager.Show(
                    new ModalInGameStoreController(onSoupTab),
                    forceShow: true
                );
                m_StoreModal.OnModalDismissed += HandleGameStoreModalDismissed;
            },
            HandleGameStoreModalDismissed
        );
    }

    private void HandleGameStoreModalDismissed()
    {
        // The modal is let go before the lock is, so that a repeated dismissal by the same modal
        // cannot release a second lock.
        m_StoreModal?.OnModalDismissed -= HandleGameStoreModalDismissed;
        m_StoreModal = null;
        EnableInteraction();
    }

    private void HandleOnSettingsTapped()
    {
        DisableInteraction();
        // Forced, since a modal that is ignored while the last one fades out would never release the lock.
        m_SettingsModal = Application.ContentManager.Show(new ModalSettingsController(), forceShow: true);
        m_SettingsModal.OnModalDismissed += HandleSettingsModalDismissed;
    }

    private void HandleSettingsModalDismissed()
    {
        m_SettingsModal?.OnModalDismissed -= HandleSettingsModalDismissed;
        m_SettingsModal = null;
        EnableInteraction();
    }
}
