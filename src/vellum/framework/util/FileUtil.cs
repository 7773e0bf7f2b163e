namespace Vellum.Framework;

/// <summary>File and folder operations that first look whether there is anything to do.</summary>
public static class FileUtil
{
    private const string TEMPORARY_SUFFIX = ".tmp";
    private const string PREVIOUS_SUFFIX = ".bak";

    public static bool CreateDirectoryIfNotExist(string path)
    {
        if (Directory.Exists(path))
            return false;
        Directory.CreateDirectory(path);
        return true;
    }

    public static string CreateFileIfNotExist(string path)
    {
        if (!File.Exists(path))
            WriteAtomically(path, []);
        return path;
    }

    public static void DeleteFileIfExists(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public static void DeleteDirectoryIfEmpty(string path)
    {
        if (Directory.Exists(path) && !Directory.EnumerateFileSystemEntries(path).Any())
            Directory.Delete(path);
    }

    /// <summary>Where <see cref="WriteAtomically"/> keeps the content that it has replaced, when asked to.</summary>
    public static string PreviousVersionPath(string path) => path + PREVIOUS_SUFFIX;

    /// <summary>Creates or replaces a file, with its folder, so that it is never found half written.</summary>
    /// <param name="keepPrevious">Whether the replaced content stays at <see cref="PreviousVersionPath"/>.</param>
    public static void WriteAtomically(string path, byte[] bytes, bool keepPrevious = false) =>
        WriteAtomically(path, bytes, keepPrevious ? PreviousVersionPath(path) : null);

    /// <summary>Creates or replaces a file, with its folder, so that it is never found half written.</summary>
    /// <param name="keepReplacedAs">Where the replaced content stays, if anywhere.</param>
    public static void WriteAtomically(string path, byte[] bytes, string? keepReplacedAs)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        var temporary = path + TEMPORARY_SUFFIX;
        try
        {
            using (var file = File.Create(temporary))
            {
                file.Write(bytes);
                // The bytes go to the disk before the file takes the name. A stream keeps a write of less than its
                // buffer to itself until the flush, so a small file would otherwise take the name while still empty,
                // and a write that then failed (a full disk, a limit on the size of files) would leave it so; and after
                // a power cut the rename may be on disk without the bytes, unless they went first.
                file.Flush(flushToDisk: true);
            }

            if (keepReplacedAs != null && File.Exists(path))
                // The old content is linked to its second name before the new one takes the first, so there is always
                // a whole file under the first name.
                File.Replace(temporary, path, keepReplacedAs);
            else
                File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            DeleteFileIfExists(temporary);
        }
    }
}
