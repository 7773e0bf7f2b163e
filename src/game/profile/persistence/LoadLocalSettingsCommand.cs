namespace Corvane.Pallor.Profile;

/// <summary>Fills the device's settings from their file, or with the defaults when it is absent or damaged.</summary>
public sealed class LoadLocalSettingsCommand()
    : AbstractLoadLocalFileCommand(FilePathConstants.FILE_PATH_LOCAL_SETTINGS_DATA)
{
    protected override void CompleteCommand()
    {
        var settings = Application.LocalSettingsVO;
        if (Payload is not { } bytes || !StoredData.TryRead("settings", () => settings.DecryptFromLocalPayload(bytes)))
        {
            settings.SetLocalSettingsDefaults();
        }

        settings.SetAudioManagerMuteSettings();
        base.CompleteCommand();
    }
}
