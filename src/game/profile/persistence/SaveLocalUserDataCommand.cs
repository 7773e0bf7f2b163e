namespace Corvane.Pallor.Profile;

/// <summary>Writes the profile to the device, stamped with this device's login id.</summary>
public sealed class SaveLocalUserDataCommand(bool isSynchronous)
    : AbstractSaveLocalFileCommand(FilePathConstants.FILE_PATH_LOCAL_USER_DATA, isSynchronous)
{
    protected override byte[] CreatePayload()
    {
        User.LastSyncedDeviceID = DeviceIDUtil.LoginID;
        byte[] payload = User.GetEncryptedLocalPayload();
        Log.Info($"Saving Local User Data. Is Synchronous? {IsSynchronous}");
        return payload;
    }
}
