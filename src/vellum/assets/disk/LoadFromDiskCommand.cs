namespace Vellum.Assets;

/// <summary>Reads whole files off the main thread.</summary>
public sealed class LoadFromDiskCommand(params IEnumerable<string> filePaths) : AbstractFileSystemInteractionCommand
{
    private readonly string[] m_FilePaths = [.. filePaths];
    private readonly Dictionary<string, byte[]> m_FileData = [];

    /// <summary>Null for every path when any file of the batch could not be read.</summary>
    public byte[]? GetFileData(string filePath) => WasSuccessful ? m_FileData.GetValueOrDefault(filePath) : null;

    protected override void Work()
    {
        foreach (var path in m_FilePaths)
            m_FileData.Add(path, File.ReadAllBytes(path));
    }
}
