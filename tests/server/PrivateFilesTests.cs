/*
 * Checks on a real file system that folders, links and sockets are taken only where no other user
 * can get at them. Most tests build their case in the temporary m_Folder, hand parts of it to user
 * or group 65534, and call PrivateFiles.UseFolder or TakeOwnFolders, which return the path to use
 * or throw. Giving files away needs root, so those cases are skipped for anyone else, and root
 * then plays the player. FileOwner and GroupMembers, which tell whose a file or group is, have
 * tests of their own. The libc imports serve the folder race and the access lists.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Corvane.Pallor.Server.Tests;

public sealed class PrivateFilesTests : IDisposable
{
    private const int AT_FDCWD = -100;
    /// <summary>
    /// Makes a rename fail when the new name is taken. Without it the rename could replace an empty
    /// folder that the player has just made, and the race would be about something else.
    /// </summary>
    private const uint RENAME_NOREPLACE = 1;

    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("pallor-private-");

    public void Dispose() => m_Folder.Delete(recursive: true);

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_socket_that_a_server_listens_on_is_closed_to_other_users_whatever_mask_it_was_made_under()
    {
        // Whoever may write to a socket may call the server through it; a program that embeds the server may have
        // left the system's usual mask, which gives every user the rest of the socket's rights.
        using var server = new TestServer();
        string socket = Path.Combine(server.DataDirectory, "socket");
        // The server also gets a TCP address, where port 0 takes any free port. The restart makes
        // it listen on both.
        server.Urls = $"http://unix:{socket};http://127.0.0.1:0";
        server.Restart();
        Assert.Equal(
            (UnixFileMode)0,
            File.GetUnixFileMode(socket)
                & (UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_another_user_slips_in_while_it_is_made_is_refused(bool isAbove)
    {
        Assert.SkipUnless(Environment.UserName == "root", "Only root can give a folder to another user.");
        // Another user's folder, open to all, that they move in and out of the name that the player gave, as fast as
        // they can: making a folder that is already there is no error, so it may be there just as it is made. A launch that
        // finds the name taken or gone as it makes it is refused, one way or another. The name may be the data folder's
        // own or that of a missing folder above it, which the player's folder would then be made in.
        string theirs = Directory.CreateDirectory(Path.Combine(m_Folder.FullName, "theirs")).FullName;
        // This file keeps the other user's folder from being empty, so the plain Directory.Delete
        // further down fails on it but succeeds on the player's new folder.
        string planted = Path.Combine(theirs, "identity");
        File.WriteAllText(planted, "0123456789abcdef0123456789abcdef");
        using (var chown = Process.Start("chown", ["-R", "65534", theirs]))
        {
            chown.WaitForExit();
            Assert.Equal(0, chown.ExitCode);
        }
        File.SetUnixFileMode(theirs, (UnixFileMode)0b111_111_111);
        string flipped = Path.Combine(m_Folder.FullName, "data");
        // With isAbove the contested name is the parent: UseFolder has to make data and then
        // pallor in it, and the other user's folder may turn up between the two steps.
        string named = isAbove ? Path.Combine(flipped, "pallor") : flipped;
        using var stop = new CancellationTokenSource();
        byte[] from = Native(theirs);
        byte[] to = Native(flipped);
        var flipper = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                // Puts the folder under the contested name and takes it straight back. The way
                // back is tried only after the first rename succeeded, so a player's folder that
                // holds the name is not carried off.
                if (renameat2(AT_FDCWD, from, AT_FDCWD, to, RENAME_NOREPLACE) == 0)
                    _ = renameat2(AT_FDCWD, to, AT_FDCWD, from, RENAME_NOREPLACE);
            }
        });
        flipper.Start();

        // A round ends as refused or taken. Of the taken ones, foreign counts those whose folder
        // turned out not to be the player's.
        int refused = 0;
        int taken = 0;
        int foreign = 0;
        var patience = Stopwatch.StartNew();
        try
        {
            while (taken + refused < 20_000 && patience.Elapsed < TimeSpan.FromSeconds(5))
            {
                try
                {
                    PrivateFiles.UseFolder(named, "The data folder");
                }
                catch (IOException)
                {
                    refused++;
                    // A refused call may have left pallor inside the other user's folder. It is
                    // sought under both names that the folder goes by, so that the next round does
                    // not find it there.
                    if (isAbove)
                        Clear(Path.Combine(theirs, "pallor"), Path.Combine(flipped, "pallor"));
                    continue;
                }
                taken++;
                if (isAbove)
                {
                    // A folder that the player made stays under that name until it is deleted; theirs does not.
                    if (FileOwner.Of(flipped, followLink: false) is { IsMine: true })
                        Directory.Delete(flipped, recursive: true);
                    else
                    {
                        // Also reached when nothing stands under the name any more, since a folder
                        // of the player's would have stayed.
                        foreign++;
                        Clear(Path.Combine(theirs, "pallor"), Path.Combine(flipped, "pallor"));
                    }
                    continue;
                }
                // A folder that the player made stays under that name, empty, until it is deleted; theirs does not.
                try
                {
                    Directory.Delete(named);
                }
                catch (IOException)
                {
                    // Delete throws an IOException for a folder that holds something and for one
                    // that is gone, the two states in which the other user's folder can be found
                    // here.
                    foreign++;
                }
            }
        }
        finally
        {
            // The thread has to end before Dispose deletes the tree, also when an unexpected
            // exception leaves the loop. As a foreground thread it would otherwise keep the
            // process alive.
            stop.Cancel();
            flipper.Join();
        }

        // With only one kind of outcome the swaps may not have met the calls at all, and a foreign
        // count of 0 would show nothing.
        Assert.True(refused > 0 && taken > 0, $"{refused} refused and {taken} taken: the race was not run.");
        Assert.Equal(0, foreign);
    }

    /// <summary>
    /// Gives the user the right to write to the folder through its access list, in the system's own form: the owner's,
    /// the user's, the group's, the most that the group's and the named may do, and every user's rights.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static void GiveWrite(string folder, uint user)
    {
        // Rights add up from 4 to read, 2 to write and 1 to look inside, so 7 is all of them and 5
        // leaves out writing.
        const ushort ALL = 7;
        const ushort READ_AND_LOOK = 5;
        // A version of four bytes comes first, then eight bytes for each entry: two for the tag,
        // two for the rights and four for the id. The five entries make 44 bytes. The kernel wants
        // them in this order, and those that name nobody carry the highest uint as their id.
        var list = new List<byte>(BitConverter.GetBytes(2u));
        foreach (
            var (tag, rights, id) in new (ushort, ushort, uint)[]
            {
                (0x01, ALL, uint.MaxValue),
                (0x02, ALL, user),
                (0x04, READ_AND_LOOK, uint.MaxValue),
                (0x10, ALL, uint.MaxValue),
                (0x20, READ_AND_LOOK, uint.MaxValue),
            }
        )
            list.AddRange([
                .. BitConverter.GetBytes(tag),
                .. BitConverter.GetBytes(rights),
                .. BitConverter.GetBytes(id),
            ]);
        byte[] value = [.. list];
        // A file system that refuses the list skips the test instead of failing it, as the case
        // cannot be set up there.
        if (lsetxattr(Native(folder), Native("system.posix_acl_access"), value, value.Length, 0) != 0)
            Assert.Skip(
                $"This file system keeps no access lists: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}."
            );
    }

    /// <summary>Deletes what the player made, wherever the other user's folder has carried it.</summary>
    private static void Clear(params string[] places)
    {
        foreach (string place in places)
        {
            try
            {
                // Not recursive, so only an empty folder goes; one that holds something throws and
                // stays.
                Directory.Delete(place);
            }
            catch (IOException)
            {
                // Carried elsewhere, or gone.
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_named_through_a_link_of_another_user_is_refused(bool isTheirs)
    {
        if (isTheirs)
            Assert.SkipUnless(Environment.UserName == "root", "Only root can give a link to another user.");
        // The player's own folder, named through a link that its owner may point elsewhere once it has been looked at.
        string own = Directory.CreateDirectory(Path.Combine(m_Folder.FullName, "own")).FullName;
        string link = Path.Combine(m_Folder.FullName, "link");
        File.CreateSymbolicLink(link, own);
        if (isTheirs)
        {
            // With -h the link itself changes hands. Without it chown would follow the link and
            // give away the player's folder.
            using var chown = Process.Start("chown", ["-h", "65534", link]);
            chown.WaitForExit();
            Assert.Equal(0, chown.ExitCode);
        }

        if (isTheirs)
        {
            string refusal = Assert
                .Throws<UnsafeFolderException>(() => PrivateFiles.UseFolder(link, "The data folder"))
                .Message;
            Assert.Contains(link, refusal);
            Assert.Contains("--data-dir", refusal);
        }
        else
            PrivateFiles.UseFolder(link, "The data folder");
    }

    [Theory]
    [InlineData("inside another user's folder that every user may write to", false)]
    [InlineData("inside another user's folder", false)]
    [InlineData("inside a folder of the player's that every user may write to", false)]
    [InlineData("inside a folder of the player's that a group with another user in it may write to", false)]
    [InlineData("inside a folder of the player's that a group of the player's alone may write to", true)]
    [InlineData("in a folder of the player's that a group with another user in it may write to", false)]
    [InlineData("inside a folder of the player's whose access list lets another user write to it", false)]
    [InlineData("inside a folder of the player's whose access list lets only the player write to it", true)]
    [InlineData("back out of a missing folder, into a folder that a group with another user in it may write to", false)]
    [InlineData("back out of a missing folder, into the player's own folders", true)]
    [InlineData("inside a shared folder of root's with its sticky bit", true)]
    [InlineData("through a link into another user's folder", false)]
    [InlineData("through a link of the player's that lies in another user's folder", false)]
    [InlineData("through another user's link in a shared folder of root's", false)]
    [InlineData("through a link of the player's in a shared folder of root's", true)]
    [InlineData("inside the player's own folders", true)]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_is_used_only_where_no_other_user_may_move_it_aside(string where, bool isUsed)
    {
        // The wording of the case decides whether it needs root. This has to be settled before the
        // switch below, because the case of another user's link runs chown while its tuple is
        // being built.
        bool needsRoot = where.Contains("another user") || where.Contains("root") || where.Contains("group");
        if (needsRoot)
            Assert.SkipUnless(Environment.UserName == "root", "Only root can give a folder to another user.");
        // Whoever may rename what a folder holds may swap the player's folder for one of their own while the game runs,
        // and whoever owns a link may point it at a folder of theirs.
        string root = m_Folder.FullName;
        string own = Directory.CreateDirectory(Path.Combine(root, "own")).FullName;
        string theirs = Directory.CreateDirectory(Path.Combine(root, "theirs")).FullName;
        const UnixFileMode PRIVATE = (UnixFileMode)0b111_000_000;
        const UnixFileMode OPEN = (UnixFileMode)0b111_101_101;
        // The leading 010 is the set-group-ID bit, by which folders made inside take over this
        // folder's group.
        const UnixFileMode GROUP_WRITES = (UnixFileMode)0b010_111_111_101;
        const UnixFileMode EVERYONE_WRITES = (UnixFileMode)0b111_111_111;
        // The leading 001 is the sticky bit: only the owner of an entry, the owner of the folder
        // or root may rename or delete the entry. So the player's link is accepted in root's
        // folder and refused in that of user 65534, who could still move it.
        const UnixFileMode SHARED = (UnixFileMode)0b001_111_111_111;
        // The group of another user, and one that nobody but the player and root is in.
        const string ANOTHER_GROUP = "65534";
        const string PLAYERS_GROUP = "0";
        (string Named, UnixFileMode Mode, string? Owner, string? Group) setup = where switch
        {
            "inside another user's folder that every user may write to" => (
                Path.Combine(theirs, "data"),
                SHARED,
                "65534",
                null
            ),
            "inside another user's folder" => (Path.Combine(theirs, "data"), OPEN, "65534", null),
            "inside a folder of the player's that every user may write to" => (
                Path.Combine(theirs, "data"),
                EVERYONE_WRITES,
                null,
                null
            ),
            "inside a folder of the player's that a group with another user in it may write to" => (
                Path.Combine(theirs, "data"),
                GROUP_WRITES,
                null,
                ANOTHER_GROUP
            ),
            "inside a folder of the player's that a group of the player's alone may write to" => (
                Path.Combine(theirs, "data"),
                GROUP_WRITES,
                null,
                PLAYERS_GROUP
            ),
            "in a folder of the player's that a group with another user in it may write to" => (
                theirs,
                (UnixFileMode)0b111_111_000,
                null,
                ANOTHER_GROUP
            ),
            "inside a folder of the player's whose access list lets another user write to it"
            or "inside a folder of the player's whose access list lets only the player write to it" => (
                Path.Combine(theirs, "data"),
                GROUP_WRITES,
                null,
                PLAYERS_GROUP
            ),
            "back out of a missing folder, into a folder that a group with another user in it may write to" => (
                Path.Combine(root, "missing", "..", "theirs", "data"),
                GROUP_WRITES,
                null,
                ANOTHER_GROUP
            ),
            "inside a shared folder of root's with its sticky bit" => (Path.Combine(theirs, "data"), SHARED, "0", null),
            "through a link into another user's folder" => (
                Path.Combine(Link("via", theirs), "data"),
                SHARED,
                "65534",
                null
            ),
            "through a link of the player's that lies in another user's folder" => (
                Path.Combine(Link(Path.Combine("theirs", "to-own"), own), "data"),
                SHARED,
                "65534",
                null
            ),
            "through another user's link in a shared folder of root's" => (
                Path.Combine(Link(Path.Combine("theirs", "to-own"), own, "65534"), "data"),
                SHARED,
                "0",
                null
            ),
            "through a link of the player's in a shared folder of root's" => (
                Path.Combine(Link(Path.Combine("theirs", "to-own"), own), "data"),
                SHARED,
                "0",
                null
            ),
            "back out of a missing folder, into the player's own folders" => (
                Path.Combine(root, "missing", "..", "own", "data"),
                PRIVATE,
                null,
                null
            ),
            _ => (Path.Combine(own, "data"), PRIVATE, null, null),
        };
        var (named, mode, owner, group) = setup;
        // Catches a case that the wording above lets through: the access list for only the player
        // mentions no group and no other user, but still needs chgrp.
        if (owner != null || group != null)
            Assert.SkipUnless(Environment.UserName == "root", "Only root can give a folder to another user or group.");
        // Without -R only the folder changes hands, so a link already made in it keeps the owner
        // that it was given. The link cases differ in just that.
        if (owner != null)
            Run("chown", "-h", owner, theirs);
        if (group != null)
            Run("chgrp", group, theirs);
        File.SetUnixFileMode(theirs, mode);
        // The list leaves the group's write bit on in the mode, so both list cases show the same
        // mode and group, and only the user named in the list tells them apart. It is set last
        // because a later change of mode would alter its entries.
        if (where.Contains("access list"))
            GiveWrite(theirs, where.Contains("another user") ? 65534u : FileOwner.Me);

        // The data folder that the player names, and the folders that the program makes in it, go through one check.
        Action[] checks =
        [
            () => PrivateFiles.UseFolder(named, "The data folder"),
            () => PrivateFiles.TakeOwnFolders((Path.Combine(named, "device"), "The device folder")),
        ];
        // The order matters where the folder is used: the device folder goes into the data folder
        // that the first check has taken. Where it is refused, both calls have to throw, and the
        // message has to hold the path as it was given, with its links and double dots.
        foreach (var check in checks)
        {
            if (isUsed)
                check();
            else
            {
                string refusal = Assert.Throws<UnsafeFolderException>(check).Message;
                Assert.Contains(named, refusal);
                Assert.DoesNotContain('\n', refusal);
            }
        }
        Assert.Equal(isUsed, Directory.Exists(Path.Combine(named, "device")));

        // Called while the switch builds a case, so the link is in place before theirs changes its
        // owner and mode.
        string Link(string name, string target, string? owner = null)
        {
            string link = Path.Combine(root, name);
            File.CreateSymbolicLink(link, target);
            if (owner != null)
                Run("chown", "-h", owner, link);
            return link;
        }
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_named_through_links_is_used_by_the_path_that_they_lead_to_when_it_is_taken()
    {
        // The player may point their links elsewhere while the game runs; the game goes on with the folders that it
        // checked.
        string root = m_Folder.FullName;
        string own = Directory.CreateDirectory(Path.Combine(root, "own")).FullName;
        string elsewhere = Directory.CreateDirectory(Path.Combine(root, "elsewhere")).FullName;
        string link = Path.Combine(root, "link");
        // A relative target is read from the folder that holds the link. So link leads to own
        // under root, and device, which lies in own, leads up and across to elsewhere.
        File.CreateSymbolicLink(link, "own");
        Directory.CreateSymbolicLink(Path.Combine(own, "device"), Path.Combine("..", "elsewhere"));

        Assert.Equal(
            Path.Combine(own, "data"),
            PrivateFiles.UseFolder(Path.Combine(link, ".", "data"), "The data folder")
        );
        // Paths come back in the order in which they were given. The first passes through two
        // links and ends at elsewhere; the second passes through one and becomes own/server.
        Assert.Equal(
            [elsewhere, Path.Combine(own, "server")],
            PrivateFiles.TakeOwnFolders(
                (Path.Combine(link, "device"), "The device folder"),
                (Path.Combine(link, "server"), "The server's folder")
            )
        );
        // The double dot steps back from own/data, where the link has led, so the answer is own
        // and not link.
        Assert.Equal(own, PrivateFiles.UseFolder(Path.Combine(link, "data", ".."), "The data folder"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Every_way_of_telling_who_owns_a_file_tells_the_same_and_none_passes_a_file_that_it_cannot_tell()
    {
        // A system without the kernel's call is told by the runtime's; one with neither trusts nothing.
        string root = m_Folder.FullName;
        string file = Path.Combine(root, "file");
        File.WriteAllText(file, "");
        string link = Path.Combine(root, "link");
        File.CreateSymbolicLink(link, file);
        string socketPath = Path.Combine(root, "socket");
        using var socket = new System.Net.Sockets.Socket(
            System.Net.Sockets.AddressFamily.Unix,
            System.Net.Sockets.SocketType.Stream,
            System.Net.Sockets.ProtocolType.Unspecified
        );
        socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(socketPath));
        // The paths cover different kinds and owners, and one that does not exist: the two ways
        // have to agree on that one too.
        string[] paths = ["/", root, file, link, socketPath, Path.Combine(root, "nothing"), "/proc/1"];
        var (hasStatx, hasRuntime) = FileOwner.Ways;
        Assert.True(hasStatx || hasRuntime, "Nothing on this system tells who owns a file.");
        // Each looker is held to a single way, so the loop compares the two ways and not one of
        // them with itself.
        var statx = FileOwner.LookerFor(hasStatx: true, hasRuntime: false);
        var runtime = FileOwner.LookerFor(hasStatx: false, hasRuntime: true);
        foreach (bool followLink in new[] { false, true })
        {
            foreach (string path in paths)
                Assert.Equal(statx(path, followLink), runtime(path, followLink));
        }
        // The flags stand for directory, link and socket, and a plain file has none of them. The
        // link is not followed, so it is reported as a link and not as the file behind it.
        Assert.Equal(
            [(true, false, false), (false, false, false), (false, true, false), (false, false, true)],
            new[] { root, file, link, socketPath }
                .Select(path => runtime(path, false)!.Value)
                .Select(found => (found.IsDirectory, found.IsLink, found.IsSocket))
        );
        Assert.Equal(FileOwner.Me, runtime(file, false)!.Value.Owner);
        Assert.Equal(0u, runtime("/", false)!.Value.Owner);

        var neither = FileOwner.LookerFor(hasStatx: false, hasRuntime: false);
        Assert.Throws<OwnerUnknownException>(() => neither(root, false));
    }

    [Theory]
    [InlineData("player:x:1000:", "player:x:1000:1000::/home/player:/bin/sh", true)]
    [InlineData("player:x:1000:player,root", "player:x:1000:1000::/home/player:/bin/sh", true)]
    [InlineData("games:x:1000:player,rival", "player:x:1000:1000::/home/player:/bin/sh", false)]
    [InlineData("player:x:1000:", "rival:x:1001:1000::/home/rival:/bin/sh", false)]
    [InlineData("other:x:1002:", "player:x:1000:1000::/home/player:/bin/sh", false)]
    public void A_group_is_the_players_alone_only_when_no_other_user_is_in_it(string groups, string users, bool isAlone)
    {
        // A group that the lists do not name may hold anyone.
        string groupFile = Path.Combine(m_Folder.FullName, "group");
        string userFile = Path.Combine(m_Folder.FullName, "passwd");
        File.WriteAllLines(groupFile, ["root:x:0:", groups]);
        File.WriteAllLines(userFile, ["root:x:0:0:root:/root:/bin/bash", users]);
        // A group line ends with its members, and the fourth field of a user line is that user's
        // main group; both count. Rival is in group 1000 by the member list in the third case and
        // only by the main group in the fourth. Root as a member changes nothing. The last case
        // has no line for group 1000, so the answer is no.
        Assert.Equal(isAlone, GroupMembers.IsAlone(1000, "player", groupFile, userFile));
    }

    [UnsupportedOSPlatform("windows")]
    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        // ExitCode can be read only once the process has ended. A failed chown or chgrp would
        // leave the case half set up, so the test stops here.
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// SetLastError keeps the system's error code, from which GiveWrite builds the message of its
    /// skip.
    /// </summary>
    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int lsetxattr(byte[] path, byte[] name, byte[] value, nint size, int flags);

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int renameat2(int fromFolder, byte[] from, int toFolder, byte[] to, uint flags);

    /// <summary>The path's bytes, ended by a zero.</summary>
    private static byte[] Native(string path) => Encoding.UTF8.GetBytes(path + '\0');
}
