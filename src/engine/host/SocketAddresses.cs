using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Engine.Host;

/// <summary>
/// Web addresses that lead to a server on a Unix domain socket of this machine. Each socket has a host name of its own,
/// which no name service knows, so that connections to two sockets are never pooled together; an HTTP client that
/// connects with <see cref="Connect"/> reaches the socket for it, and every other host over TCP.
/// </summary>
public static class SocketAddresses
{
    /// <summary>The form of a socket's address on the command line, as the web host takes it too.</summary>
    public const string PREFIX = "http://unix:";

    /// <summary>The system keeps a socket's path in 108 bytes, with the zero that ends it.</summary>
    public const int LONGEST_PATH_BYTES = 107;

    // A reserved top-level name, which never resolves: a request that misses the table goes nowhere.
    private const string DOMAIN = ".socket.invalid";

    private static readonly ConcurrentDictionary<string, string> s_Sockets = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether this system has Unix domain sockets.</summary>
    public static bool AreSupported => Socket.OSSupportsUnixDomainSockets;

    /// <summary>The base address of requests that go through the socket at the path.</summary>
    public static Uri Of(string socketPath)
    {
        string host = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(socketPath)))[..32] + DOMAIN;
        s_Sockets[host] = socketPath;
        return new Uri($"http://{host}/");
    }

    /// <summary>Whether the system can take a socket at the path.</summary>
    public static bool Fits(string socketPath) => Encoding.UTF8.GetByteCount(socketPath) <= LONGEST_PATH_BYTES;

    /// <summary>The path of the socket that the address leads to, or null for an address on the network.</summary>
    public static string? SocketOf(Uri address) => s_Sockets.GetValueOrDefault(address.Host);

    /// <summary>The socket's path in an address of the form http://unix:PATH, or null for any other address.</summary>
    public static string? Parse(string address) =>
        address.StartsWith(PREFIX, StringComparison.OrdinalIgnoreCase) ? address[PREFIX.Length..] : null;

    /// <summary>The system's proxy, which a request to a socket never goes through.</summary>
    public static IWebProxy Proxy { get; } = new BypassingProxy(HttpClient.DefaultProxy);

    /// <summary>Connects an HTTP client's request: through the socket for a socket's address, else over TCP.</summary>
    public static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var socket = s_Sockets.TryGetValue(context.DnsEndPoint.Host, out string? path)
            ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            : new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            if (path != null)
                await socket.ConnectAsync(new UnixDomainSocketEndPoint(path), token).ConfigureAwait(false);
            else
                await socket.ConnectAsync(context.DnsEndPoint, token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Whether a server answers at the socket within the time.</summary>
    public static bool Accepts(string socketPath, TimeSpan patience)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            return socket.ConnectAsync(new UnixDomainSocketEndPoint(socketPath)).Wait(patience);
        }
        catch (Exception exception) when (exception is AggregateException or SocketException or ArgumentException)
        {
            return false;
        }
    }

    private sealed class BypassingProxy(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => system.Credentials;
            set => system.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => IsBypassed(destination) ? null : system.GetProxy(destination);

        public bool IsBypassed(Uri host) => SocketOf(host) != null || system.IsBypassed(host);
    }
}
