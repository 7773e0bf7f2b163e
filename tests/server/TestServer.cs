using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Corvane.Pallor.Contract;
using Microsoft.Data.Sqlite;
using SkiaSharp;

namespace Corvane.Pallor.Server.Tests;

/// <summary>
/// The real server on a loopback port, with a little content of its own and a clock that a test can set.
/// </summary>
internal sealed class TestServer : IDisposable
{
    public const string EMAIL = "player@example.com";
    public const string PASSWORD = "correct horse";

    public static readonly ShopAccess Shop = new("token", "shop.invalid");

    private readonly DirectoryInfo m_Root = Directory.CreateTempSubdirectory("pallor-server-");
    private readonly List<string> m_Errors = [];
    private readonly SetClock m_Clock;
    private PallorServer m_Server;

    /// <param name="ticks">
    /// What moves the windows of the server's limits and fires its timers: the machine's clock unless the test brings
    /// one of its own. The date is <see cref="Now"/> whatever it is.
    /// </param>
    public TestServer(ServerLimits? limits = null, TimeProvider? ticks = null)
    {
        Limits = limits ?? new();
        m_Clock = new(ticks ?? TimeProvider.System);
        Publish("title_data.json", """{ "app_data": "a.txt" }""");
        Publish("appdata/a.txt", "app data");
        Publish("shop/access.json", """{ "token": "token", "domain": "shop.invalid" }""");
        Publish(
            "shop/catalogue.json",
            """
            {
              "collections": [{ "id": "all", "products": ["shirt", "mug"] }],
              "products": [
                {
                  "id": "shirt", "title": "Shirt", "description": "", "options": ["Size"], "images": ["flag.png"],
                  "variants": [{ "options": ["S"], "price": 19.99 }, { "options": ["M"], "price": 21, "soldOut": true }]
                },
                { "id": "mug", "title": "Mug", "description": "", "variants": [{ "price": 8, "soldOut": true }] }
              ]
            }
            """
        );
        Publish(
            "offers/offerwall.json",
            """{ "wall": [{ "id": "sweep", "title": "", "description": "", "reward": 120 }] }"""
        );
        PublishFlag("shop/images/flag.png", SKColors.Blue);
        m_Server = Start([]);
    }

    /// <summary>What the server allows; a change takes effect at the next restart.</summary>
    public ServerLimits Limits { get; set; }

    /// <summary>The server's date, which stands still until the test sets it.</summary>
    public DateTimeOffset Now
    {
        get => m_Clock.Now;
        set => m_Clock.Now = value;
    }

    /// <summary>Where the next start listens.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:0";

    /// <summary>The proxies that the next start believes.</summary>
    public IReadOnlyList<string> Proxies { get; set; } = [];

    /// <summary>Whether the next start is told that the server has moved.</summary>
    public bool HasMoved { get; set; }

    public string Outbox => Path.Combine(DataDirectory, "outbox");

    public HttpClient Http { get; } = new();

    /// <summary>Another client on this machine: its requests come from another loopback address.</summary>
    public HttpClient Elsewhere { get; } = From(IPAddress.Parse("127.0.0.2"));

    /// <summary>What the server has logged of its own faults.</summary>
    public List<string> Errors
    {
        get
        {
            lock (m_Errors)
            {
                return [.. m_Errors];
            }
        }
    }

    public Database Database => m_Server.Database;

    /// <summary>What the bodies that the server is reading hold of their bound.</summary>
    public long BodyBytesHeld => m_Server.BodyBytesHeld;

    public string DataDirectory => Path.Combine(m_Root.FullName, "data");

    public Uri At(string path) => new(m_Server.Address, path);

    /// <param name="whileStopped">Works on the database file while no server has it open.</param>
    /// <param name="movedDevices">Devices whose accounts the server moves to another id before it listens.</param>
    public void Restart(Action<SqliteConnection>? whileStopped = null, IReadOnlyList<DeviceMove>? movedDevices = null)
    {
        m_Server.Dispose();
        if (whileStopped != null)
        {
            using var file = new SqliteConnection($"Data Source={Path.Combine(DataDirectory, Database.FILE_NAME)}");
            file.Open();
            whileStopped(file);
        }

        m_Server = Start(movedDevices ?? []);
    }

    public HttpResponseMessage Post(string path, HttpContent body, string? ticket = null, HttpClient? from = null)
    {
        var request = Request(At(path), body, ticket);
        request.Headers.ExpectContinue = true;
        return (from ?? Http).Send(request);
    }

    /// <summary>A call to the address given, with the session's ticket if there is one.</summary>
    public static HttpRequestMessage Request(Uri address, HttpContent body, string? ticket = null)
    {
        // The contract's calls say what their bodies are, as the game's do.
        if (body.Headers.ContentType == null && address.AbsolutePath.StartsWith("/api/", StringComparison.Ordinal))
        {
            body.Headers.ContentType = new(Wire.CONTENT_TYPE);
        }

        var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = body };
        if (ticket != null)
        {
            request.Headers.Add(Wire.TICKET_HEADER, ticket);
        }

        return request;
    }

    public HttpResponseMessage Post<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        TRequest request,
        string? ticket = null,
        HttpClient? from = null
    ) => Post(operation.Path, new ByteArrayContent(Wire.Write(request)), ticket, from);

    public HttpResponseMessage Get(Uri address) => Http.Send(new HttpRequestMessage(HttpMethod.Get, address));

    public static byte[] BodyOf(HttpResponseMessage response) => response.Content.ReadAsByteArrayAsync().Result;

    public TAnswer Call<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        TRequest request,
        LoginAnswer? session = null
    )
        where TAnswer : class =>
        Wire.Read<TAnswer>(
            BodyOf(
                Post(operation.Path, new ByteArrayContent(Wire.Write(request)), session?.Ticket)
                    .EnsureSuccessStatusCode()
            )
        )!;

    /// <summary>The code with which the call is refused.</summary>
    public FailureEnum Refusal<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        TRequest request,
        LoginAnswer? session = null
    )
    {
        var response = Post(operation.Path, new ByteArrayContent(Wire.Write(request)), session?.Ticket);
        Assert.InRange((int)response.StatusCode, 400, 499);
        return Wire.Read<Failure>(BodyOf(response))!.Code;
    }

    public LoginAnswer LogIn(string deviceID) =>
        Call(Operations.DeviceLogin, new("pallor", deviceID, "", "", CreateAccount: true));

    /// <summary>The game's cipher of its cloud copies, with the build's pass phrase.</summary>
    public static string EncipherCopy(string copy)
    {
        using var aes = Aes.Create();
        aes.Key = CopyKey();
        return Convert.ToHexStringLower(aes.EncryptCbc(Encoding.UTF8.GetBytes(copy), aes.Key, PaddingMode.Zeros));
    }

    public static string DecipherCopy(string copy)
    {
        using var aes = Aes.Create();
        aes.Key = CopyKey();
        return Encoding
            .UTF8.GetString(aes.DecryptCbc(Convert.FromHexString(copy), aes.Key, PaddingMode.None))
            .TrimEnd('\0');
    }

    private static byte[] CopyKey()
    {
        using var stream = typeof(Database).Assembly.GetManifestResourceStream("build_settings.json")!;
        using var settings = System.Text.Json.JsonDocument.Parse(stream);
        string Setting(string name) => settings.RootElement.GetProperty(name).GetString()!;
        return Rfc2898DeriveBytes.Pbkdf2(
            Setting("USER_SERVER_PASS_PHRASE"),
            Encoding.UTF8.GetBytes(Setting("USER_SERVER_SALT")),
            1000,
            HashAlgorithmName.SHA1,
            16
        );
    }

    public static HttpClient From(string client) => From(IPAddress.Parse(client));

    public LoginAnswer Register(string deviceID, string email = EMAIL)
    {
        var session = LogIn(deviceID);
        Call(Operations.Register, new($"player{deviceID}", email, PASSWORD), session);
        return session;
    }

    /// <summary>A loopback port that nothing holds just now.</summary>
    public static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    public void Dispose()
    {
        Http.Dispose();
        Elsewhere.Dispose();
        m_Server.Dispose();
        m_Root.Delete(recursive: true);
    }

    public static HttpClient From(IPAddress client) =>
        new(
            new SocketsHttpHandler
            {
                ConnectCallback = async (context, cancellation) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    try
                    {
                        socket.Bind(new IPEndPoint(client, 0));
                        await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                        return new NetworkStream(socket, ownsSocket: true);
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                },
            }
        );

    /// <summary>A client that calls the server on the Unix domain socket given.</summary>
    public static HttpClient OverSocket(string socket) =>
        new(
            new SocketsHttpHandler
            {
                ConnectCallback = async (_, token) =>
                {
                    var client = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                    try
                    {
                        await client.ConnectAsync(new UnixDomainSocketEndPoint(socket), token);
                        return new NetworkStream(client, ownsSocket: true);
                    }
                    catch
                    {
                        client.Dispose();
                        throw;
                    }
                },
            }
        );

    private PallorServer Start(IReadOnlyList<DeviceMove> movedDevices) =>
        new(
            new ServerOptions(DataDirectory)
            {
                MovedDevices = movedDevices,
                ContentDirectory = Served(""),
                Urls = Urls,
                Proxies = Proxies,
                HasMoved = HasMoved,
                Time = m_Clock,
                Limits = Limits,
                LogError = line =>
                {
                    lock (m_Errors)
                    {
                        m_Errors.Add(line);
                    }
                },
            }
        );

    private string Served(string path)
    {
        string file = Path.Combine(m_Root.FullName, "served", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    private void Publish(string path, string text) => File.WriteAllText(Served(path), text);

    /// <summary>
    /// Three squares side by side, of which only the middle one has the colour given; the others are red. Returns where
    /// the file is.
    /// </summary>
    public string PublishFlag(string path, SKColor middle, int side = 32)
    {
        using var flag = new SKBitmap(3 * side, side);
        flag.Erase(SKColors.Red);
        flag.Erase(middle, SKRectI.Create(side, 0, side, side));
        string file = Served(path);
        File.WriteAllBytes(file, flag.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        return file;
    }

    /// <summary>A date that the test sets, with the ticks and timers of another clock.</summary>
    private sealed class SetClock(TimeProvider ticks) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override long TimestampFrequency => ticks.TimestampFrequency;

        public override DateTimeOffset GetUtcNow() => Now;

        public override long GetTimestamp() => ticks.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            ticks.CreateTimer(callback, state, dueTime, period);
    }
}
