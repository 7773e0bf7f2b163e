/*
 * Enciphers the settings as they stand when the payload is created, which also resets
 * SettingsChanged to false.
 */
namespace Corvane.Pallor.Profile;

/// <summary>Writes the device's settings.</summary>
public sealed class SaveLocalSettingsCommand(bool isSynchronous)
    : AbstractSaveLocalFileCommand(FilePathConstants.FILE_PATH_LOCAL_SETTINGS_DATA, isSynchronous)
{
    protected override byte[] CreatePayload() => Application.LocalSettingsVO.GetEncryptedLocalPayload();
}
