using System.Net;

namespace Corvane.Pallor.Server;

/// <summary>
/// Checks the addresses that a server is to listen on before any is bound, so that a mistyped one is refused with a
/// sentence of its own and never widens into every address of the machine, as the web host makes of a host name.
/// </summary>
internal static class ListenAddresses
{
    private const string EXAMPLE = "http://127.0.0.1:5870";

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
