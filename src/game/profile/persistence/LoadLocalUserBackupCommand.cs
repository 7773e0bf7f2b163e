namespace Corvane.Pallor.Profile;

/// <summary>Reads the profile as it was before its last save, still enciphered.</summary>
public sealed class LoadLocalUserBackupCommand()
    : AbstractLoadLocalFileCommand(FilePathConstants.FILE_PATH_LOCAL_USER_DATA_BACKUP)
{
    public byte[]? LocalUserBackupPayload => Payload;
}
