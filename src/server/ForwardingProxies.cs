using System.Net;
using Microsoft.AspNetCore.HttpOverrides;

namespace Corvane.Pallor.Server;

/// <summary>
/// The proxies that stand in front of the server and are believed for the client address that they forward. A request
/// that one of them sends is counted against its client's address by every bound; from any other peer the forwarded
/// address counts for nothing.
/// </summary>
internal sealed class ForwardingProxies
{
    /// <summary>The name that stands for a proxy which reaches the server on its Unix domain socket.</summary>
    public const string SOCKET = "unix";

    private readonly IPAddress[] m_Addresses;
    private readonly bool m_IsOnSocket;

    /// <exception cref="FormatException">One is neither an IP address nor <see cref="SOCKET"/>.</exception>
    public ForwardingProxies(IEnumerable<string> proxies)
    {
        List<IPAddress> addresses = [];
        foreach (string proxy in proxies.Select(proxy => proxy.Trim()))
        {
            if (proxy == SOCKET)
            {
                m_IsOnSocket = true;
            }
            else if (IPAddress.TryParse(proxy, out var address))
            {
                addresses.Add(Plain(address));
            }
            else
            {
                throw new FormatException(
                    $"Cannot believe the proxy '{proxy}': name it by its IP address, or {SOCKET} for one that reaches the server on its socket."
                );
            }
        }

        m_Addresses = [.. addresses];
    }

    public bool IsEmpty => m_Addresses.Length == 0 && !m_IsOnSocket;

    /// <summary>Whether one reaches the server on its socket, which its group may then write to.</summary>
    public bool IsOnServersSocket => m_IsOnSocket;

    /// <summary>Whether the peer that sent the request is one of these proxies.</summary>
    public bool Sent(ConnectionInfo connection) =>
        connection.RemoteIpAddress is { } peer
            ? m_Addresses.Contains(Plain(peer))
            : m_IsOnSocket && IsOnSocket(connection);

    /// <summary>Whether the peer of a connection, before any request has been read, is one of these proxies.</summary>
    public bool Holds(EndPoint? peer) =>
        peer is IPEndPoint { Address: var address } ? m_Addresses.Contains(Plain(address)) : m_IsOnSocket;

    /// <summary>
    /// Whether the request came by a socket that only this machine's users who may open its folder reach, from no
    /// proxy: strangers cannot send it, so it counts against the bounds of no one.
    /// </summary>
    public bool IsUnbounded(HttpContext context) =>
        context.Connection.RemoteIpAddress == null && !(m_IsOnSocket && IsOnSocket(context.Connection));

    /// <summary>
    /// Puts the address that a proxy forwards in the place of the proxy's own, before anything counts the request.
    /// Only the address that the proxy itself appended is believed, since those before it are whatever its client sent.
    /// </summary>
    public void Apply(IApplicationBuilder app)
    {
        if (IsEmpty)
        {
            return;
        }

        var forwarding = new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedFor,
            ForwardLimit = 1,
        };
        // The peer is checked here, before the middleware runs, so that the middleware believes it.
        forwarding.KnownProxies.Clear();
        forwarding.KnownIPNetworks.Clear();
        app.UseWhen(context => Sent(context.Connection), branch => branch.UseForwardedHeaders(forwarding));
    }

    private static bool IsOnSocket(ConnectionInfo connection) => connection.LocalIpAddress == null;

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
