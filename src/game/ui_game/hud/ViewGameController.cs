/*
 * Runs the display for one game session. Once the prefab has loaded, it wraps the parts in small
 * helpers and subscribes to the session; a frame later it makes the health bars, then plays the
 * intro, whose end starts the first countdown. From then on, binding changes from character, boss
 * and session become calls on the helpers, while taps go out through InputManager or to the
 * session. Resuming, a second chance and a dread reset all pass through PlayCountdown and
 * SetVisibility, which decide when buttons, swipes and statistics are live.
 */
using System.Globalization;

namespace Corvane.Pallor.UIGame;

/// <summary>The overlay of a run: it shows the session, passes on the player's taps, and pauses and resumes the world.</summary>
public sealed class ViewGameController(GameSessionVO session)
    : AbstractPallorController(ContentGroupConstants.UGUI_VIEW, "ViewGame_VProc.prefab", [])
{
    private const string DISPLAY_EXPERIENCE_TEMPLATE = "<color=#999999><size=90%>XP </size></color>";
    private const string DISPLAY_RUN_PROGRESS_TEMPLATE = "<size=75%>M</size>";
    private const float HEADER_HIDE_OFFSET = 400;
    private const float FOOTER_HIDE_OFFSET = 400;
    private const float SHOW_HIDE_DURATION = 1;

    /// <summary>
    /// Holds only the controls that were given an ability; listeners and ability events go through
    /// this list.
    /// </summary>
    private readonly List<AbilityActivationControl> m_EnabledAbilityControls = [];
    private ViewGameContent m_Content = null!;
    private HudPortrait m_BossPortrait = null!;
    private HudPortrait m_CharacterPortrait = null!;
    private HudSoupCounter m_SoupCounter = null!;
    private HudWeaponIcon m_WeaponIcon = null!;
    private HudCountdown m_Countdown = null!;
    private EpisodeIntroControl m_EpisodeIntro = null!;
    /// <summary>
    /// Both bars are null until the frame after PlayIn, which is why the binding handlers check for
    /// null.
    /// </summary>
    private GameHealthBarController? m_BossHealthController;
    private GameHealthBarController? m_CharacterHealthController;
    private Sequence? m_ShowHideSequence;
    /// <summary>
    /// Keeps the manager the tap handler was attached to, so disposal can detach from that same
    /// one. Null if no second chance was offered.
    /// </summary>
    private InputManager? m_SecondChanceInput;
    /// <summary>
    /// Starts at -1 so that the first update, at 0 metres, still writes the label.
    /// </summary>
    private long m_MetersShown = -1;

    public bool IsBossDead => Boss.CurrentHitPoints <= 0;
    public bool IsCharacterDead => Character.CurrentHitPoints <= 0;

    private BossSessionVO Boss => session.BossSession;
    private CharacterSessionVO Character => session.CharacterSession;
    /// <summary>
    /// Null while no ability is active, which makes every comparison with a type false.
    /// </summary>
    private AbilityTypeEnum? ActiveAbility => session.ActiveAbilityDefinition?.Type;

    /// <summary>
    /// Governs the buttons only; swipes depend on the input control's RaycastTarget.
    /// </summary>
    private bool AreButtonsEnabled
    {
        set => m_Content.RootCanvasGroup.Interactable = value;
    }

    public static List<string> RequiredLibrariesForGameSessionVO(GameSessionVO session) =>
        [
            LibraryConstants.GAME_VIEW_UI,
            LibraryConstants.GAMEPLAY_UI,
            LibraryConstants.GOALS,
            LibraryConstants.ABILITY_ICONS,
            LibraryConstants.CORE_UI,
            LibraryConstants.INITIAL_AUDIO,
            session.BossSession.BossUIAssetLibrary,
            session.CharacterSession.Definition.CharacterUIAssetLibrary,
        ];

    /// <summary>
    /// Buttons are enabled again before the callback runs, so a callback can still switch them off.
    /// </summary>
    public void PlayCountdown(Action onComplete)
    {
        AreButtonsEnabled = false;
        m_Countdown.Play(() =>
        {
            AreButtonsEnabled = true;
            onComplete();
        });
    }

    /// <summary>Swipes reach the run, and its statistics count, only while the display is visible.</summary>
    public void SetVisibility(bool isVisible)
    {
        // A repeated call must not restart the slide or start the statistics timer a second time.
        if (m_Content.InputControl.RaycastTarget == isVisible)
            return;

        m_Content.InputControl.RaycastTarget = isVisible;
        if (isVisible)
        {
            session.StartStatsTimer();
            if (FPSTracker.IsRunning)
                FPSTracker.Resume();
            else
                FPSTracker.Start();
        }
        else
        {
            session.PauseStatsTimer();
            FPSTracker.Pause();
        }

        // A change of mind halfway through kills the slide, and the new one sets off from wherever
        // header and footer stand.
        m_ShowHideSequence?.Kill();
        m_ShowHideSequence = Tween
            .Sequence()
            .Append(
                m_Content
                    .Header.TweenAnchoredPositionY(isVisible ? 0 : HEADER_HIDE_OFFSET, SHOW_HIDE_DURATION)
                    .SetEase(EaseEnum.IN_OUT_SINE)
            )
            .Join(
                m_Content
                    .Footer.TweenAnchoredPositionY(isVisible ? 0 : -FOOTER_HIDE_OFFSET, SHOW_HIDE_DURATION)
                    .SetEase(EaseEnum.IN_OUT_SINE)
            );
    }

    protected override void PreloadContentHook(SequentialCommand sequence, LibraryHandle libraryHandle)
    {
        libraryHandle.AddLibraries(RequiredLibrariesForGameSessionVO(session));
        base.PreloadContentHook(sequence, libraryHandle);
    }

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        m_Content = RequireContent<ViewGameContent>();
        m_Content.CheatBtn.SetActive(false);
        m_Content.FPSDisplay.SetActive(false);
        m_Content.CountdownImage.SceneObject.SetActive(false);
        m_Content.Header.AnchoredPosition = new Vector2(0, HEADER_HIDE_OFFSET);
        m_Content.Footer.AnchoredPosition = new Vector2(0, -FOOTER_HIDE_OFFSET);
        // Has to agree with the hidden offsets above. Were it true, the first SetVisibility(true)
        // would return early and leave the display off screen.
        m_Content.InputControl.RaycastTarget = false;
        AreButtonsEnabled = false;

        var character = Character.Definition;
        // The death check goes in as a delegate, so the portrait reads the hit points when its
        // timer fires, not now.
        m_BossPortrait = new HudPortrait(
            m_Content.BossPortraitImg,
            Boss.BossUIAssetLibraryLookup,
            Boss.BossPortraitIconName,
            Boss.BossPortraitIconNameHurt,
            () => IsBossDead
        );
        m_CharacterPortrait = new HudPortrait(
            m_Content.CharacterPortraitImg,
            character.CharacterUIAssetLookup,
            character.CharacterPortraitIconName,
            character.CharacterPortraitIconNameHurt,
            () => IsCharacterDead
        );
        m_SoupCounter = new HudSoupCounter(m_Content);
        m_Countdown = new HudCountdown(m_Content.CountdownImage);
        m_WeaponIcon = new HudWeaponIcon(m_Content);
        UpdateWeaponIcon();
        UpdateDistance();
        AssignAbilities();

        m_EpisodeIntro = Spawn<EpisodeIntroControl>("EpisodeIntro_VProc.prefab", m_Content.IntroHolder);
        m_EpisodeIntro.OnIntroComplete += HandleOnIntroComplete;

        // Subscribed last, because the handlers use the helpers created above.
        Character.Bindings.OnPropertyChanged += HandleOnCharacterChanged;
        session.Bindings.OnPropertyChanged += HandleOnSessionChanged;
        Boss.Bindings.OnPropertyChanged += HandleOnBossChanged;
    }

    // The bars measure themselves, so they wait a frame for the layout.
    protected override void PlayIn() =>
        UpdateHandle.CallNextFrame(() =>
        {
            // The view can be disposed during the frame's wait. Bars made after that would never
            // be disposed, since DisposeSelf has already run.
            if (IsDisposed)
                return;
            m_BossHealthController = GameHealthBarController.CreateRightToLeftDepletionBar(
                m_Content.BossHealthFill,
                m_Content.BossHealthFillAnim,
                m_Content.BossHealthFillGlow
            );
            m_CharacterHealthController = GameHealthBarController.CreateLeftToRightDepletionBar(
                m_Content.CharacterHealthFill,
                m_Content.CharacterHealthFillAnim,
                m_Content.CharacterHealthFillGlow
            );
            UpdateHealthNumbers();
            PlayInComplete();
        });

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        AddListeners();
        m_Content.IntroSkipButton.OnClick += SkipIntro;
        UpdateWeaponIcon();
        AreButtonsEnabled = true;
        m_EpisodeIntro.PlayIntro();
    }

    protected override void PlayOut() => PlayOutComplete();

    protected override void DisposeSelf()
    {
        Character.Bindings.OnPropertyChanged -= HandleOnCharacterChanged;
        session.Bindings.OnPropertyChanged -= HandleOnSessionChanged;
        Boss.Bindings.OnPropertyChanged -= HandleOnBossChanged;
        m_SecondChanceInput?.OnCharacterFireWeapon -= HandleOnSecondChanceTap;
        m_ShowHideSequence?.Kill();
        // The array admits nulls because disposal can come early: the bars are missing until a
        // frame after PlayIn, and the other parts until the prefab has loaded.
        foreach (
            var part in (IDisposable?[])
                [
                    m_BossPortrait,
                    m_CharacterPortrait,
                    m_SoupCounter,
                    m_WeaponIcon,
                    m_Countdown,
                    m_EpisodeIntro,
                    m_BossHealthController,
                    m_CharacterHealthController,
                ]
        )
            part?.Dispose();
        base.DisposeSelf();
    }

    private static void ThrowWeapon() => InputManager.Instance.DispatchCharacterFireWeapon();

    private void AssignAbilities()
    {
        var loadout = User.GetAbilityLoadout();
        // With five controls and a loadout of three, slots 0 to 2 get abilities and slots 3 and 4
        // are set inactive.
        foreach (var (slot, control) in m_Content.AbilityControls.Index())
        {
            if (slot >= loadout.Count)
            {
                control.SetInactive();
                continue;
            }
            control.SetAbility(loadout[slot]);
            m_EnabledAbilityControls.Add(control);
        }
    }

    private void AddListeners()
    {
        // A second chance resumes without a pause before it, so they may still be attached.
        RemoveListeners();
        m_Content.PauseBtn.OnClick += Pause;
        m_Content.WeaponBtn.OnClick += ThrowWeapon;
        foreach (var control in m_EnabledAbilityControls)
            control.OnPress += ActivateAbility;
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing, so this can be called in any state.
    /// </summary>
    private void RemoveListeners()
    {
        m_Content.PauseBtn.OnClick -= Pause;
        m_Content.WeaponBtn.OnClick -= ThrowWeapon;
        foreach (var control in m_EnabledAbilityControls)
            control.OnPress -= ActivateAbility;
    }

    /// <summary>
    /// The button goes first, so the intro cannot be skipped twice.
    /// </summary>
    private void SkipIntro()
    {
        m_Content.IntroSkipButton.SceneObject.SetActive(false);
        m_EpisodeIntro.Skip();
    }

    /// <summary>
    /// Reached whether the intro was skipped or ran to its end, so the skip button is hidden here
    /// too. The resume signal goes out before the countdown, unlike in Resume, but swipes and
    /// statistics wait until it is over.
    /// </summary>
    private void HandleOnIntroComplete()
    {
        m_Content.IntroSkipButton.SceneObject.SetActive(false);
        InputManager.Instance.DispatchGameResumed();
        PlayCountdown(() => SetVisibility(true));
        m_EpisodeIntro.Dispose();
    }

    /// <summary>
    /// With the listeners gone, pause, weapon and ability taps do nothing until the countdown in
    /// Resume has finished.
    /// </summary>
    private void Pause()
    {
        RemoveListeners();
        InputManager.Instance.DispatchGamePaused();
        var modal = new ModalPauseController();
        modal.OnResumeGame += Resume;
        Application.ContentManager.Show(modal);
    }

    private void Resume()
    {
        // After an ordinary pause the display is still visible and this returns at once. After a
        // second chance it slides the display back in and restarts the statistics timer.
        SetVisibility(true);
        PlayCountdown(() =>
        {
            InputManager.Instance.DispatchGameResumed();
            AddListeners();
        });
    }

    private void ActivateAbility(AbilityControl pressed)
    {
        foreach (var control in m_EnabledAbilityControls)
        {
            if (control == pressed)
                control.Activate();
            else
                control.OtherAbilityActivated();
        }
        // The ability cannot be missing, because only controls that were given one have this
        // listener.
        session.ActivateAbility(pressed.Ability!);
    }

    private void HandleOnCharacterChanged(object? sender, BindingEventArgs args)
    {
        switch (args.PropertyName)
        {
            case CharacterSessionVO.BINDING_WEAPON_CHANGED:
                UpdateWeaponIcon();
                break;
            case CharacterSessionVO.BINDING_HIT_POINTS_CHANGED:
                m_CharacterHealthController?.UpdateHealthToPercentage(Character.HitPointPercentage);
                UpdateHealthNumbers();
                break;
            // During a heal the portrait keeps the default face that ShowAbilityEffects gave it,
            // so a hit does not make it wince.
            case CharacterSessionVO.BINDING_TOOK_DAMAGE when ActiveAbility != AbilityTypeEnum.HEAL:
                m_CharacterPortrait.Wince();
                break;
            case CharacterSessionVO.BINDING_DIED:
                SetVisibility(false);
                break;
        }
    }

    /// <summary>
    /// Every change of the boss's hit points makes it wince, whereas the character winces on a
    /// damage binding of its own.
    /// </summary>
    private void HandleOnBossChanged(object? sender, BindingEventArgs args)
    {
        if (args.PropertyName != BossSessionVO.BINDING_HIT_POINTS_CHANGED)
            return;
        m_BossHealthController?.UpdateHealthToPercentage(Boss.HitPointPercentage);
        UpdateHealthNumbers();
        m_BossPortrait.Wince();
    }

    private void HandleOnSessionChanged(object? sender, BindingEventArgs args)
    {
        switch (args.PropertyName)
        {
            case GameSessionVO.BINDING_PROGRESS_UPDATED:
                UpdateDistance();
                break;
            case GameSessionVO.BINDING_TALLOW_SOUP_UPDATED:
                m_SoupCounter.ShowSoon(session.TotalTallowSoupObtained);
                break;
            case GameSessionVO.BINDING_EXPERIENCE_POINTS_UPDATED:
                m_Content.ExperienceLbl.Text = $"{DISPLAY_EXPERIENCE_TEMPLATE}{session.ExperiencePointsCollected:N0}";
                break;
            case GameSessionVO.BINDING_ABILITY_ACTIVATED:
                ShowAbilityEffects();
                break;
            case GameSessionVO.BINDING_ABILITY_ENDED:
                EndAbilityEffects();
                break;
            case GameSessionVO.BINDING_GAME_OVER:
                // The buttons stay off until a later countdown ends, such as the one after a
                // second chance.
                AreButtonsEnabled = false;
                SetVisibility(false);
                break;
            case GameSessionVO.BINDING_SECOND_CHANCE:
                ShowSecondChancePrompt();
                break;
            case GameSessionVO.BINDING_DREAD_RESET:
                // Unlike in Resume, the display slides in only after the countdown, and the button
                // listeners are left as they are.
                PlayCountdown(() =>
                {
                    SetVisibility(true);
                    InputManager.Instance.DispatchGameResumed();
                });
                break;
        }
    }

    private void ShowAbilityEffects()
    {
        if (ActiveAbility == AbilityTypeEnum.FORTUNE)
            m_SoupCounter.StartFortune();
        else if (ActiveAbility == AbilityTypeEnum.HEAL)
        {
            m_Content.CharacterHealthParticleSystem.Play(StatusEffectEnum.HEAL);
            // Ends a wince at once. Its timer may still fire, but then it can only show this same
            // face again.
            m_CharacterPortrait.Show(UIPortraitEnum.DEFAULT);
        }
    }

    private void EndAbilityEffects()
    {
        foreach (var control in m_EnabledAbilityControls)
            control.OtherAbilityEnded();
        // Relies on the session still holding the ability while it raises this binding; if it were
        // already null, neither effect would be stopped.
        if (ActiveAbility == AbilityTypeEnum.FORTUNE)
            m_SoupCounter.EndFortune();
        else if (ActiveAbility == AbilityTypeEnum.HEAL)
            m_Content.CharacterHealthParticleSystem.Stop();
    }

    private void ShowSecondChancePrompt()
    {
        // A fatal hit leaves the wincing face in place, so it has to be reset by hand.
        m_CharacterPortrait.Show(UIPortraitEnum.DEFAULT);
        // Set directly and not through SetVisibility, so that a tap can get through while the
        // display stays off screen and the statistics stay paused.
        m_Content.InputControl.RaycastTarget = true;
        m_Content.SecondChanceResumePrompt.SetActive(true);
        m_SecondChanceInput = InputManager.Instance;
        m_SecondChanceInput.OnCharacterFireWeapon += HandleOnSecondChanceTap;
    }

    private void HandleOnSecondChanceTap()
    {
        // Detached first, so that only one tap resumes the run.
        m_SecondChanceInput!.OnCharacterFireWeapon -= HandleOnSecondChanceTap;
        // Back to false so that SetVisibility(true), called by Resume, sees a hidden display and
        // does its work instead of returning early.
        m_Content.InputControl.RaycastTarget = false;
        m_Content.SecondChanceResumePrompt.SetActive(false);
        Resume();
    }

    /// <summary>
    /// Without an equipped weapon this passes null, which hides the icon.
    /// </summary>
    private void UpdateWeaponIcon() => m_WeaponIcon.Show(Character.EquippedWeaponSession?.Definition);

    /// <summary>
    /// Rewrites all four numbers whichever side changed, and also gives the labels their first
    /// values in PlayIn.
    /// </summary>
    private void UpdateHealthNumbers()
    {
        m_Content.BossHealthCurrent.Text = Boss.CurrentHitPoints.ToString(CultureInfo.CurrentCulture);
        m_Content.BossHealthTotal.Text = Boss.TotalHitPoints.ToString(CultureInfo.CurrentCulture);
        m_Content.CharacterHealthCurrent.Text = Character.CurrentHitPoints.ToString(CultureInfo.CurrentCulture);
        m_Content.CharacterHealthTotal.Text = Character.TotalHitPoints.ToString(CultureInfo.CurrentCulture);
    }

    private void UpdateDistance()
    {
        // The cast drops the fraction, so 12.9 metres reads as 12, and the text is rebuilt only
        // when a whole metre has been passed.
        long meters = (long)session.MetersTravelled;
        if (meters == m_MetersShown)
            return;
        m_MetersShown = meters;
        m_Content.ProgressLbl.Text = $"{meters:N0}{DISPLAY_RUN_PROGRESS_TEMPLATE}";
    }
}
