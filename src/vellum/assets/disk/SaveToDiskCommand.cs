namespace Vellum.Assets;

/// <summary>Creates or replaces files, with their folders, off the main thread.</summary>
/// <param name="keepPrevious">Whether each replaced file stays beside the new one (<see cref="FileUtil.PreviousVersionPath"/>).</param>
public sealed class SaveToDiskCommand(Dictionary<string, byte[]> fileData, bool keepPrevious = false)
    : AbstractFileSystemInteractionCommand
{
    private readonly KeyValuePair<string, byte[]>[] m_FileData = [.. fileData];

    public SaveToDiskCommand(string filePath, byte[] bytes, bool keepPrevious = false)
        : this(new Dictionary<string, byte[]> { [filePath] = bytes }, keepPrevious) { }

    protected override void Work()
    {
        foreach (var (path, bytes) in m_FileData)
            FileUtil.WriteAtomically(path, bytes, keepPrevious);
    }
}
