using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Corvane.Pallor.Server.Tests;

public sealed class PrivateFilesTests : IDisposable
{
    private const int AT_FDCWD = -100;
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
        server.Urls = $"http://unix:{socket};http://127.0.0.1:0";
        server.Restart();
        Assert.Equal(
            (UnixFileMode)0,
            File.GetUnixFileMode(socket)
                & (UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute)
        );
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_another_user_slips_in_while_it_is_made_is_refused()
    {
        Assert.SkipUnless(Environment.UserName == "root", "Only root can give a folder to another user.");
        // Another user's folder, open to all, that they move in and out of the name that the player gave, as fast as
        // they can: making a folder that is already there is no error, so it may be there just as it is made. A launch that
        // finds the name taken or gone as it makes it is refused, one way or another.
        string theirs = Directory.CreateDirectory(Path.Combine(m_Folder.FullName, "theirs")).FullName;
        string planted = Path.Combine(theirs, "identity");
        File.WriteAllText(planted, "0123456789abcdef0123456789abcdef");
        using (var chown = Process.Start("chown", ["-R", "65534", theirs]))
        {
            chown.WaitForExit();
            Assert.Equal(0, chown.ExitCode);
        }
        File.SetUnixFileMode(theirs, (UnixFileMode)0b111_111_111);
        string named = Path.Combine(m_Folder.FullName, "data");
        using var stop = new CancellationTokenSource();
        byte[] from = Native(theirs);
        byte[] to = Native(named);
        var flipper = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                if (renameat2(AT_FDCWD, from, AT_FDCWD, to, RENAME_NOREPLACE) == 0)
                    _ = renameat2(AT_FDCWD, to, AT_FDCWD, from, RENAME_NOREPLACE);
            }
        });
        flipper.Start();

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
                    continue;
                }
                taken++;
                // A folder that the player made stays under that name, empty, until it is deleted; theirs does not.
                try
                {
                    Directory.Delete(named);
                }
                catch (IOException)
                {
                    foreign++;
                }
            }
        }
        finally
        {
            stop.Cancel();
            flipper.Join();
        }

        Assert.True(refused > 0 && taken > 0, $"{refused} refused and {taken} taken: the race was not run.");
        Assert.Equal(0, foreign);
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
    [InlineData("inside a shared folder of root's with its sticky bit", true)]
    [InlineData("through a link into another user's folder", false)]
    [InlineData("through a link of the player's that lies in another user's folder", false)]
    [InlineData("inside the player's own folders", true)]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_is_used_only_where_no_other_user_may_move_it_aside(string where, bool isUsed)
    {
        bool needsRoot = where.Contains("another user") || where.Contains("root");
        if (needsRoot)
            Assert.SkipUnless(Environment.UserName == "root", "Only root can give a folder to another user.");
        // Whoever may rename what a folder holds may swap the player's folder for one of their own while the game runs.
        string root = m_Folder.FullName;
        string own = Directory.CreateDirectory(Path.Combine(root, "own")).FullName;
        string theirs = Directory.CreateDirectory(Path.Combine(root, "theirs")).FullName;
        string named = where switch
        {
            "through a link into another user's folder" => Path.Combine(Link("via", theirs), "data"),
            "through a link of the player's that lies in another user's folder" => Path.Combine(
                Link(Path.Combine("theirs", "to-own"), own),
                "data"
            ),
            "inside the player's own folders" => Path.Combine(own, "data"),
            _ => Path.Combine(theirs, "data"),
        };
        if (where.Contains("another user"))
            GiveAway(theirs);
        File.SetUnixFileMode(
            theirs,
            where.Contains("another user's folder")
                ? (UnixFileMode)0b001_111_111_111
                : where switch
                {
                    "inside another user's folder" => (UnixFileMode)0b111_101_101,
                    "inside a folder of the player's that every user may write to" => (UnixFileMode)0b111_111_111,
                    "inside a shared folder of root's with its sticky bit" => (UnixFileMode)0b001_111_111_111,
                    _ => (UnixFileMode)0b111_000_000,
                }
        );

        // The data folder that the player names, and the folders that the program makes in it, go through one check.
        Action[] checks =
        [
            () => PrivateFiles.UseFolder(named, "The data folder"),
            () => PrivateFiles.TakeOwnFolders((Path.Combine(named, "device"), "The device folder")),
        ];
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
        Assert.Equal(isUsed, Directory.Exists(named));

        string Link(string name, string target)
        {
            string link = Path.Combine(root, name);
            File.CreateSymbolicLink(link, target);
            return link;
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static void GiveAway(string folder)
    {
        using var chown = Process.Start("chown", ["65534", folder]);
        chown.WaitForExit();
        Assert.Equal(0, chown.ExitCode);
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int renameat2(int fromFolder, byte[] from, int toFolder, byte[] to, uint flags);

    /// <summary>The path's bytes, ended by a zero.</summary>
    private static byte[] Native(string path) => Encoding.UTF8.GetBytes(path + '\0');
}
