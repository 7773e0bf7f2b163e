using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Corvane.Pallor.Server;

/// <summary>
/// Bounds what connections can hold of the server: how many one client address and all together keep open, how long
/// a request's head may take to arrive, and how much of a request the server takes in before the handler reads it.
/// After a flood of connections it gives back the memory that held them.
/// </summary>
internal sealed class ConnectionBounds(ServerLimits limits, ForwardingProxies proxies) : IDisposable
{
    // The memory that a flood of connections held is free once they have closed, but the runtime keeps it until a full
    // collection, which an idle server does not make by itself, and the C library keeps the freed middle of its heap.
    // The game's own play never opens so many.
    private const int FLOOD_CONNECTIONS = 256;
    private const int QUIET_CONNECTIONS = 16;
    private static readonly TimeSpan s_QuietTime = TimeSpan.FromSeconds(20);

    // A head of a few hundred bytes arrives at once; one that takes longer only holds a connection.
    private static readonly TimeSpan s_HeadTime = TimeSpan.FromSeconds(10);

    // The largest head that Kestrel takes.
    private const int HEAD_BYTES = 16 * 1024;

    // What a socket reads ahead of the handler: one block of Kestrel's pinned pool, which a connection whose body waits
    // for its turn holds for as long as it waits. A larger head still arrives whole, up to its own bound.
    private const int READ_AHEAD_BYTES = 4 * 1024;

    // What an answer may have waiting for a client that does not take it.
    private const int WRITE_AHEAD_BYTES = 64 * 1024;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, int> m_Open = [];
    private int m_Total;
    private bool m_IsFlooded;
    private Timer? m_GiveBack;

    /// <summary>What the sockets read ahead of the server, and keep of its answers that the client has not taken.</summary>
    public static void Apply(SocketTransportOptions sockets)
    {
        sockets.MaxReadBufferSize = READ_AHEAD_BYTES;
        sockets.MaxWriteBufferSize = WRITE_AHEAD_BYTES;
    }

    public void Apply(KestrelServerOptions kestrel)
    {
        kestrel.Limits.MaxConcurrentConnections = limits.Connections;
        kestrel.Limits.MaxRequestBodySize = Api.MAX_BODY_BYTES;
        kestrel.Limits.MaxRequestHeadersTotalSize = HEAD_BYTES;
        kestrel.Limits.MaxRequestBufferSize = HEAD_BYTES;
        kestrel.Limits.MaxResponseBufferSize = WRITE_AHEAD_BYTES;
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
        // A socket that only this machine's users can reach has no address to tell them apart, and a proxy's
        // connections are all its clients': they count only towards the total and a flood, after which their memory
        // goes back. The proxy bounds its clients' connections itself.
        string? address =
            connection.RemoteEndPoint is IPEndPoint remote && !proxies.Holds(remote)
                ? ClientLimits.AddressOf(remote.Address)
                : null;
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

    /// <summary>
    /// Counts what is going on as a flood, whatever the number of connections, such as bodies that fill their budget:
    /// once the connections have gone, their memory goes back.
    /// </summary>
    public void NoteFlood()
    {
        lock (m_Lock)
        {
            m_IsFlooded = true;
        }
    }

    private bool TryOpen(string? address)
    {
        lock (m_Lock)
        {
            if (address != null)
            {
                int open = m_Open.GetValueOrDefault(address);
                if (open >= limits.ConnectionsPerAddress)
                {
                    return false;
                }

                m_Open[address] = open + 1;
            }

            m_IsFlooded |= ++m_Total >= FLOOD_CONNECTIONS;
            return true;
        }
    }

    private void Close(string? address)
    {
        lock (m_Lock)
        {
            if (address != null && --m_Open[address] == 0)
            {
                m_Open.Remove(address);
            }

            if (--m_Total <= QUIET_CONNECTIONS && m_IsFlooded)
            {
                m_IsFlooded = false;
                m_GiveBack ??= new Timer(_ => GiveBack());
                m_GiveBack.Change(s_QuietTime, Timeout.InfiniteTimeSpan);
            }
        }
    }

    private void GiveBack()
    {
        lock (m_Lock)
        {
            // Another flood has begun meanwhile: its end will do.
            if (m_IsFlooded || m_Total > QUIET_CONNECTIONS)
            {
                return;
            }
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreed();
    }

    public void Dispose()
    {
        lock (m_Lock)
        {
            m_GiveBack?.Dispose();
            m_GiveBack = null;
        }
    }
}
