using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Corvane.Pallor.Server;

/// <summary>
/// Keeps what the program makes to its own user: a device's folder holds its identity, which is the key to its account,
/// and a server's holds the devices' ids, the accounts and the recovery mails. A folder that someone else made, or that
/// anyone else may change, could hold an identity that they chose, so it is refused before anything in it is used.
/// </summary>
/// <remarks>
/// Every folder and link on the way from the root to such a folder must be the player's or root's, and no folder on it
/// writable by its group or by every user: whoever may rename what a folder holds may move the player's folder aside
/// and put one of their own in its place, and whoever owns a link may point it elsewhere. Two exceptions: root's shared
/// folders, such as /tmp, whose sticky bit lets no one move what is another's, and a group that holds nobody but the
/// player. Links are resolved once, as they are checked, and the folder is used by its resolved path from then on, so
/// that a link changed later changes nothing.
/// </remarks>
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
    /// <param name="toDo">What the player can do instead, when the folder is refused.</param>
    /// <returns>The folder's whole path with its links resolved, by which it is to be used from now on.</returns>
    /// <exception cref="UnsafeFolderException">
    /// The folder, a link on the way to it or a folder that it lies in belongs to another user, or another user may
    /// change it, or who owns one of them cannot be told.
    /// </exception>
    public static string UseFolder(string path, string role, string toDo = TO_DO)
    {
        if (!IsUnix)
        {
            CreateFolder(path);
            return Path.GetFullPath(path);
        }
        string resolved = Resolve(path, role, toDo);
        // Making a folder that is already there is no error, and the same holds for each missing one above it, so
        // another user may have made one of them, or a link in its place, since the way was looked at, or brought back
        // one that they moved away: the whole way is looked at again once it is all there.
        if (Look(resolved, path, role, toDo) == null)
            CreateFolder(resolved);
        FileOwner found =
            (Resolve(path, role, toDo, isMade: true) == resolved ? Look(resolved, path, role, toDo) : null)
            ?? throw new UnsafeFolderException(
                $"{role} {path} was taken away as it was made, so Pallor does not use it: {toDo}."
            );
        CheckFolder(path, resolved, found, role, toDo);
        return resolved;
    }

    /// <summary>
    /// Takes folders that the program itself makes, once each is found to be the user's own, closed to others' writing
    /// and holding nothing of anyone else's. Only then is anything changed: the missing ones are made open to their user
    /// only, and the others closed to other users with everything in them, as an earlier version may have left them open.
    /// </summary>
    /// <param name="folders">Each folder, with what it is to the player, such as "The device folder".</param>
    /// <returns>Each folder's whole path with its links resolved, in the order given.</returns>
    /// <exception cref="UnsafeFolderException">
    /// A folder, something in it, a link on the way to it or a folder that it lies in belongs to another user, or
    /// another user may change one.
    /// </exception>
    public static IReadOnlyList<string> TakeOwnFolders(params IEnumerable<(string Path, string Role)> folders)
    {
        var all = folders.ToList();
        if (!IsUnix)
        {
            all.ForEach(folder => CreateFolder(folder.Path));
            return [.. all.Select(folder => Path.GetFullPath(folder.Path))];
        }
        List<string> resolved = [];
        List<(string, FileOwner)> entries = [];
        foreach (var (path, role) in all)
        {
            string real = Resolve(path, role, TO_DO);
            if (Look(real, path, role, TO_DO) is { } found)
                CheckFolder(path, real, found, role, TO_DO);
            Gather(real, real, role, entries);
            resolved.Add(real);
        }
        resolved.ForEach(CreateFolder);
        // Each that was missing is looked at again, now that it is there, as another user may have got there first.
        for (int i = 0; i < all.Count; i++)
        {
            var (path, role) = all[i];
            if (
                Resolve(path, role, TO_DO, isMade: true) != resolved[i]
                || Look(resolved[i], path, role, TO_DO) is not { } found
            )
                throw new UnsafeFolderException(
                    $"{role} {path} was taken away as it was made, so Pallor does not use it: {TO_DO}."
                );
            CheckFolder(path, resolved[i], found, role, TO_DO);
        }
        Close(entries);
        return resolved;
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
        if (Look(path, folder, role, TO_DO) is not { } root)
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
            if (Look(entry, folder, role, TO_DO) is { } found)
            {
                Check(entry, found, folder, role);
                entries.Add((entry, found));
            }
        }
    }

    /// <summary>
    /// The whole path that the named one leads to, once each folder and link on the way is found to be safe: every
    /// folder that it is looked up in, and each that its links lead through. What is not there yet is left to be made in
    /// the last folder that is, which only the player may change.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    /// <param name="isMade">Whether all of it has been made, so that a missing name means that someone took it away.</param>
    /// <param name="from">Where to start, in place of the named path.</param>
    private static string Resolve(string path, string role, string toDo, bool isMade = false, string? from = null)
    {
        var ahead = new Stack<string>();
        Push(from ?? (Path.IsPathRooted(path) ? path : Path.Join(Environment.CurrentDirectory, path)));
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
            // Each folder that a name is looked up in, as it is at the time: one that has gone since it was found was
            // moved away by someone who may move it back, with what the player makes in it.
            CheckHolder(
                path,
                holder,
                Look(holder, path, role, toDo)
                    ?? throw new UnsafeFolderException(
                        $"{role} {path} was taken away as it was looked at, so Pallor does not use it: {toDo}."
                    ),
                role,
                toDo
            );
            string next = Path.Join(holder, name);
            switch (Look(next, path, role, toDo))
            {
                case null:
                    // A name that steps back out of what is missing leads elsewhere, to folders that have not been
                    // looked at yet; otherwise the rest is yet to be made, in a folder that only the player may change.
                    string rest = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Join([next, .. ahead])));
                    if (ahead.Contains(".."))
                        return Resolve(path, role, toDo, isMade, rest);
                    return isMade
                        ? throw new UnsafeFolderException(
                            $"{role} {path} was taken away as it was made, so Pallor does not use it: {toDo}."
                        )
                        : rest;
                case { IsLink: true } link:
                    // Its owner may point it elsewhere at any time after what it leads to has been looked at.
                    if (!link.IsMine && !link.IsSystems)
                        throw new UnsafeFolderException(
                            next == Path.TrimEndingDirectorySeparator(path)
                                ? $"{role} {path} is a link that belongs to another user, so Pallor does not use it: {toDo}."
                                : $"{role} {path} leads through {next}, a link that belongs to another user, so Pallor does not use it: {toDo}."
                        );
                    if (++links > MOST_LINKS)
                        throw new UnsafeFolderException($"{role} {path} leads through too many links: {toDo}.");
                    string target = new FileInfo(next).LinkTarget!;
                    if (Path.IsPathRooted(target))
                        holder = "/";
                    Push(target);
                    break;
                case { IsDirectory: true }:
                    holder = next;
                    break;
                default:
                    throw new UnsafeFolderException(
                        ahead.All(rest => rest is "" or ".")
                            ? $"{role} {path} is not a folder, so Pallor cannot use it: {toDo}."
                            : $"{role} {path} leads through {next}, which is not a folder, so Pallor cannot use it: {toDo}."
                    );
            }
        }
        return holder;

        void Push(string names)
        {
            foreach (string name in names.Split('/').Reverse())
                ahead.Push(name);
        }
    }

    /// <summary>Looks at what is at the path, as the check of the named folder; null when there is nothing.</summary>
    [UnsupportedOSPlatform("windows")]
    private static FileOwner? Look(string entry, string path, string role, string toDo)
    {
        try
        {
            return FileOwner.Of(entry, followLink: false);
        }
        catch (OwnerUnknownException unknown)
        {
            throw new UnsafeFolderException(
                $"{role} {path} cannot be checked, since {unknown.Why} ({entry}), so Pallor does not use it: {toDo}."
            );
        }
    }

    /// <summary>Whom else than the player, root and a group of the player's alone the folder's access list lets write.</summary>
    [UnsupportedOSPlatform("windows")]
    private static string? ListedWriters(string entry, FileOwner found, string path, string role, string toDo)
    {
        try
        {
            return AccessList.OtherWriters(entry, found);
        }
        catch (OwnerUnknownException unknown)
        {
            throw new UnsafeFolderException(
                $"{role} {path} cannot be checked, since {unknown.Why} ({entry}), so Pallor does not use it: {toDo}."
            );
        }
    }

    /// <summary>The folder itself must be the player's, and no other user may write to it.</summary>
    [UnsupportedOSPlatform("windows")]
    private static void CheckFolder(string path, string resolved, FileOwner found, string role, string toDo)
    {
        Check(resolved, found, resolved, role, toDo, path);
        if (!found.IsDirectory)
            throw new UnsafeFolderException($"{role} {path} is not a folder, so Pallor cannot use it: {toDo}.");
        string named = Named(path, resolved);
        if ((found.Mode & UnixFileMode.OtherWrite) != 0)
            throw new UnsafeFolderException(
                $"{role} {named} can be written by every user, so Pallor does not use it: close it to them (chmod o-w '{resolved}'), or {toDo}."
            );
        if ((found.Mode & UnixFileMode.GroupWrite) != 0 && !GroupMembers.IsMineAlone(found.Group))
            throw new UnsafeFolderException(
                $"{role} {named} can be written by the other users of its group, so Pallor does not use it: close it to them (chmod g-w '{resolved}'), or {toDo}."
            );
        if (ListedWriters(resolved, found, path, role, toDo) is { } writers)
            throw new UnsafeFolderException(
                $"{role} {named} has {writers}, so Pallor does not use it: close it to them (chmod g-w '{resolved}'), or {toDo}."
            );
    }

    /// <summary>
    /// Refuses a folder that lies in one that another user may change. The system's shared folders, such as /tmp, may be
    /// written by every user, but their sticky bit, set by root, lets no one move what is another's.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static void CheckHolder(string path, string holder, FileOwner found, string role, string toDo)
    {
        if (!found.IsMine && !found.IsSystems)
            throw new UnsafeFolderException(
                $"{role} {path} lies in {holder}, which {Whose(found)}, so Pallor does not use it: {toDo}."
            );
        if (found.IsSystems && (found.Mode & UnixFileMode.StickyBit) != 0)
            return;
        if ((found.Mode & UnixFileMode.OtherWrite) != 0)
            throw new UnsafeFolderException(
                found.IsMine
                    ? $"{role} {path} lies in {holder}, which every user may write to, so Pallor does not use it: close it to them (chmod o-w '{holder}'), or {toDo}."
                    : $"{role} {path} lies in {holder}, which every user may write to, so Pallor does not use it: {toDo}."
            );
        if ((found.Mode & UnixFileMode.GroupWrite) != 0 && !GroupMembers.IsMineAlone(found.Group))
            throw new UnsafeFolderException(
                found.IsMine
                    ? $"{role} {path} lies in {holder}, which other users of its group may write to, so Pallor does not use it: close it to them (chmod g-w '{holder}'), or {toDo}."
                    : $"{role} {path} lies in {holder}, which other users of its group may write to, so Pallor does not use it: {toDo}."
            );
        if (ListedWriters(holder, found, path, role, toDo) is { } writers)
            throw new UnsafeFolderException(
                found.IsMine
                    ? $"{role} {path} lies in {holder}, which has {writers}, so Pallor does not use it: close it to them (chmod g-w '{holder}'), or {toDo}."
                    : $"{role} {path} lies in {holder}, which has {writers}, so Pallor does not use it: {toDo}."
            );
    }

    [UnsupportedOSPlatform("windows")]
    private static void Check(
        string entry,
        FileOwner found,
        string folder,
        string role,
        string toDo = TO_DO,
        string? named = null
    )
    {
        if (!found.IsMine)
            throw new UnsafeFolderException(
                entry == folder
                    ? $"{role} {Named(named ?? folder, folder)} {Whose(found)}, so Pallor does not use it: {toDo}."
                    : $"{role} {folder} holds {Path.GetRelativePath(folder, entry)}, which {Whose(found)}, so Pallor does not use it: move that aside, or {TO_DO}."
            );
    }

    /// <summary>
    /// Another user's, as far as this process can tell. In a user namespace, what belongs to a user outside it shows as
    /// the system's overflow id, whoever that is: root, or another user. Nothing tells which, so it is not trusted.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static string Whose(FileOwner found) =>
        UserNamespace.IsOutside(found.Owner)
            ? "belongs to a user outside this user namespace, who may not be root"
            : "belongs to another user";

    /// <summary>The folder as the player named it, and where that leads when it differs.</summary>
    private static string Named(string path, string resolved) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) == resolved ? path : $"{path} ({resolved})";

    [UnsupportedOSPlatform("windows")]
    private static void Close(List<(string Path, FileOwner Found)> entries)
    {
        foreach (var (entry, found) in entries)
        {
            if (!found.IsLink && (found.Mode & OTHERS) != 0)
                File.SetUnixFileMode(entry, found.Mode & ~OTHERS);
        }
    }

    [DllImport("libc.so.6")]
    private static extern uint umask(uint mask);
}
