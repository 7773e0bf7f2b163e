using System.Text;

namespace Corvane.Pallor.Profile;

/// <summary>
/// A line of text in a file of its own, written before a request whose answer may never come, so that a later launch
/// can settle what became of it.
/// </summary>
public sealed class DeviceNote(string fileName)
{
    private string FilePath => Path.Combine(Device.PersistentDataPath, fileName);

    /// <summary>Null when there is no note.</summary>
    public string? Read()
    {
        string? text = null;
        Try(() => text = File.Exists(FilePath) ? File.ReadAllText(FilePath) : null);
        return string.IsNullOrEmpty(text) ? null : text;
    }

    /// <summary>Tells whether the note is on disk.</summary>
    public bool Write(string text) => Try(() => FileUtil.WriteAtomically(FilePath, Encoding.UTF8.GetBytes(text)));

    public void Clear() => Try(() => FileUtil.DeleteFileIfExists(FilePath));

    private bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Stored Data] - The note \"{fileName}\" is out of reach: {e.Message}");
            return false;
        }
    }
}
