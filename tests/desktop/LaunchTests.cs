/*
 * Checks what a launch of the desktop program does around the game: it parses options, claims
 * folders, opens the device folder, hosts a server and hands links to the desktop. A typical test
 * makes a temporary folder, passes it as --data-dir, runs the real objects on it and then looks at
 * the files, modes and log lines they left. Control runs from LaunchOptions.Parse to DeviceFolder,
 * LaunchFolders or ServerLink, and those that hold a folder must be disposed before the next one
 * opens it. The private helpers at the end speak to a hosted server through one shared HTTP
 * client.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Corvane.Pallor.App;
using Corvane.Pallor.Contract;
using Corvane.Pallor.Profile;
using Corvane.Pallor.Server;

namespace Corvane.Pallor.Desktop.Tests;

/// <summary>
/// A test deletes its temporary folder in its last statement, not in a finally block, so a failed
/// assertion leaves the folder behind to be looked at.
/// </summary>
public sealed class LaunchTests
{
    /// <summary>
    /// Six of these and "12345" make a device id of 65 characters, which the parser must refuse for
    /// its length, as the characters themselves are plain digits.
    /// </summary>
    private const string TEN = "0123456789";
    /// <summary>
    /// This and the next constant are labels for theory cases: the tests compare them to choose how
    /// to spoil a folder, and the program under test does not see them.
    /// </summary>
    private const string OTHERS_WRITE = "open to all";
    private const string ANOTHER_USER = "another user's";
    /// <summary>
    /// The three groups of bits are owner, group and others, each as read, write, execute. So
    /// 0b111_101_101 is 755, which others can list and enter, while 0b111_000_000 is 700, which
    /// leaves them nothing. Files have the same pairs without the execute bit: 644 and 600.
    /// </summary>
    private const UnixFileMode OPEN_FOLDER = (UnixFileMode)0b111_101_101;
    private const UnixFileMode OPEN_FILE = (UnixFileMode)0b110_100_100;
    private const UnixFileMode PRIVATE_FOLDER = (UnixFileMode)0b111_000_000;
    private const UnixFileMode PRIVATE_FILE = (UnixFileMode)0b110_000_000;

    /// <summary>
    /// The cases cover an unknown option, a missing value, an empty value and values that are
    /// malformed or out of range. A well-formed size can be refused too, as 150x220 and 960x540
    /// show. The message must stay on one line whatever the argument was.
    /// </summary>
    [Theory]
    [InlineData("--fast")]
    [InlineData("--window", "big")]
    [InlineData("--window", "0x0")]
    [InlineData("--window", "150x220")]
    [InlineData("--window", "960x540")]
    [InlineData("--server", "ftp://example.test")]
    [InlineData("--server", "http://unix:pallor.sock")]
    [InlineData("--data-dir", "")]
    [InlineData("--device-id")]
    [InlineData("--device-id", TEN + TEN + TEN + TEN + TEN + TEN + "12345")]
    [InlineData("--device-id", "../phone")]
    [InlineData("--device-id", "tableté")]
    public void A_bad_option_is_refused_in_one_line(params string[] arguments) =>
        Assert.DoesNotContain('\n', Assert.Throws<LaunchException>(() => LaunchOptions.Parse(arguments)).Message);

    [Fact]
    public void Each_named_server_has_a_device_folder_of_its_own()
    {
        static string FolderFor(params string[] arguments) => LaunchOptions.Parse(arguments)!.DeviceDirectory;

        // The port counts as part of the server's name: a.test and a.test:81 must not share a
        // device folder, and neither may use the one for a launch that names no server.
        Assert.Distinct([
            FolderFor(),
            FolderFor("--server", "http://a.test"),
            FolderFor("--server", "http://a.test:81"),
        ]);
        // Case in the host and a closing slash do not make another server. If they did, a player
        // who typed the address differently would get another folder and with it another device
        // identity.
        Assert.Equal(FolderFor("--server", "http://a.test"), FolderFor("--server", "http://A.test/"));
    }

    [Fact]
    public void A_device_folder_serves_one_copy_at_a_time_and_must_be_writable()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("pallor-");
        // The first folder is still open while the second constructor runs, so the refusal has to
        // work even between two holders in the same process.
        using (new DeviceFolder(folder.FullName))
            Assert.Contains(
                "already running",
                Assert.Throws<LaunchException>(() => new DeviceFolder(folder.FullName)).Message
            );
        // Opening the folder again proves that Dispose gave up the hold; without that, a second
        // launch would be refused after a normal exit.
        new DeviceFolder(folder.FullName).Dispose();

        // Takes a file that the device folder left behind and asks for a folder beneath it. No
        // system can make that, so the case fails even for root, whom a read-only mode would not
        // stop.
        string underAFile = Path.Combine(folder.GetFiles()[0].FullName, "device");
        Assert.Contains(
            "cannot be written",
            Assert.Throws<LaunchException>(() => new DeviceFolder(underAFile)).Message
        );
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // as an earlier server wrote it
    public void A_hosted_server_whose_port_is_taken_keeps_another_and_the_links_of_earlier_mails_no_longer_work(
        bool linkRecordsItsAddress
    )
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("pallor-");
        var options = LaunchOptions.Parse(["--data-dir", folder.FullName])!;
        string outbox = Path.Combine(options.ServerDirectory, "outbox");
        List<string> warnings = [];
        // Runs one whole life of a hosted server: start, callback, shutdown. The page address is
        // read before the link is disposed, and the disposal on return frees the port and the
        // database for whatever the test does next.
        Uri Launch(Action<Uri> whileRunning)
        {
            using var link = new ServerLink(
                options,
                (level, line) =>
                {
                    // Lines at INFO are dropped, so the list holds only what a player should
                    // notice. The lock covers log lines that arrive from another thread than the
                    // test's.
                    if (level != LogLevelEnum.INFO)
                        lock (warnings)
                            warnings.Add(line);
                }
            );
            whileRunning(link.Address!);
            return link.PageAddress!;
        }

        Uri earlierLink = null!;
        // The account needs a registered address before a recovery mail can be written for it. The
        // callback has finished when Launch returns, so earlierLink is set from here on.
        Uri first = Launch(server =>
        {
            var session = Call(server, Operations.DeviceLogin, new("pallor", "a", "", "", CreateAccount: true));
            Call(server, Operations.Register, new("player", EMAIL, "correct horse"), session.Ticket);
            earlierLink = AskForRecoveryLink(server, outbox);
        });
        // Blanks the recorded address to get the row of an earlier server. This must happen
        // between launches, while no server has the database open.
        if (!linkRecordsItsAddress)
            using (var database = new Server.Database(options.ServerDirectory))
                database.Execute("UPDATE recovery_links SET address = NULL");
        // With its port free, the second launch must come back at the same page address, since the
        // link in the mail names that port. This holds whether or not the row records its address.
        Assert.Equal(first, Launch(server => Assert.Equal(HttpStatusCode.OK, Open(earlierLink))));
        Assert.Empty(warnings);

        // Occupies the port of the first launch, so that the next one is forced to take another.
        var squatter = new TcpListener(IPAddress.Loopback, first.Port);
        squatter.Start();
        Uri laterLink = null!;
        Uri moved = Launch(server =>
        {
            // The old token is tried at the running server's own address, so Gone means that the
            // link itself was withdrawn and not just that its old port is unreachable. The old
            // mail files must be gone from the outbox as well.
            Assert.Equal(HttpStatusCode.Gone, Open(new Uri(server, earlierLink.PathAndQuery)));
            Assert.Empty(Directory.GetFiles(outbox));
            laterLink = AskForRecoveryLink(server, outbox);
        });
        squatter.Stop();

        Assert.NotEqual(first.Port, moved.Port);
        Assert.Equal(moved.Port, laterLink.Port);
        string warning = Assert.Single(warnings);
        Assert.Contains($"Port {first.Port}", warning);
        Assert.Contains("recovery mails written before no longer work", warning);
        // The squatter has stopped by now, so the first port is free again, yet the server must
        // stay on the one it moved to. Going back would break the links mailed since the move.
        Assert.Equal(moved, Launch(server => Assert.Equal(HttpStatusCode.OK, Open(laterLink))));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_hosted_server_serves_the_game_on_a_socket_in_its_folder_and_on_its_port_only_the_pages()
    {
        Assert.SkipUnless(SocketAddresses.AreSupported, "The system has no Unix domain sockets.");
        DirectoryInfo folder = Directory.CreateTempSubdirectory("pallor-");
        var options = LaunchOptions.Parse(["--data-dir", folder.FullName])!;
        List<string> warnings = [];
        // Lines of every level are collected here, unlike in the test above, so the empty list at
        // the end means that the server logged nothing at all.
        using (var link = new ServerLink(options, (level, line) => warnings.Add(line)))
        {
            Uri calls = link.Address!;
            Uri pages = link.PageAddress!;
            Assert.Equal(Path.Combine(options.ServerDirectory, "socket"), SocketAddresses.SocketOf(calls));
            Assert.True(link.IsReachable());
            var session = Call(calls, Operations.DeviceLogin, new("pallor", "a", "", "", CreateAccount: true));
            Call(calls, Operations.Register, new("player", EMAIL, "correct horse"), session.Ticket);
            Uri mailed = AskForRecoveryLink(calls, Path.Combine(options.ServerDirectory, "outbox"));

            // What a browser opens, at the port that the mail names.
            Assert.Equal(pages.Port, mailed.Port);
            Assert.Equal(HttpStatusCode.OK, Open(mailed));
            // A wrong token gets Gone rather than NotFound, which shows that the port does handle
            // the posted form and not only the page that holds it.
            using var form = s_Http.Send(
                new HttpRequestMessage(HttpMethod.Post, mailed)
                {
                    Content = new FormUrlEncodedContent(
                        new Dictionary<string, string> { ["token"] = "wrong", ["password"] = "a new horse" }
                    ),
                },
                TestContext.Current.CancellationToken
            );
            Assert.Equal(HttpStatusCode.Gone, form.StatusCode);

            // Nothing else, whoever asks: no login, save, event or account call, and no unfinished body is read.
            foreach (string path in new[] { Operations.DeviceLogin.Path, Operations.Register.Path })
            {
                // These are the same paths that Call has just used with success at the socket
                // address, so NotFound shows that the port does not offer them.
                using var call = s_Http.Send(
                    new HttpRequestMessage(HttpMethod.Post, new Uri(pages, path))
                    {
                        Content = new ByteArrayContent(Wire.Write(new DeviceLoginRequest("pallor", "b", "", "", true))),
                    },
                    TestContext.Current.CancellationToken
                );
                Assert.Equal(HttpStatusCode.NotFound, call.StatusCode);
            }
        }

        Assert.Empty(warnings);
        // Can only be checked after the link is disposed: shutting down must take the socket file
        // away.
        Assert.False(File.Exists(Path.Combine(options.ServerDirectory, "socket")));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_hosted_server_that_cannot_have_a_socket_serves_the_game_on_its_port_and_says_so_once()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("pallor-");
        // A hundred letters and "/server/socket" come to 114 characters even before the temporary
        // folder's own path, more than the 108 bytes that Linux has for a socket address. The name
        // is still short enough for a folder, so only the socket fails.
        string deep = Path.Combine(folder.FullName, new string('d', 100));
        var options = LaunchOptions.Parse(["--data-dir", deep])!;
        List<string> warnings = [];
        using (var link = new ServerLink(options, (level, line) => warnings.Add(line)))
        {
            Assert.Null(SocketAddresses.SocketOf(link.Address!));
            // Without a socket there is one listener for both purposes, so the game's address and
            // the address of the pages are the same.
            Assert.Equal(link.PageAddress, link.Address);
            Assert.True(link.IsReachable());
            Call(link.Address!, Operations.DeviceLogin, new("pallor", "a", "", "", CreateAccount: true));
        }

        Assert.Contains("every user of this machine can reach", Assert.Single(warnings));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_hosted_server_leaves_the_account_to_a_device_that_logs_in_with_its_former_id_before_it_listens()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("pallor-");
        var options = LaunchOptions.Parse(["--data-dir", folder.FullName])!;
        string? account;
        using (var device = new DeviceFolder(options.DeviceDirectory))
        {
            File.WriteAllText(Path.Combine(device.Location, "deviceids"), """{"DeviceIDs":["FORMER","OTHER"]}""");
            // Both ids are listed in the file, but the folder logs in with the first of them only,
            // so just that one may claim the account.
            Assert.Equal((true, false), (device.LogsInWith("FORMER"), device.LogsInWith("OTHER")));
            // The profile names its account; the save before tells it when the profile cannot be read.
            File.WriteAllText(Path.Combine(device.Location, "PROD_lu3.dat"), "damaged");
            File.WriteAllText(
                Path.Combine(device.Location, "PROD_lu3.dat.bak"),
                CryptoUtil.GetEncryptedPayload(
                    EncryptionConstants.KEY_USER_LOCAL_DATA,
                    """{"Version":1,"PlayFabID":"ACCOUNT","TallowSoup":5}"""
                )
            );
            // The account is read while the folder is held and kept for the launch below, which
            // receives it as an argument.
            account = StoredData.AccountOfProfileIn(device.Location);
        }

        using (var database = new Server.Database(options.ServerDirectory))
        {
            database.Execute("INSERT INTO accounts (id, created) VALUES ('ACCOUNT', 0), ('THEIRS', 0)");
            // Anyone on the machine could log in with the former id, link a device of their own, keep the session, and
            // move the former id to an account of theirs.
            database.Execute(
                "INSERT INTO devices VALUES ($1, 'THEIRS'), ($2, 'ACCOUNT')",
                DeviceDigest.Of("FORMER"),
                DeviceDigest.Of("PLANTED")
            );
            // Both sessions were opened by the former device, one on the player's account and one
            // on the other. Deleting only the sessions of the player's account would leave MOVED
            // alive.
            database.Execute(
                "INSERT INTO sessions (ticket_hash, account, created, device) VALUES ('HELD', 'ACCOUNT', 0, $1), ('MOVED', 'THEIRS', 0, $1)",
                DeviceDigest.Of("FORMER")
            );
        }

        Assert.Equal("ACCOUNT", account);
        // No call goes to the server inside this block, so starting the link has to be enough to
        // make the move.
        using (var link = new ServerLink(options, (_, _) => { }, new("FORMER", "OWN", account)))
        {
            Assert.True(link.HasMovedDevice);
        }

        using (var database = new Server.Database(options.ServerDirectory))
        {
            // Compares the whole table: the former id and the planted device must both be gone,
            // and the device's own id must be the one way left into the account.
            Assert.Equal(
                [(DeviceDigest.Of("OWN"), "ACCOUNT")],
                database.Query("SELECT id, account FROM devices", row => (row.GetString(0), row.GetString(1)))
            );
            Assert.Empty(database.Query("SELECT ticket_hash FROM sessions", row => row.GetString(0)));
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_hosted_server_whose_database_is_damaged_sets_it_aside_and_starts_afresh()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("pallor-");
        var options = LaunchOptions.Parse(["--data-dir", folder.FullName])!;
        string database = Path.Combine(options.ServerDirectory, Server.Database.FILE_NAME);
        // The folder is made by hand because the damaged file has to be there before the server
        // starts for the first time.
        Directory.CreateDirectory(options.ServerDirectory);
        File.WriteAllText(database, "not a database");
        List<string> warnings = [];

        using (
            var link = new ServerLink(
                options,
                (level, line) =>
                {
                    if (level != LogLevelEnum.INFO)
                        lock (warnings)
                            warnings.Add(line);
                }
            )
        )
        {
            Assert.NotNull(link.Address);
            Assert.True(link.IsReachable());
        }

        // The damaged file is renamed and not deleted: exactly one copy exists, its content is
        // untouched, and the single warning gives its name so that the player can find it.
        string aside = Assert.Single(Directory.GetFiles(options.ServerDirectory, "*.damaged-*"));
        Assert.Equal("not a database", File.ReadAllText(aside));
        Assert.Contains($"set aside as {Path.GetFileName(aside)}", Assert.Single(warnings));
        // Opening the database once more would throw if the fresh file were not a usable one.
        using (new Server.Database(options.ServerDirectory)) { }
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_launch_keeps_the_log_of_the_one_before()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("pallor-");
        // It takes three launches to show that only one old log is kept: the third moves "second"
        // to the previous log, and "first" is lost.
        foreach (string launch in new[] { "first", "second", "third" })
        {
            using var device = new DeviceFolder(folder.FullName);
            device.WriteLog(LogLevelEnum.INFO, launch);
        }

        string Read(string file) => File.ReadAllText(Path.Combine(folder.FullName, file));
        Assert.Contains("third", Read(DeviceFolder.LOG_FILE));
        Assert.Contains("second", Read(DeviceFolder.PREVIOUS_LOG_FILE));
        Assert.DoesNotContain("first", Read(DeviceFolder.PREVIOUS_LOG_FILE));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Each_device_folder_draws_an_identity_of_its_own_once_and_keeps_it()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("pallor-");
        // Opens and closes the folder on each call, so an identity that comes back equal was read
        // from the disk and not remembered by the object.
        string IdentityOf(string folder)
        {
            using var device = new DeviceFolder(Path.Combine(data.FullName, folder));
            return device.ReadOrMakeIdentity();
        }

        string first = IdentityOf("device");
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, IdentityOf("device"));
        Assert.NotEqual(first, IdentityOf("device-other"));
        // Without the option the parsed id is null, which leaves the folder's own identity to be
        // used; an id that is given comes through unchanged.
        Assert.Null(LaunchOptions.Parse(["--data-dir", data.FullName])!.DeviceId);
        Assert.Equal("a", LaunchOptions.Parse(["--device-id", "a"])!.DeviceId);
        data.Delete(recursive: true);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_launch_closes_to_other_users_what_the_program_made_and_nothing_else()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("pallor-");
        string outside = Path.GetTempFileName();
        File.SetUnixFileMode(outside, OPEN_FILE);

        // The player's own folder, with files of theirs beside what an earlier version left open, and a link from the
        // server's folder to a file elsewhere.
        string note = Path.Combine(data.FullName, "note.txt");
        string pictures = Directory.CreateDirectory(Path.Combine(data.FullName, "pictures")).FullName;
        string server = Directory.CreateDirectory(Path.Combine(data.FullName, "server")).FullName;
        string database = Path.Combine(server, Server.Database.FILE_NAME);
        string device = Path.Combine(data.FullName, "device");
        File.WriteAllText(note, "mine");
        File.WriteAllText(database, "");
        // Setting a mode follows symbolic links, so a claim that closed each entry of the server's
        // folder without checking for links would change the file outside too.
        File.CreateSymbolicLink(Path.Combine(server, "elsewhere"), outside);
        // The modes are set explicitly because those of new files and folders depend on the umask
        // of whoever runs the tests.
        foreach (string folder in new[] { data.FullName, pictures, server })
            File.SetUnixFileMode(folder, OPEN_FOLDER);
        foreach (string file in new[] { note, database })
            File.SetUnixFileMode(file, OPEN_FILE);
        string unmade = Path.Combine(data.FullName, "new", "data");

        // The two launches differ in who made the data folder. The existing one is the player's
        // and keeps its mode of 755, while the program makes the other itself and must make it
        // 700.
        foreach (string folder in new[] { data.FullName, unmade })
        {
            var options = LaunchOptions.Parse(["--data-dir", folder])!;
            LaunchFolders.Claim(options);
            using var launched = new DeviceFolder(options.DeviceDirectory);
            launched.ReadOrMakeIdentity();
        }

        Assert.Equal(
            [OPEN_FOLDER, OPEN_FILE, OPEN_FOLDER, OPEN_FILE],
            [.. new[] { data.FullName, note, pictures, outside }.Select(File.GetUnixFileMode)]
        );
        Assert.Equal(
            [PRIVATE_FOLDER, PRIVATE_FILE, PRIVATE_FOLDER, PRIVATE_FILE, PRIVATE_FOLDER, PRIVATE_FOLDER],
            [
                .. new[]
                {
                    server,
                    database,
                    device,
                    Path.Combine(device, DeviceFolder.IDENTITY_FILE),
                    unmade,
                    Path.Combine(unmade, "server"),
                }.Select(File.GetUnixFileMode),
            ]
        );
        data.Delete(recursive: true);
        File.Delete(outside);
    }

    [Theory]
    [InlineData("", OTHERS_WRITE)]
    [InlineData("device", OTHERS_WRITE)]
    [InlineData("server", OTHERS_WRITE)]
    [InlineData("", ANOTHER_USER)]
    [InlineData("device", ANOTHER_USER)]
    [InlineData("server", ANOTHER_USER)]
    [InlineData("device/identity", ANOTHER_USER)]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_someone_else_could_have_filled_is_refused_in_one_line_before_it_is_used(
        string opened,
        string how
    )
    {
        // Changing the owner takes root, so these cases are skipped for anyone else.
        if (how == ANOTHER_USER)
            Assert.SkipUnless(System.Environment.UserName == "root", "Only root can give a folder to another user.");
        DirectoryInfo data = Directory.CreateTempSubdirectory("pallor-");
        string identity = Path.Combine(data.FullName, "device", DeviceFolder.IDENTITY_FILE);
        const string PLANTED = "0123456789abcdef0123456789abcdef";
        foreach (string folder in new[] { "device", "server" })
            File.SetUnixFileMode(Directory.CreateDirectory(Path.Combine(data.FullName, folder)).FullName, OPEN_FOLDER);
        // The planted text has the form of a real identity, 32 hex digits, so the refusal has to
        // come from who could write there and not from the content.
        File.WriteAllText(identity, PLANTED);
        File.SetUnixFileMode(identity, OPEN_FILE);
        // An empty name combines to the data folder itself, which is how the first case of each
        // kind spoils the top folder.
        string target = Path.Combine(data.FullName, opened);
        if (how == OTHERS_WRITE)
            File.SetUnixFileMode(target, File.GetUnixFileMode(target) | UnixFileMode.OtherWrite);
        else
        {
            using var chown = Process.Start("chown", ["65534", target]);
            chown.WaitForExit();
            Assert.Equal(0, chown.ExitCode);
        }
        // Records the mode of each entry below the data folder. Comparing it after the refusal
        // shows that nothing was added, removed or tightened before the check failed.
        var before = Directory
            .GetFileSystemEntries(data.FullName, "*", SearchOption.AllDirectories)
            .ToDictionary(entry => entry, File.GetUnixFileMode);

        var options = LaunchOptions.Parse(["--data-dir", data.FullName])!;
        string refusal = Assert.Throws<LaunchException>(() => LaunchFolders.Claim(options)).Message;

        Assert.DoesNotContain('\n', refusal);
        // For a file owned by someone else the message names the device folder that holds it; in
        // the other cases it names the spoilt folder.
        Assert.Contains(opened == "device/identity" ? options.DeviceDirectory : target.TrimEnd('/'), refusal);
        Assert.Contains("--data-dir", refusal);
        Assert.Equal(
            before,
            Directory
                .GetFileSystemEntries(data.FullName, "*", SearchOption.AllDirectories)
                .ToDictionary(entry => entry, File.GetUnixFileMode)
        );
        Assert.Equal(PLANTED, File.ReadAllText(identity));
        data.Delete(recursive: true);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_launch_goes_on_with_the_folders_and_the_socket_that_its_links_led_to_as_it_started()
    {
        // The player's own links, which they may point elsewhere while the game runs: nothing of the game follows.
        DirectoryInfo root = Directory.CreateTempSubdirectory("pallor-");
        string own = Directory.CreateDirectory(Path.Combine(root.FullName, "own")).FullName;
        string sockets = Directory.CreateDirectory(Path.Combine(root.FullName, "sockets")).FullName;
        string elsewhere = Directory.CreateDirectory(Path.Combine(root.FullName, "elsewhere")).FullName;
        string data = Path.Combine(root.FullName, "data");
        string socket = Path.Combine(root.FullName, "socket-folder");
        File.CreateSymbolicLink(data, own);
        File.CreateSymbolicLink(socket, sockets);
        string[] named = ["--data-dir", data, "--server", $"http://unix:{socket}/pallor.sock"];
        var options = LaunchOptions.Parse(named)!;

        // Claim returns options with the links resolved and leaves the ones passed in as they were
        // named. Everything after this has to use the returned ones, as the links are about to
        // point elsewhere.
        var claimed = LaunchFolders.Claim(options);
        foreach (string link in new[] { data, socket })
        {
            File.Delete(link);
            File.CreateSymbolicLink(link, elsewhere);
        }
        using (var device = new DeviceFolder(claimed.DeviceDirectory))
            device.ReadOrMakeIdentity();

        Assert.Equal(own, claimed.DataDirectory);
        Assert.Equal(Path.Combine(sockets, "pallor.sock"), claimed.ServerSocket);
        // The device folder keeps the name that the server's address as named gives it.
        Assert.Equal(Path.Combine(own, Path.GetFileName(options.DeviceDirectory)), claimed.DeviceDirectory);
        Assert.True(File.Exists(Path.Combine(claimed.DeviceDirectory, DeviceFolder.IDENTITY_FILE)));
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        root.Delete(recursive: true);
    }

    [Theory]
    [InlineData(OTHERS_WRITE)]
    [InlineData(ANOTHER_USER)]
    [UnsupportedOSPlatform("windows")]
    public void A_named_socket_in_a_folder_that_someone_else_could_fill_is_refused_in_one_line(string how)
    {
        if (how == ANOTHER_USER)
            Assert.SkipUnless(System.Environment.UserName == "root", "Only root can give a folder to another user.");
        DirectoryInfo data = Directory.CreateTempSubdirectory("pallor-");
        string sockets = Directory.CreateDirectory(Path.Combine(data.FullName, "sockets")).FullName;
        if (how == OTHERS_WRITE)
            File.SetUnixFileMode(sockets, (UnixFileMode)0b111_111_111);
        else
        {
            using var chown = Process.Start("chown", ["65534", sockets]);
            chown.WaitForExit();
        }

        // The data folder does not exist yet and its parent is the test's own, so only the
        // socket's folder can be the cause. That is why the message must name --server.
        var options = LaunchOptions.Parse([
            "--data-dir",
            Path.Combine(data.FullName, "data"),
            "--server",
            $"http://unix:{sockets}/pallor.sock",
        ])!;
        string refusal = Assert.Throws<LaunchException>(() => LaunchFolders.Claim(options)).Message;

        Assert.DoesNotContain('\n', refusal);
        Assert.Contains(sockets, refusal);
        Assert.Contains("--server", refusal);
        data.Delete(recursive: true);
    }

    [Fact]
    public void A_console_on_a_full_disk_costs_its_lines_and_nothing_else()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("pallor-");
        var console = Console.Error;
        // Every write to /dev/full fails as on a full disk. A buffer size of 0 and AutoFlush make
        // the failure happen inside WriteLog, where it has to be survived, and not later when the
        // writer is closed.
        using var full = new StreamWriter(
            new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.Write, 0)
        )
        {
            AutoFlush = true,
        };
        Console.SetError(full);
        try
        {
            using var device = new DeviceFolder(data.FullName);
            device.WriteLog(LogLevelEnum.ERROR, "written all the same");
        }
        finally
        {
            // Console.Error belongs to the whole process, so it is put back even if the test
            // fails, and before the failing writer is disposed.
            Console.SetError(console);
        }

        Assert.Contains("written all the same", File.ReadAllText(Path.Combine(data.FullName, DeviceFolder.LOG_FILE)));
        data.Delete(recursive: true);
    }

    /// <summary>
    /// On Unix .NET can read a text that starts with a slash as an absolute file address, so the
    /// first case also shows that such a link is taken relative to the server. Other schemes and
    /// empty text resolve to null.
    /// </summary>
    [Theory]
    [InlineData("/pages/privacy", "http://localhost:81/pages/privacy")]
    [InlineData("https://example.test/a", "https://example.test/a")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("", null)]
    public void Only_web_addresses_are_opened(string link, string? expected) =>
        Assert.Equal(expected, LinkOpener.Resolve(link, new Uri("http://localhost:81/"))?.AbsoluteUri);

    /// <summary>
    /// The failures differ in where they occur: the opener runs but exits with 3, there is no
    /// opener to start, or the link is refused although the opener would have worked.
    /// </summary>
    [Theory]
    [InlineData("/pages/privacy", "exit 0", true)]
    [InlineData("/pages/privacy", "exit 3", false)]
    [InlineData("/pages/privacy", null, false)]
    [InlineData("file:///etc/passwd", "exit 0", false)]
    public async Task A_link_that_cannot_be_opened_is_logged_with_its_address(string link, string? opener, bool opens)
    {
        var server = new Uri("http://localhost:81/");
        DirectoryInfo folder = Directory.CreateTempSubdirectory("pallor-");
        (string program, string shown) = (
            Path.Combine(folder.FullName, "opener"),
            Path.Combine(folder.FullName, "shown")
        );
        // The openers are shell scripts, which only the desktops that have them run.
        Assert.SkipUnless(OperatingSystem.IsLinux(), "There is no shell for the openers.");
        if (opener != null && OperatingSystem.IsLinux())
        {
            // The script writes its first argument to a file and then exits as the case says. It
            // uses printf with no newline, so the file can be compared with the address exactly.
            File.WriteAllText(program, $"#!/bin/sh\nprintf '%s' \"$1\" > '{shown}'\n{opener}\n");
            File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        List<string> warnings = [];

        Task<bool>? opening = LinkOpener.Start(
            link,
            server,
            (level, line) =>
            {
                lock (warnings)
                    warnings.Add($"{level}: {line}");
            },
            [program]
        );

        // Start may return null when there is nothing to wait for, which counts as not opened.
        // Awaiting the task first also means that the warnings and the shown file are complete
        // when they are read below.
        Assert.Equal(opens, opening != null && await opening);
        // A refused link has no resolved address, so the log line is expected to carry the link as
        // it was given.
        string address = LinkOpener.Resolve(link, server)?.AbsoluteUri ?? link;
        if (opens)
        {
            Assert.Empty(warnings);
            Assert.Equal(address, File.ReadAllText(shown));
        }
        else
            Assert.StartsWith($"WARNING: [LINK] - Could not open {address}: ", Assert.Single(warnings));
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Registration and the request for a recovery mail must use the same address, or the server
    /// would have no account to write to.
    /// </summary>
    private const string EMAIL = "player@example.com";

    /// <summary>
    /// The connect callback lets this one client reach both kinds of address, a Unix socket and a
    /// port, so the helpers need not know which they were given.
    /// </summary>
    private static readonly HttpClient s_Http = new(
        new SocketsHttpHandler { ConnectCallback = SocketAddresses.Connect }
    );

    /// <summary>
    /// Posts one operation in the game's wire format and decodes the answer. A status other than
    /// success throws, so a test that expects a refusal sends its request itself. The ticket is
    /// needed for operations on a logged-in account, such as Register.
    /// </summary>
    private static TAnswer Call<TRequest, TAnswer>(
        Uri server,
        Operation<TRequest, TAnswer> operation,
        TRequest request,
        string? ticket = null
    )
        where TAnswer : class
    {
        var message = new HttpRequestMessage(HttpMethod.Post, new Uri(server, operation.Path))
        {
            Content = new ByteArrayContent(Wire.Write(request)) { Headers = { ContentType = new(Wire.CONTENT_TYPE) } },
        };
        if (ticket != null)
            message.Headers.Add(Wire.TICKET_HEADER, ticket);
        using var answer = s_Http.Send(message).EnsureSuccessStatusCode();
        // Send has already buffered the whole body by default, so reading the result here does not
        // block on the network.
        return Wire.Read<TAnswer>(answer.Content.ReadAsByteArrayAsync().Result)!;
    }

    /// <summary>
    /// Finds the new mail by comparing the outbox before and after the request, so mails from
    /// earlier requests do no harm. The folder may not exist before the first mail. The mail must
    /// be on disk when the call returns, and the first run of text from "http" to a space is taken
    /// as the link.
    /// </summary>
    private static Uri AskForRecoveryLink(Uri server, string outbox)
    {
        var sent = Directory.Exists(outbox) ? Directory.GetFiles(outbox) : [];
        Call(server, Operations.SendRecoveryMail, new("pallor", EMAIL));
        string mail = File.ReadAllText(Assert.Single(Directory.GetFiles(outbox).Except(sent)));
        return new Uri(Regex.Match(mail, @"http\S+").Value);
    }

    /// <summary>
    /// Returns the status without throwing, because Gone is an expected answer for a withdrawn
    /// link.
    /// </summary>
    private static HttpStatusCode Open(Uri link)
    {
        using var page = s_Http.Send(new HttpRequestMessage(HttpMethod.Get, link));
        return page.StatusCode;
    }
}
