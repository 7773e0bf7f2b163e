using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Corvane.Pallor.Server;

/// <summary>
/// Bounds what connections can hold of the server: how many one client address and all together keep open, how long
/// a request's head may take to arrive, and how much of a request the server takes in before the handler reads it.
/// </summary>
internal sealed class ConnectionBounds(ServerLimits limits)
{
    // A head of a few hundred bytes arrives at once; one that takes longer only holds a connection.
    private static readonly TimeSpan s_HeadTime = TimeSpan.FromSeconds(10);

    // What Kestrel reads ahead of the handler, and the largest head that it takes.
    private const int READ_AHEAD_BYTES = 16 * 1024;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, int> m_Open = [];

    public void Apply(KestrelServerOptions kestrel)
    {
        kestrel.Limits.MaxConcurrentConnections = limits.Connections;
        kestrel.Limits.MaxRequestBodySize = Api.MAX_BODY_BYTES;
        kestrel.Limits.MaxRequestHeadersTotalSize = READ_AHEAD_BYTES;
        kestrel.Limits.MaxRequestBufferSize = READ_AHEAD_BYTES;
        kestrel.Limits.RequestHeadersTimeout = s_HeadTime;
        kestrel.ConfigureEndpointDefaults(listen =>
        {
            // One request at a time on a connection, so that a connection holds no more than one request's bytes.
            listen.Protocols = HttpProtocols.Http1;
            listen.Use(next => connection => Hold(connection, next));
        });
    }

    private async Task Hold(ConnectionContext connection, ConnectionDelegate next)
    {
        // A socket that only this machine's users can reach has no address to tell them apart.
        if (connection.RemoteEndPoint is not IPEndPoint remote)
        {
            await next(connection);
            return;
        }

        string address = ClientLimits.AddressOf(remote.Address);
        if (!TryOpen(address))
        {
            connection.Abort();
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Close(address);
        }
    }

    private bool TryOpen(string address)
    {
        lock (m_Lock)
        {
            int open = m_Open.GetValueOrDefault(address);
            if (open >= limits.ConnectionsPerAddress)
            {
                return false;
            }

            m_Open[address] = open + 1;
            return true;
        }
    }

    private void Close(string address)
    {
        lock (m_Lock)
        {
            if (--m_Open[address] == 0)
            {
                m_Open.Remove(address);
            }
        }
    }
}
