/*
 * Fills in the texts and stage title from the current session, wires the buttons, and lets them
 * react once the fade-in is complete. The sound switches change the local settings at once, but
 * these are saved only in Close. Resume raises OnResumeGame and fades the dialog away, while
 * quitting and restarting first ask through a second dialog. All three ways out end in Close,
 * which saves and then clears the dialog.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The pause dialog: sound switches, and the ways back into, out of and to the start of the run.</summary>
public sealed class ModalPauseController()
    : AbstractRunModalController("ModalPause_VProc.prefab", [LibraryConstants.CORE_UI, LibraryConstants.GAME_VIEW_UI])
{
    private const float MUTED_ALPHA = 0.5f;

    public event Action? OnResumeGame;

    protected override CanvasGroup ContentGroup => Content.ContentGroup;

    // The content is the base's to dispose.
    private ModalPauseContent Content => RequireContent<ModalPauseContent>();

    private static LocalSavedSettingsVO Settings => Application.LocalSettingsVO;
    private static GameSessionVO Session => GameDataManager.Instance.GameSessionVO;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content.TitleText.Text = Copy("CP_PAUSE_HEADER");
        Content.ResumeText.Text = Copy("CP_PAUSE_RESUME");
        Content.QuitText.Text = Copy("CP_PAUSE_QUIT");
        Content.RestartText.Text = Copy("CP_PAUSE_RESTART");

        var stage = Session.EpisodeSession.StageDefinition.Stage;
        Content.EpisodeTitleImage.Sprite = UIAssets.GetEpisodeTitle(Session);
        Content.StageNameText.Text = UIAssets.StageName(stage);
        // The DREAD stage has its own title object, so exactly one of the name text and that
        // object is active.
        Content.StageNameText.SceneObject.SetActive(stage != EpisodeStageEnum.DREAD);
        Content.DreadTitle.SetActive(stage == EpisodeStageEnum.DREAD);
        UpdateToggles();

        Content.SFXToggleButton.OnClick += ToggleEffects;
        Content.MusicToggleButton.OnClick += ToggleMusic;
        Content.ResumeButton.OnClick += Resume;
        Content.QuitButton.OnClick += AskToQuit;
        Content.RestartButton.OnClick += AskToRestart;
        // The handlers are already attached, so input stays blocked here until
        // InitAfterPlayInComplete calls EnableButtons.
        Content.ModalRoot.Interactable = false;
        TrackingManager.Track(TrackingConstants.EVENT_PAUSE);
    }

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        EnableButtons();
    }

    protected override void DisposeSelf()
    {
        OnResumeGame = null;
        base.DisposeSelf();
    }

    /// <summary>
    /// Dims the whole button to half opacity when its sound is muted; the button stays usable so
    /// that the sound can be turned on again.
    /// </summary>
    private static void ShowMuted(Button toggle, bool isMuted) =>
        toggle.RequireComponent<CanvasGroup>().Alpha = isMuted ? MUTED_ALPHA : 1;

    /// <summary>
    /// Starts the same episode, stage and character again, reading all three from the session at
    /// the moment of the call.
    /// </summary>
    private static void RestartRun() =>
        Application.ExitGameToReplay(
            Session.EpisodeSession.Definition.Type,
            Session.EpisodeSession.StageDefinition.Stage,
            Session.CharacterSession.Definition.Type
        );

    private void EnableButtons() => Content.ModalRoot.Interactable = true;

    private void UpdateToggles()
    {
        ShowMuted(Content.SFXToggleButton, Settings.IsSFXMuted);
        ShowMuted(Content.MusicToggleButton, Settings.IsMusicMuted);
    }

    private void ToggleEffects()
    {
        TrackingManager.Track(TrackingConstants.EVENT_PAUSE_TOGGLE_SFX);
        Settings.IsSFXMuted = !Settings.IsSFXMuted;
        // The run's own groups are silent while it is paused, and take the setting when it resumes.
        Application.AudioManager.SetGroupIsMuted(AudioConstants.GROUP_UI, Settings.IsSFXMuted);
        UpdateToggles();
    }

    private void ToggleMusic()
    {
        TrackingManager.Track(TrackingConstants.EVENT_PAUSE_TOGGLE_MUSIC);
        Settings.IsMusicMuted = !Settings.IsMusicMuted;
        Application.AudioManager.SetGroupIsMuted(AudioConstants.GROUP_MUSIC, Settings.IsMusicMuted);
        UpdateToggles();
    }

    private void Resume()
    {
        // Blocks further presses during the fade, which would otherwise raise the event or start
        // Close twice.
        Content.ModalRoot.Interactable = false;
        TrackingManager.Track(TrackingConstants.EVENT_PAUSE_RESUME);
        // Raised before the fade starts, so listeners run while the dialog is still visible.
        OnResumeGame?.Invoke();
        // Fades ModalRoot rather than ContentGroup, and calls Close only when that fade completes.
        Fade(Content.ModalRoot, 0, Close);
    }

    private void AskToQuit() =>
        Confirm(TrackingConstants.EVENT_PAUSE_QUIT, "CP_PAUSE_QUIT_GAME", Application.ExitGameToMainMenu);

    private void AskToRestart() => Confirm(TrackingConstants.EVENT_PAUSE_RESTART, "CP_PAUSE_RESTART_GAME", RestartRun);

    /// <summary>
    /// Builds the five copy keys from one prefix: "CP_PAUSE_QUIT_GAME" gives
    /// "CP_PAUSE_QUIT_GAME_HEADER", "CP_PAUSE_QUIT_GAME_OK_BTN" and so on, so a new question needs
    /// copy under each of these endings. The pause dialog is blocked while the question is open,
    /// and the cancel button unblocks it through EnableButtons.
    /// </summary>
    private void Confirm(string eventName, string copyPrefix, Action leaveRun)
    {
        Content.ModalRoot.Interactable = false;
        TrackingManager.Track(eventName);
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey(copyPrefix + "_HEADER")
                .AddMessageTitleKey(copyPrefix + "_MESSAGE_TITLE")
                .AddMessageBodyKey(copyPrefix + "_MESSAGE_BODY")
                .AddBlackButtonWithCopy(copyPrefix + "_CANCEL_BTN", EnableButtons)
                .AddWhiteButtonWithCopy(
                    copyPrefix + "_OK_BTN",
                    () =>
                    {
                        // Leaving comes before Close, so RestartRun reads the session before this
                        // dialog starts to save and clear itself.
                        leaveRun();
                        Close();
                    }
                )
        );
    }

    /// <summary>
    /// The one place where this dialog saves the sound switches; ClearSelf is handed over as the
    /// step that follows the save.
    /// </summary>
    private void Close() => UIAssets.SaveSettingsThen(ClearSelf);
}
