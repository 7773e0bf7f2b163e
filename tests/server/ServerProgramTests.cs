/*
 * Starts the built server as a separate process and judges it from outside: by its exit code, its
 * output, the files and modes it leaves, and its answers over TCP or a Unix socket. Program
 * prepares the command line, to which each test appends its own arguments. A started server counts
 * as ready once it has printed a line beginning with "Serving at", and the addresses after those
 * words tell the tests which port it got when they asked for port 0. Serve wraps that handshake
 * for the tests that also expect refusals. A server that starts runs until it is killed, so the
 * tests do that in a finally block.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.Versioning;
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Server.Tests;

/// <summary>
/// xUnit builds a new instance for every test case and disposes it afterwards, so each row of a
/// theory gets a fresh folder and no files carry over between cases.
/// </summary>
public sealed class ServerProgramTests : IDisposable
{
    /// <summary>
    /// Holds a port for as long as the test runs, so that the BUSY case can ask for an address that
    /// is already taken.
    /// </summary>
    private readonly TestServer m_Busy = new();
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("pallor-program-");

    public void Dispose()
    {
        m_Busy.Dispose();
        m_Folder.Delete(recursive: true);
    }

    /// <summary>
    /// The words in capitals are placeholders for values known only at run time, which the switch
    /// below fills in. The empty row starts the server with no arguments at all.
    /// </summary>
    [Theory]
    [InlineData("--urls http://127.0.0.1:99999")]
    [InlineData("--urls http://127.0.0.1:-1")]
    [InlineData("--urls http://256.0.0.1:5870")] // would listen on every address
    [InlineData("--urls http://[::1:5870")]
    [InlineData("--urls nonsense")]
    [InlineData("--urls https://127.0.0.1:0")]
    [InlineData("--urls http://127.0.0.1:0/pallor")]
    [InlineData("--urls http://192.0.2.1:0")] // not this machine's
    [InlineData("--urls BUSY")]
    [InlineData("--urls ;")]
    [InlineData("--urls http://unix:relative.sock")]
    [InlineData("--urls http://unix:LONG")]
    [InlineData("--urls http://unix:OPEN/pallor.sock")] // anyone could put a socket of their own in its place
    [InlineData("--data-dir FILE")]
    [InlineData("--data-dir OPEN")] // anyone could have put a database there
    [InlineData("--data-dir")]
    [InlineData("--bogus")]
    [InlineData("")]
    public async Task A_bad_option_or_address_is_told_in_one_line_with_exit_code_1(string arguments)
    {
        string data = Path.Combine(m_Folder.FullName, "data");
        string file = Path.Combine(m_Folder.FullName, "file");
        File.WriteAllText(file, "");
        string open = Directory.CreateDirectory(Path.Combine(m_Folder.FullName, "open")).FullName;
        // Sets read, write and search for owner, group and others (777) on the existing folder,
        // because a mode given at creation would be narrowed by the umask.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(open, (UnixFileMode)0b111_111_111);
        var start = Program();
        foreach (string argument in arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The switch compares whole arguments, so a placeholder inside a URL needs a case of
            // its own. The LONG path has 1 + 120 + 5 = 126 characters, more than the roughly 100
            // bytes that a Unix socket address can hold.
            start.ArgumentList.Add(
                argument switch
                {
                    "BUSY" => m_Busy.At("/").AbsoluteUri,
                    "http://unix:LONG" => $"http://unix:/{new string('s', 120)}.sock",
                    "http://unix:OPEN/pallor.sock" => $"http://unix:{open}/pallor.sock",
                    "FILE" => file,
                    "OPEN" => open,
                    _ => argument,
                }
            );
        }

        // The address cases get a usable data folder, so that the address is the only thing left
        // to refuse. Nothing may follow the bare "--data-dir" row, since it would be taken as the
        // missing value.
        if (arguments is not "" and not "--bogus" && !arguments.StartsWith("--data-dir", StringComparison.Ordinal))
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data);
        }

        using var program = Process.Start(start)!;
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(TimeSpan.FromSeconds(30));
        // Both streams are read while the process runs; if they were left until after the wait, a
        // full pipe could block the server and it would never exit.
        var output = program.StandardOutput.ReadToEndAsync(patience.Token);
        var error = program.StandardError.ReadToEndAsync(patience.Token);
        try
        {
            await program.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // A server that accepts the arguments runs on instead of exiting, so running out of
            // time means that they were taken. It is killed here so that it does not outlive the
            // test.
            program.Kill();
            Assert.Fail($"The server took {arguments}.");
        }

        Assert.Equal(1, program.ExitCode);
        Assert.Equal("", await output);
        // Exactly one non-empty line is allowed, so an unhandled exception with its stack trace
        // fails here even if the exit code matches.
        Assert.Single((await error).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The refusal must come before anything is created: neither a socket nor a database may be
        // left in the folder open to everyone.
        Assert.Empty(Directory.GetFileSystemEntries(open));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task The_server_closes_to_other_users_what_it_made_in_its_folder_and_nothing_else()
    {
        // The three groups of bits are owner, group and others: 755 and 644 let others read, while
        // 700 and 600 leave the owner alone with access.
        const UnixFileMode OPEN_FOLDER = (UnixFileMode)0b111_101_101;
        const UnixFileMode OPEN_FILE = (UnixFileMode)0b110_100_100;
        const UnixFileMode PRIVATE_FOLDER = (UnixFileMode)0b111_000_000;
        const UnixFileMode PRIVATE_FILE = (UnixFileMode)0b110_000_000;
        // The player's folder, with a file of theirs beside what an earlier version left open.
        string data = Directory.CreateDirectory(Path.Combine(m_Folder.FullName, "data"), OPEN_FOLDER).FullName;
        string note = Path.Combine(data, "note.txt");
        string outbox = Directory.CreateDirectory(Path.Combine(data, "outbox"), OPEN_FOLDER).FullName;
        string mail = Path.Combine(outbox, "mail.eml");
        foreach (string file in new[] { note, mail })
        {
            File.WriteAllText(file, "a link that resets a password");
            // The mode is set after writing, as a new file's mode depends on the umask of whoever
            // runs the tests.
            File.SetUnixFileMode(file, OPEN_FILE);
        }
        // The database file exists beforehand with an open mode, so the server has to narrow it
        // and cannot merely create it privately.
        File.WriteAllText(Path.Combine(data, Database.FILE_NAME), "");
        File.SetUnixFileMode(Path.Combine(data, Database.FILE_NAME), OPEN_FILE);
        // Neither this folder nor its parent exists, so the second round covers a data folder that
        // the server makes itself.
        string unmade = Path.Combine(m_Folder.FullName, "new", "data");

        foreach (string folder in new[] { data, unmade })
        {
            var start = Program();
            foreach (string argument in new[] { "--urls", "http://127.0.0.1:0", "--data-dir", folder })
                start.ArgumentList.Add(argument);
            using var program = Process.Start(start)!;
            try
            {
                using var patience = CancellationTokenSource.CreateLinkedTokenSource(
                    TestContext.Current.CancellationToken
                );
                patience.CancelAfter(TimeSpan.FromSeconds(30));
                // Waiting for this line ensures that startup is over before the modes are
                // compared. If the server exits early the line is null and the assertion fails.
                Assert.StartsWith("Serving at", await program.StandardOutput.ReadLineAsync(patience.Token));
            }
            finally
            {
                program.Kill();
            }
        }

        // The given folder and the note keep 755 and 644, the outbox and its mail drop to 700 and
        // 600, and the folder that the server made is 700.
        Assert.Equal(
            [OPEN_FOLDER, OPEN_FILE, PRIVATE_FOLDER, PRIVATE_FILE, PRIVATE_FOLDER],
            [.. new[] { data, note, outbox, mail, unmade }.Select(File.GetUnixFileMode)]
        );
        // The wildcard also catches files that the database keeps beside its main one under a
        // longer name.
        Assert.All(
            Directory.GetFiles(data, Database.FILE_NAME + "*"),
            file => Assert.Equal(PRIVATE_FILE, File.GetUnixFileMode(file))
        );
        // Assert.All passes on an empty list, so the file's existence needs a check of its own.
        Assert.True(File.Exists(Path.Combine(data, Database.FILE_NAME)));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task A_server_on_a_socket_serves_its_calls_there_only_and_takes_the_socket_back_after_a_kill()
    {
        string data = Path.Combine(m_Folder.FullName, "data");
        string socket = Path.Combine(m_Folder.FullName, "pallor.sock");
        // The client is made before any server listens and is used across both rounds, so it has
        // to connect at the time of a call.
        using var http = TestServer.OverSocket(socket);
        var local = new Uri("http://localhost/");
        // The operation fixes both type parameters, which lets callers write the body as a bare
        // new(...). The response comes back whatever its status, since some calls here are
        // expected to be refused.
        HttpResponseMessage Call<TRequest, TAnswer>(
            HttpClient client,
            Uri server,
            Operation<TRequest, TAnswer> operation,
            TRequest body,
            string? ticket = null
        )
            where TAnswer : class
        {
            var request = TestServer.Request(
                new Uri(server, operation.Path),
                new ByteArrayContent(Wire.Write(body)),
                ticket
            );
            return client.Send(request, TestContext.Current.CancellationToken);
        }
        HttpStatusCode LogIn(HttpClient client, Uri server) =>
            Call(client, server, Operations.DeviceLogin, new("pallor", "a", "", "", true)).StatusCode;
        HttpStatusCode AskForMail() =>
            Call(http, local, Operations.SendRecoveryMail, new("pallor", TestServer.EMAIL)).StatusCode;
        string outbox = Path.Combine(data, "outbox");

        // At the first start with a TCP address beside the socket; after a kill, on the socket only.
        foreach (string urls in new[] { $"http://unix:{socket};http://127.0.0.1:0", $"http://unix:{socket}" })
        {
            var (program, served) = await Serve(urls, data);
            try
            {
                Assert.Equal(HttpStatusCode.OK, LogIn(http, local));
                // The mask keeps the bits of group and others: 0b110_000_000 gives 0 and passes,
                // while 0b110_100_000 leaves a bit and fails.
                Assert.Equal((UnixFileMode)0, File.GetUnixFileMode(socket) & (UnixFileMode)0b000_111_111);
                // The addresses are joined by a comma and a space. Two of them match this pattern
                // in the first round; the single socket of the second round goes to the else
                // branch.
                if (served.Split(", ") is [_, var address])
                {
                    Uri web = new(address);
                    // The same login that has just succeeded over the socket must not be found at
                    // the TCP address.
                    Assert.Equal(HttpStatusCode.NotFound, LogIn(new HttpClient(), web));
                    using var login = Call(http, local, Operations.DeviceLogin, new("pallor", "a", "", "", true));
                    var ticket = Wire.Read<LoginAnswer>(
                        await login.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken)
                    )!.Ticket;
                    // Registering needs the ticket from the login, and it has to come before the
                    // mail request, which names the same address.
                    Call(http, local, Operations.Register, new("player", TestServer.EMAIL, TestServer.PASSWORD), ticket)
                        .EnsureSuccessStatusCode();
                    Assert.Equal(HttpStatusCode.OK, AskForMail());
                    string mail = File.ReadAllText(Assert.Single(Directory.GetFiles(outbox)));
                    // The link must carry the port that was really bound, not the 0 that was asked
                    // for, so it is compared with the printed address.
                    Assert.Contains($"http://127.0.0.1:{web.Port}/recover?token=", mail);
                }
                else
                {
                    // A link that no browser could open is never written, and the earlier one leads to an address that
                    // the server no longer holds.
                    Assert.Equal(HttpStatusCode.Forbidden, AskForMail());
                    // The first round left a mail in this folder, so finding it empty shows that
                    // the restarted server removed that one as well as writing none.
                    Assert.Empty(Directory.GetFiles(outbox));
                }

                // A second server at the same socket leaves the first one's alone.
                var second = await Serve($"http://unix:{socket}", Path.Combine(m_Folder.FullName, "other"));
                // The second server has its own data folder, so the socket is all that the two
                // contend for. Serve has already checked its exit code and its one-line message.
                Assert.Null(second.Program);
                Assert.Equal(HttpStatusCode.OK, LogIn(http, local));
            }
            finally
            {
                program!.Kill();
                // The old process must be gone before the next round, or its socket would still be
                // live and the new server would be refused.
                await program.WaitForExitAsync(TestContext.Current.CancellationToken);
                program.Dispose();
            }
            // A killed process cannot clean up, so the socket file stays. This confirms that the
            // second round really starts over a leftover one.
            Assert.True(File.Exists(socket));
        }
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task The_server_goes_on_with_the_folder_and_the_socket_that_its_links_led_to_as_it_started()
    {
        // The user's own links, pointed elsewhere while the server runs: nothing of the server follows them, not even
        // the outbox that it makes once a mail is asked for.
        string own = Directory.CreateDirectory(Path.Combine(m_Folder.FullName, "own")).FullName;
        string sockets = Directory.CreateDirectory(Path.Combine(m_Folder.FullName, "sockets")).FullName;
        string elsewhere = Directory.CreateDirectory(Path.Combine(m_Folder.FullName, "elsewhere")).FullName;
        string data = Path.Combine(m_Folder.FullName, "data");
        string socketFolder = Path.Combine(m_Folder.FullName, "socket-folder");
        File.CreateSymbolicLink(data, own);
        File.CreateSymbolicLink(socketFolder, sockets);

        var (program, served) = await Serve($"http://unix:{socketFolder}/pallor.sock;http://127.0.0.1:0", data);
        try
        {
            // The server must report the folder behind the link, not the link that it was given;
            // the trailing comma shows that the TCP address follows.
            Assert.StartsWith($"http://unix:{sockets}/pallor.sock, ", served);
            foreach (string link in new[] { data, socketFolder })
            {
                // Deleting a link leaves its target untouched. From here on, a server that looked
                // up the original path again would end up in the other folder.
                File.Delete(link);
                File.CreateSymbolicLink(link, elsewhere);
            }
            // The client takes the real path, because the link no longer leads to the socket.
            using var http = TestServer.OverSocket(Path.Combine(sockets, "pallor.sock"));
            async Task<HttpResponseMessage> Call<TRequest>(string path, TRequest body, string? ticket = null)
            {
                var answer = await http.SendAsync(
                    TestServer.Request(
                        new Uri(new Uri("http://localhost/"), path),
                        new ByteArrayContent(Wire.Write(body)),
                        ticket
                    ),
                    TestContext.Current.CancellationToken
                );
                return answer.EnsureSuccessStatusCode();
            }
            using var login = await Call(
                Operations.DeviceLogin.Path,
                new DeviceLoginRequest("pallor", "a", "", "", true)
            );
            var ticket = Wire.Read<LoginAnswer>(
                await login.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken)
            )!.Ticket;
            using var registered = await Call(
                Operations.Register.Path,
                new RegisterRequest("player", TestServer.EMAIL, TestServer.PASSWORD),
                ticket
            );
            // The outbox is first needed here, after the links have moved, so this call shows
            // which folder the server creates it in.
            using var mailed = await Call(
                Operations.SendRecoveryMail.Path,
                new RecoveryRequest("pallor", TestServer.EMAIL)
            );
        }
        finally
        {
            program!.Kill();
            await program.WaitForExitAsync(TestContext.Current.CancellationToken);
            program.Dispose();
        }
        Assert.True(File.Exists(Path.Combine(own, Database.FILE_NAME)));
        Assert.Single(Directory.GetFiles(Path.Combine(own, "outbox")));
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
    }

    /// <summary>The running program and the addresses that it serves at, or no program once it has refused to start.</summary>
    private static async Task<(Process? Program, string Urls)> Serve(string urls, string data)
    {
        var start = Program();
        foreach (string argument in new[] { "--urls", urls, "--data-dir", data })
            start.ArgumentList.Add(argument);
        var program = Process.Start(start)!;
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(TimeSpan.FromSeconds(30));
        // The result is null when the server closes its output without printing a line, which is
        // how a refusal shows here.
        string? line = await program.StandardOutput.ReadLineAsync(patience.Token);
        // The text after the prefix is returned as it stands. The process is handed over still
        // running, so the caller has to kill and dispose it.
        if (line?.StartsWith("Serving at ", StringComparison.Ordinal) == true)
            return (program, line["Serving at ".Length..]);
        await program.WaitForExitAsync(patience.Token);
        // A refusal counts only with exit code 1 and a single line of error, so a crash fails the
        // test instead of passing for one.
        Assert.Equal(1, program.ExitCode);
        Assert.Single(
            (await program.StandardError.ReadToEndAsync(patience.Token)).Split(
                '\n',
                StringSplitOptions.RemoveEmptyEntries
            )
        );
        program.Dispose();
        return (null, "");
    }

    /// <summary>
    /// The sizes lie on either side of the limit with room to spare, as the server's own files also
    /// take up some of the disk: 64 MB can never have 100 free, while 160 can lose almost 60.
    /// </summary>
    [Theory]
    [InlineData(64, HttpStatusCode.InsufficientStorage)]
    [InlineData(160, HttpStatusCode.OK)]
    [UnsupportedOSPlatform("windows")]
    public async Task The_server_as_shipped_makes_no_account_while_its_disk_has_less_than_100_MB_free(
        int diskMegabytes,
        HttpStatusCode answer
    )
    {
        // A disk of that size of the server's own, which only it sees: a memory-backed one in a mount namespace of its
        // own, where a user may mount as if they were root. It is the root of the server's view of the files, with the
        // system's folders bound into it, since a user's namespace shows the system's own root as nobody's, and the
        // server trusts no folder that its data lies in unless it is its user's or root's.
        string disk = Directory.CreateDirectory(Path.Combine(m_Folder.FullName, "disk")).FullName;
        var shipped = Program();
        // With sh -c, the argument after the script becomes $0, here the disk's folder, and the
        // rest is the command to run. Links are tested before folders because -d follows links,
        // and each failed mount ends the script with an error status. The chain of exec keeps one
        // process id from unshare to the server, so killing the started process stops the server
        // itself.
        string[] inNamespace =
        [
            "--mount",
            "--map-root-user",
            "sh",
            "-c",
            $$"""
                mount -t tmpfs -o size={{diskMegabytes}}m,mode=700 tmpfs "$0" || exit
                for entry in /*; do
                  if [ -L "$entry" ]; then cp -P "$entry" "$0/"
                  elif [ -d "$entry" ]; then mkdir "$0$entry" && mount --rbind "$entry" "$0$entry" || exit
                  fi
                done
                PATH=$PATH:/usr/sbin:/sbin exec chroot "$0" "$@"
                """,
            disk,
        ];
        // A trial run of the same script with a harmless command tells whether the system permits
        // these mounts. They vanish with its namespace, so the real run starts afresh.
        Assert.SkipUnless(
            Run("unshare", [.. inNamespace, "true"]) == 0,
            "This system lets no test mount a disk of its own."
        );
        var start = new ProcessStartInfo("unshare") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (
            string argument in inNamespace
                .Append(shipped.FileName)
                .Concat(shipped.ArgumentList)
                .Concat(["--urls", "http://127.0.0.1:0", "--data-dir", "/data"])
        )
            start.ArgumentList.Add(argument);

        using var program = Process.Start(start)!;
        try
        {
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            patience.CancelAfter(TimeSpan.FromSeconds(30));
            string serving = await program.StandardOutput.ReadLineAsync(patience.Token) ?? "";
            Assert.StartsWith("Serving at ", serving);
            using var client = new HttpClient();
            // Only the mounts are separate, not the network, so the test reaches the server's
            // loopback port as usual. The account name is new to the empty database, so this login
            // has to create an account.
            var login = await client.PostAsync(
                new Uri(new Uri(serving["Serving at ".Length..]), Operations.DeviceLogin.Path),
                new ByteArrayContent(Wire.Write(new DeviceLoginRequest("pallor", "newcomer", "", "", true)))
                {
                    Headers = { ContentType = new(Wire.CONTENT_TYPE) },
                },
                patience.Token
            );

            Assert.Equal(answer, login.StatusCode);
        }
        finally
        {
            program.Kill();
        }
    }

    /// <summary>
    /// Blocks until the program ends and returns its exit code. Its error output is redirected to
    /// keep an expected failure out of the test log.
    /// </summary>
    private static int Run(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>
    /// Each call returns a new start description that callers may extend. DOTNET_HOST_PATH, set by
    /// the dotnet command line, selects the same host that runs the tests; otherwise dotnet is
    /// looked up on the PATH.
    /// </summary>
    private static ProcessStartInfo Program()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The assembly must be the first argument, because the host passes whatever follows it on
        // to the server.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Corvane.Pallor.Server.dll"));
        return start;
    }
}
