using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Pallor.Server;

/// <summary>
/// Checks the addresses that a server is to listen on before any is bound, so that a mistyped one is refused with a
/// sentence of its own and never widens into every address of the machine, as the web host makes of a host name.
/// </summary>
internal static class ListenAddresses
{
    private const string EXAMPLE = "http://127.0.0.1:5870";

    // The system keeps a socket's path in this many bytes, with the zero that ends it.
    private const int SOCKET_PATH_BYTES = 108;

    /// <summary>The addresses, separated by semicolons; throws a <see cref="FormatException"/> for a bad one.</summary>
    public static string[] Parse(string urls)
    {
        string[] addresses = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Require(addresses.Length > 0, $"Give an address to listen on, such as {EXAMPLE}.");
        foreach (string url in addresses)
        {
            Check(url);
        }

        return addresses;
    }

    /// <summary>
    /// Whether a server that listens on these addresses, as parsed, is certain to hold the endpoint again: a port that
    /// the system chooses afresh at each start never is.
    /// </summary>
    public static bool Hold(IEnumerable<string> urls, IPEndPoint endpoint) =>
        urls.Select(ParseOrNull)
            .Any(address =>
                address is { IsUnixPipe: false }
                && address.Port == endpoint.Port
                && address.Port != 0
                && HostOf(address) switch
                {
                    "localhost" => IPAddress.IsLoopback(endpoint.Address),
                    "*" or "+" => true,
                    var host => IPAddress.TryParse(host, out var ip)
                        && (ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any) || ip.Equals(endpoint.Address)),
                }
            );

    /// <summary>The paths of the Unix domain sockets among the addresses, as parsed.</summary>
    public static IEnumerable<string> Sockets(IEnumerable<string> urls) =>
        urls.Select(ParseOrNull)
            .Where(address => address is { IsUnixPipe: true })
            .Select(address => address!.UnixPipePath);

    /// <summary>The addresses, as parsed, with the socket at one path moved to another; checked again.</summary>
    public static string[] Move(IEnumerable<string> urls, string socket, string to) =>
        Parse(
            string.Join(
                ';',
                urls.Select(url =>
                    ParseOrNull(url) is { IsUnixPipe: true } address && address.UnixPipePath == socket
                        ? $"{address.Scheme}://unix:{to}"
                        : url
                )
            )
        );

    /// <summary>
    /// Removes a socket of this user's that no server listens on any more, as one that was killed leaves behind, so
    /// that the server can listen there again. A socket that answers, and anything else at the path, are left alone.
    /// </summary>
    public static void FreeStaleSocket(string path)
    {
        if (
            OperatingSystem.IsWindows() || FileOwner.Of(path, followLink: false) is not { IsSocket: true, IsMine: true }
        )
            return;
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionRefused)
        {
            File.Delete(path);
        }
    }

    private static string HostOf(BindingAddress address) =>
        address.Host is ['[', .. var inside, ']'] ? inside : address.Host;

    private static void Check(string url)
    {
        var address = ParseOrNull(url);
        Require(
            address?.Scheme == Uri.UriSchemeHttp,
            $"Cannot listen at '{url}': give a plain HTTP address, such as {EXAMPLE} (put a TLS proxy in front for HTTPS)."
        );
        // As the web host reads it: any other host would have it listen on every address.
        string host = address!.Host is ['[', .. var inside, ']'] ? inside : address.Host;
        Require(
            address.IsUnixPipe || host is "localhost" or "*" or "+" || IPAddress.TryParse(host, out _),
            $"Cannot listen at '{url}': its host must be an IP address of this machine, localhost, or * for all of them."
        );
        Require(
            address.IsUnixPipe || address.Port is >= 0 and <= IPEndPoint.MaxPort,
            $"Cannot listen at '{url}': a port is 0 to {IPEndPoint.MaxPort}."
        );
        Require(address.PathBase.Length == 0, $"Cannot listen at '{url}': the server takes no path.");
        Require(
            !address.IsUnixPipe || Encoding.UTF8.GetByteCount(address.UnixPipePath) < SOCKET_PATH_BYTES,
            $"Cannot listen at '{url}': the system takes a socket's path of at most {SOCKET_PATH_BYTES - 1} bytes."
        );
        Require(
            !address.IsUnixPipe || Socket.OSSupportsUnixDomainSockets,
            $"Cannot listen at '{url}': this system has no Unix domain sockets."
        );
    }

    private static BindingAddress? ParseOrNull(string url)
    {
        try
        {
            return BindingAddress.Parse(url);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static void Require(bool condition, string message)
    {
        if (!condition)
        {
            throw new FormatException(message);
        }
    }
}
