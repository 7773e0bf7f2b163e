namespace Vellum.Assets;

/// <summary>Deletes files off the main thread. A folder is emptied of its files and stays; a missing path is no error.</summary>
public sealed class DeleteFromDiskCommand(params IEnumerable<string> paths) : AbstractFileSystemInteractionCommand
{
    private readonly string[] m_Paths = [.. paths];

    protected override void Work()
    {
        foreach (var path in m_Paths)
        {
            if (Directory.Exists(path))
                Array.ForEach(Directory.GetFiles(path, "*", SearchOption.AllDirectories), File.Delete);
            else
                FileUtil.DeleteFileIfExists(path);
        }
    }
}
