namespace Corvane.Pallor.Profile;

/// <summary>Reads the device's copy of the app data, still enciphered.</summary>
public sealed class LoadLocalServerDataCommand()
    : AbstractLoadLocalFileCommand(FilePathConstants.FILE_PATH_LOCAL_APP_DATA)
{
    public byte[]? LocalAppDataPayload => Payload;
}
