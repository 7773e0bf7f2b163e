namespace Corvane.Pallor.Server;

/// <summary>The free space on the disk of the server's folder, which the server keeps above a margin.</summary>
internal sealed class DiskRoom(string directory, long margin)
{
    public const string REFUSAL =
        "The server is short of disk space: it makes no new accounts and keeps no more data for now.";

    /// <summary>Refuses what would make the server's data larger while the disk has less than the margin free.</summary>
    public void Require() =>
        Refusal.Unless(new DriveInfo(directory).AvailableFreeSpace >= margin, FailureEnum.STORAGE_FULL, REFUSAL);
}
