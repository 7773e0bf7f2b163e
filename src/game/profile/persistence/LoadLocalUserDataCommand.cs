namespace Corvane.Pallor.Profile;

/// <summary>Reads the device's copy of the profile, still enciphered.</summary>
public sealed class LoadLocalUserDataCommand()
    : AbstractLoadLocalFileCommand(FilePathConstants.FILE_PATH_LOCAL_USER_DATA)
{
    public byte[]? LocalUserPayload => Payload;
}
