namespace Corvane.Pallor.Profile;

/// <summary>
/// Writes the profile to the device, stamped with the digest of this device's login id. The file that it replaces
/// stays beside it.
/// </summary>
public sealed class SaveLocalUserDataCommand(bool isSynchronous)
    : AbstractSaveLocalFileCommand(FilePathConstants.FILE_PATH_LOCAL_USER_DATA, isSynchronous)
{
    protected override bool KeepsPrevious => true;

    protected override byte[] CreatePayload()
    {
        User.LastSyncedDeviceID = DeviceIDUtil.LoginDigest;
        byte[] payload = User.GetEncryptedLocalPayload();
        Log.Info($"Saving Local User Data. Is Synchronous? {IsSynchronous}");
        return payload;
    }
}
