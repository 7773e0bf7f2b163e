using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Corvane.Pallor.Server;

/// <summary>
/// Keeps what the program makes to its own user: a device's folder holds its identity, which is the key to its account,
/// and a server's holds the devices' ids, the accounts and the recovery mails. A folder that someone else made, or that
/// anyone may write to, could hold an identity that they chose, so it is refused before anything in it is used.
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

    // As many as the system itself follows in one path before it gives up.
    private const int MOST_LINKS = 40;

    private const string TO_DO = "name a folder of your own with --data-dir";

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
                // Without this C library, each folder that the program makes is still made private.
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

    /// <summary>Closes a file that the program has just made to other users.</summary>
    public static void CloseToOthers(string file)
    {
        if (IsUnix)
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) & ~OTHERS);
    }

    /// <summary>
    /// Makes the folder open to its own user only, or takes the one that is there once it is found to be the user's own
    /// and closed to others' writing. Its permissions are then left as they are: it is a folder that the user named.
    /// </summary>
    /// <param name="role">What the folder is to the player, such as "The data folder".</param>
    /// <exception cref="UnsafeFolderException">
    /// The folder, the link to it or a folder that it lies in belongs to another user, or every user may write to it.
    /// </exception>
    public static void UseFolder(string path, string role)
    {
        if (!IsUnix)
        {
            CreateFolder(path);
            return;
        }
        // Another user may point their link elsewhere at any time after the folder that it leads to is looked at.
        if (FileOwner.Of(path, followLink: false) is { IsLink: true, IsMine: false })
            throw new UnsafeFolderException(
                $"{role} {path} is a link that belongs to another user, so Pallor does not use it: {TO_DO}."
            );
        if (FileOwner.Of(path, followLink: true) is not { } found)
        {
            // Nothing is made where another user could move it aside.
            CheckAbove(path, role);
            // Making a folder that is already there is no error, so another user may have made it since it was looked
            // at: it is looked at again once it is there.
            CreateFolder(path);
            found =
                FileOwner.Of(path, followLink: true)
                ?? throw new UnsafeFolderException(
                    $"{role} {path} was taken away as it was made, so Pallor does not use it: {TO_DO}."
                );
        }
        CheckFolder(path, found, role);
    }

    /// <summary>
    /// Takes folders that the program itself makes, once each is found to be the user's own, closed to others' writing
    /// and holding nothing of anyone else's. Only then is anything changed: the missing ones are made open to their user
    /// only, and the others closed to other users with everything in them, as an earlier version may have left them open.
    /// </summary>
    /// <param name="folders">Each folder, with what it is to the player, such as "The device folder".</param>
    /// <exception cref="UnsafeFolderException">
    /// A folder, something in it or a folder that it lies in belongs to another user, or every user may write to one.
    /// </exception>
    public static void TakeOwnFolders(params IEnumerable<(string Path, string Role)> folders)
    {
        var all = folders.ToList();
        if (!IsUnix)
        {
            all.ForEach(folder => CreateFolder(folder.Path));
            return;
        }
        List<(string, FileOwner)> entries = [];
        foreach (var (path, role) in all)
        {
            // What a link leads to is checked as well as the link.
            if (FileOwner.Of(path, followLink: true) is { } found)
                CheckFolder(path, found, role);
            else
                CheckAbove(path, role);
            Gather(path, path, role, entries);
        }
        all.ForEach(folder => CreateFolder(folder.Path));
        Close(entries);
    }

    /// <summary>
    /// Closes to other users what the program made in a folder that the user named, with everything in it, once all of
    /// it is found to be the user's own.
    /// </summary>
    /// <param name="role">What the folder is to the player, such as "The data folder".</param>
    /// <exception cref="UnsafeFolderException">Something of it belongs to another user.</exception>
    public static void TakeOwnFiles(string folder, string role, IEnumerable<string> own)
    {
        if (!IsUnix)
            return;
        List<(string, FileOwner)> entries = [];
        foreach (string path in own)
            Gather(path, folder, role, entries);
        Close(entries);
    }

    /// <summary>
    /// Adds what is at the path, and everything in it, to the entries. A link is taken as it is, and not followed:
    /// what it leads to may not be the program's.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static void Gather(string path, string folder, string role, List<(string, FileOwner)> entries)
    {
        if (FileOwner.Of(path, followLink: false) is not { } root)
            return;
        Check(path, root, folder, role);
        entries.Add((path, root));
        if (!root.IsDirectory)
            return;
        var everything = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = true,
        };
        foreach (string entry in Directory.EnumerateFileSystemEntries(path, "*", everything))
        {
            if (FileOwner.Of(entry, followLink: false) is { } found)
            {
                Check(entry, found, folder, role);
                entries.Add((entry, found));
            }
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static void CheckFolder(string path, FileOwner found, string role)
    {
        CheckAbove(path, role);
        Check(path, found, path, role);
        if ((found.Mode & UnixFileMode.OtherWrite) != 0)
            throw new UnsafeFolderException(
                $"{role} {path} can be written by every user, so Pallor does not use it: close it to them (chmod o-w '{path}'), or {TO_DO}."
            );
    }

    /// <summary>
    /// Refuses a folder that lies in one that another user may change: whoever may rename what a folder holds may move
    /// the player's folder aside and put one of their own in its place. Each folder that the path is looked up in
    /// counts, and so does each that its links lead through. The system's shared folders, such as /tmp, may be written
    /// by every user, but their sticky bit, set by root, lets no one move what is another's.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static void CheckAbove(string path, string role)
    {
        var ahead = new Stack<string>();
        Push(Path.IsPathRooted(path) ? path : Path.Join(Environment.CurrentDirectory, path));
        string holder = "/";
        int links = 0;
        while (ahead.TryPop(out string? name))
        {
            if (name is "" or ".")
                continue;
            if (name == "..")
            {
                holder = Path.GetDirectoryName(holder) ?? holder;
                continue;
            }
            if (FileOwner.Of(holder, followLink: false) is { } found)
                CheckHolder(path, holder, found, role);
            string next = Path.Join(holder, name);
            switch (FileOwner.Of(next, followLink: false))
            {
                case null:
                    // The rest is yet to be made, in a folder that only the player may change.
                    return;
                case { IsLink: true }:
                    if (++links > MOST_LINKS)
                        throw new IOException($"{role} {path} leads through too many links.");
                    string target = new FileInfo(next).LinkTarget!;
                    if (Path.IsPathRooted(target))
                        holder = "/";
                    Push(target);
                    break;
                default:
                    holder = next;
                    break;
            }
        }

        void Push(string names)
        {
            foreach (string name in names.Split('/').Reverse())
                ahead.Push(name);
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static void CheckHolder(string path, string holder, FileOwner found, string role)
    {
        if (!found.IsMine && !found.IsSystems)
            throw new UnsafeFolderException(
                $"{role} {path} lies in {holder}, which belongs to another user, so Pallor does not use it: {TO_DO}."
            );
        bool isShared = found.IsSystems && (found.Mode & UnixFileMode.StickyBit) != 0;
        if ((found.Mode & UnixFileMode.OtherWrite) != 0 && !isShared)
            throw new UnsafeFolderException(
                found.IsMine
                    ? $"{role} {path} lies in {holder}, which every user may write to, so Pallor does not use it: close it to them (chmod o-w '{holder}'), or {TO_DO}."
                    : $"{role} {path} lies in {holder}, which every user may write to, so Pallor does not use it: {TO_DO}."
            );
    }

    [UnsupportedOSPlatform("windows")]
    private static void Check(string entry, FileOwner found, string folder, string role)
    {
        if (!found.IsMine)
            throw new UnsafeFolderException(
                entry == folder
                    ? Foreign(role, folder)
                    : $"{role} {folder} holds {Path.GetRelativePath(folder, entry)}, which belongs to another user, so Pallor does not use it: move that aside, or {TO_DO}."
            );
    }

    [UnsupportedOSPlatform("windows")]
    private static void Close(List<(string Path, FileOwner Found)> entries)
    {
        foreach (var (entry, found) in entries)
        {
            if (!found.IsLink && (found.Mode & OTHERS) != 0)
                File.SetUnixFileMode(entry, found.Mode & ~OTHERS);
        }
    }

    private static string Foreign(string role, string path) =>
        $"{role} {path} belongs to another user, so Pallor does not use it: {TO_DO}.";

    [DllImport("libc.so.6")]
    private static extern uint umask(uint mask);
}
