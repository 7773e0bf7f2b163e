namespace Vellum.Framework;

/// <summary>File and folder operations that first look whether there is anything to do.</summary>
public static class FileUtil
{
    private const string TEMPORARY_SUFFIX = ".tmp";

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

    /// <summary>Creates or replaces a file, with its folder, so that it is never found half written.</summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        var temporary = path + TEMPORARY_SUFFIX;
        try
        {
            using (var file = File.Create(temporary))
            {
                file.Write(bytes);
                // After a power cut the rename may be on disk without the bytes, unless they went first.
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            DeleteFileIfExists(temporary);
        }
    }
}
