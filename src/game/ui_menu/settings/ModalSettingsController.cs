/*
 * Runs the settings sheet: the toggles write straight to the shared local settings, and the audio
 * ones also to the audio manager, while the other buttons lead to the tutorial, credits, data
 * privacy or account flows. Closing saves first if the settings report a change. Handlers that
 * hand over to credits, data privacy, the account prompt or a logout call RemoveListeners first
 * and rely on a callback to reach AddListeners; a new way out that misses it would leave the sheet
 * unresponsive. UpdateAccountAvailability fits the account rows to the current user.
 */
using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>Sound, quality and account settings. Changes apply at once and are written when the sheet closes.</summary>
public sealed class ModalSettingsController()
    : AbstractMenuSheetController<ModalSettingsContent>(
        ContentGroupConstants.UGUI_MODAL,
        "ModalSettings_VProc.prefab",
        [LibraryConstants.CORE_UI],
        "CP_SETTINGS_HEADER",
        backgroundAlpha: 1
    )
{
    private const float MUTED_ALPHA = 0.5f;

    /// <summary>
    /// Set while a logout is running, which is how LogOut refuses to start a second one; the
    /// completion handler clears it.
    /// </summary>
    private LogoutCurrentUserCommand? m_LogoutCommand;

    private static LocalSavedSettingsVO Settings => Application.LocalSettingsVO;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content.ReplayTutorialText.Text = Copy("CP_SETTINGS_TUTORIAL");
        Content.CreditsText.Text = Copy("CP_SETTINGS_CREDITS");
        Content.DataPrivacyLbl.Text = "DATA PRIVACY";
        Content.BuildNumberText.Text = BuildLabel;
        Content.DeviceIDText.Text = CopyWithVariable(
            "CP_SETTINGS_DEVICE_ID",
            "CV_DEVICE_ID",
            DeviceIDUtil.Shown(DeviceIDUtil.LoginID)
        );
        // The settings store muted but the buttons show enabled, so the flag is inverted: a muted
        // group gives alpha 0.5, an audible one 1.
        HandleAudioButtonToggled(Content.SFXToggleButton, !Settings.IsSFXMuted);
        HandleAudioButtonToggled(Content.MusicToggleButton, !Settings.IsMusicMuted);
        UpdateQualityToggleText();
        UpdateAccountAvailability();

        Listen(Content.SFXToggleButton, HandleSoundToggleBtnOnClick);
        Listen(Content.MusicToggleButton, HandleMusicToggleBtnOnClick);
        Listen(Content.HighQualityToggleButton, HandleOnQualityTogglePressed);
        Listen(Content.ReplayTutorialButton, HandleTutorialBtnOnClick);
        Listen(Content.CreditsButton, HandleCreditsBtnOnClick);
        Listen(Content.DataPrivacyButton, HandleDataPrivacyOnClick);
        Listen(Content.AccountButton, HandleAccountBtnOnClick);
        Listen(Content.WipeDataButton, HandleWipeDataBtnOnClick);

        TrackingManager.Track("EVENT_SETTINGS");
        // Comes last, so the loader goes away only when the texts are filled in and the listeners
        // attached.
        Application.GenericLoader.Hide(ContentLoadProgress, null);
    }

    protected override void HandleCloseBtnOnClick()
    {
        // Listeners go first, so that another press cannot start a second close before the save
        // calls back. With changes to write, the sheet is dismissed from that callback; without
        // them, at once.
        RemoveListeners();
        TrackingManager.Track("EVENT_SETTINGS_CLOSE");
        if (Settings.SettingsChanged)
            Application.SaveManager.ForceImmediateSettingLocalSave(base.HandleCloseBtnOnClick);
        else
            base.HandleCloseBtnOnClick();
    }

    private static void HandleTutorialBtnOnClick()
    {
        TrackingManager.Track("EVENT_SETTINGS_TUTORIAL");
        Application.ContentManager.Show(new PromptTutorialController());
    }

    private static void HandleAudioButtonToggled(Button button, bool isEnabled) =>
        GraphicUtil.SetAlpha(button.RequireComponent<Image>(), isEnabled ? 1 : MUTED_ALPHA);

    private void UpdateQualityToggleText() =>
        Content.HighQualityToggleText.Text = Copy(
            Settings.IsHighQuality ? "CP_SETTINGS_HIGH_QUALITY_ENABLED" : "CP_SETTINGS_HIGH_QUALITY_DISABLED"
        );

    /// <summary>
    /// An upgraded account sees its email and a logout label; any other sees the upgrade text and
    /// the wipe button. This runs again after the upgrade prompt, because the sheet stays open
    /// underneath and its rows may no longer fit.
    /// </summary>
    private void UpdateAccountAvailability()
    {
        bool hasEmail = User.IsUpgradedAccount;
        Content.AccountText.Text = Copy(hasEmail ? "CP_SETTINGS_ACCOUNT_LOGOUT" : "CP_SETTINGS_ACCOUNT_UPGRADE_BTN");
        Content.EmailText.Text = CopyWithVariable("CP_SETTINGS_EMAIL", "CV_USER_EMAIL", User.HiddenEmail);
        Content.PlayFabIDText.Text = CopyWithVariable("CP_SETTINGS_PLAYFAB_ID", "CV_USER_ID", User.PlayFabID);
        Content.EmailText.SceneObject.SetActive(hasEmail);
        Content.WipeDataButton.SceneObject.SetActive(!hasEmail);
        Content.UpgradeAccountText.SceneObject.SetActive(!hasEmail);
    }

    private void HandleSoundToggleBtnOnClick()
    {
        TrackingManager.Track("EVENT_SETTINGS_TOGGLE_SFX");
        Settings.IsSFXMuted = !Settings.IsSFXMuted;
        // One setting covers three audio groups, so a new group that should follow the effects
        // toggle has to be added to this list. Music has a setting of its own.
        foreach (int group in new[] { AudioConstants.GROUP_SFX, AudioConstants.GROUP_BOSS, AudioConstants.GROUP_UI })
            Application.AudioManager.SetGroupIsMuted(group, Settings.IsSFXMuted);
        HandleAudioButtonToggled(Content.SFXToggleButton, !Settings.IsSFXMuted);
    }

    private void HandleMusicToggleBtnOnClick()
    {
        TrackingManager.Track("EVENT_SETTINGS_TOGGLE_MUSIC");
        Settings.IsMusicMuted = !Settings.IsMusicMuted;
        Application.AudioManager.SetGroupIsMuted(AudioConstants.GROUP_MUSIC, Settings.IsMusicMuted);
        HandleAudioButtonToggled(Content.MusicToggleButton, !Settings.IsMusicMuted);
    }

    private void HandleOnQualityTogglePressed()
    {
        Settings.IsHighQuality = !Settings.IsHighQuality;
        UpdateQualityToggleText();
        // Tracked after the flip, so the event carries the new state: switching high quality off
        // sends false.
        TrackingManager.Track("EVENT_SETTINGS_TOGGLE_QUALITY", ("PROP_HIGH_QUALITY_ENABLED", Settings.IsHighQuality));
    }

    private void HandleCreditsBtnOnClick()
    {
        RemoveListeners();
        TrackingManager.Track("EVENT_SETTINGS_CREDITS");
        // Forced, since credits that are ignored while the last ones fade out would leave the settings deaf.
        Application.ContentManager.Show(new PromptCreditsController(), forceShow: true).OnModalDismissed +=
            AddListeners;
    }

    private void HandleDataPrivacyOnClick()
    {
        RemoveListeners();
        TrackingManager.Track("EVENT_SETTINGS_DATA_PRIVACY");
        // The listeners return only when this prompt has finished playing out, whereas the credits
        // give them back on dismissal.
        Application.ContentManager.Show(new PromptDataPrivacyController()).OnPlayOutComplete += (_, _) =>
            AddListeners();
    }

    private void HandleAccountBtnOnClick()
    {
        // LogOut removes the listeners itself, so this branch returns before the removal below.
        if (User.IsUpgradedAccount)
        {
            LogOut("EVENT_SETTINGS_LOGOUT");
            return;
        }

        RemoveListeners();
        TrackingManager.Track("EVENT_SAVE_PROGRESS");
        // Both callbacks lead back to AddListeners: the first through
        // HandleOnAccountUpgradeComplete once the save prompt is done, the second directly.
        Application.ShowFeatureIfNetworkIsConnected(
            "CP_MODAL_OFFLINE_LOGIN_TITLE",
            "CP_MODAL_OFFLINE_LOGIN_BODY",
            () => Application.ShowUserSavePromptIfNeeded(HandleOnAccountUpgradeComplete, false),
            AddListeners
        );
    }

    private void HandleOnAccountUpgradeComplete()
    {
        AddListeners();
        UpdateAccountAvailability();
    }

    private void HandleWipeDataBtnOnClick() => LogOut("EVENT_SETTINGS_WIPE_DATA");

    /// <summary>
    /// Logout and data wipe share this path and differ only in the event they track.
    /// </summary>
    private void LogOut(string eventName)
    {
        RemoveListeners();
        // The logout already running restores the listeners when it completes, so returning here
        // without AddListeners does not leave the sheet unresponsive.
        if (m_LogoutCommand != null)
            return;

        TrackingManager.Track(eventName);
        m_LogoutCommand = new LogoutCurrentUserCommand(true, true);
        m_LogoutCommand.OnComplete += HandleOnLogoutComplete;
        m_LogoutCommand.Execute();
    }

    private void HandleOnLogoutComplete(object? sender, EventArgs args)
    {
        if (m_LogoutCommand?.Result != BackendErrorEnum.SUCCESS)
            Application.ShowGenericError(
                ErrorGenericDataVO
                    .Create()
                    .AddHeaderKey("CP_ACCOUNT_GENERIC_ERROR_HEADER")
                    .AddMessageBodyKey("CP_ACCOUNT_LOGOUT_GENERIC_ERROR")
                    .AddWhiteButtonWithCopy("CP_ACCOUNT_MSG_BOX_BTN", null)
            );
        // Cleared whether the logout succeeded or failed, and before the listeners return, so that
        // the next press finds no command in the way and can try again.
        m_LogoutCommand = null;
        AddListeners();
    }
}
