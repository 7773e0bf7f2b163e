namespace Corvane.Pallor.Profile;

/// <summary>Keeps the app data on the device for launches without a network.</summary>
public sealed class SaveLocalServerDataCommand(AppDataVO appDataVO)
    : AbstractSaveLocalFileCommand(FilePathConstants.FILE_PATH_LOCAL_APP_DATA, isSynchronous: false)
{
    protected override byte[] CreatePayload() => appDataVO.GetEncryptedLocalPayload();
}
