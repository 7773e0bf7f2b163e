namespace Vellum.Assets;

/// <summary>Creates or replaces files, with their folders, off the main thread.</summary>
public sealed class SaveToDiskCommand(Dictionary<string, byte[]> fileData) : AbstractFileSystemInteractionCommand
{
    private readonly KeyValuePair<string, byte[]>[] m_FileData = [.. fileData];

    public SaveToDiskCommand(string filePath, byte[] bytes)
        : this(new Dictionary<string, byte[]> { [filePath] = bytes }) { }

    protected override void Work()
    {
        foreach (var (path, bytes) in m_FileData)
            FileUtil.WriteAtomically(path, bytes);
    }
}
