using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Corvane.Pallor.Server;

/// <summary>
/// Keeps a data folder to its own user: a device's holds its identity, which is the key to its account, and a
/// server's holds the devices' ids, the accounts and the recovery mails.
/// </summary>
public static class PrivateFiles
{
    private const UnixFileMode OWNER_ONLY_FOLDER =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OTHERS =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;
    private const uint OWNER_ONLY_MASK = 0b000_111_111;

    [UnsupportedOSPlatformGuard("windows")]
    private static bool IsUnix => !OperatingSystem.IsWindows();

    /// <summary>Everything that this process creates from now on is its user's alone.</summary>
    public static void KeepNewFilesPrivate()
    {
        if (IsUnix)
        {
            try
            {
                _ = umask(OWNER_ONLY_MASK);
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                // Without this C library, each folder is still closed at launch.
            }
        }
    }

    /// <summary>Creates the folder, and those above it, open to their own user only.</summary>
    public static void CreateFolder(string path)
    {
        if (IsUnix)
            Directory.CreateDirectory(path, OWNER_ONLY_FOLDER);
        else
            Directory.CreateDirectory(path);
    }

    public static void CloseToOthers(string file)
    {
        if (IsUnix)
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) & ~OTHERS);
    }

    /// <summary>
    /// Closes the folder and everything in it to other users, as a folder of an earlier version may be open to them.
    /// </summary>
    /// <returns>What could not be closed, or null.</returns>
    public static string? Tighten(string folder)
    {
        if (!IsUnix || !Directory.Exists(folder))
            return null;
        string? problem = null;
        void Close(FileSystemInfo entry)
        {
            try
            {
                if ((entry.UnixFileMode & OTHERS) != 0)
                    entry.UnixFileMode &= ~OTHERS;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                problem ??= $"{entry.FullName}: {exception.Message}";
            }
        }

        var root = new DirectoryInfo(folder);
        Close(root);
        // A link is not followed: what it leads to may lie outside the folder.
        var everything = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = true,
        };
        foreach (var entry in root.EnumerateFileSystemInfos("*", everything))
            Close(entry);
        return problem;
    }

    [DllImport("libc.so.6")]
    private static extern uint umask(uint mask);
}
