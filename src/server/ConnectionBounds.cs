using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Corvane.Pallor.Server;

/// <summary>
/// Bounds what connections can hold of the server: how many one client address and all together keep open, how long
/// a request's head and an idle connection may take, how slowly a body may arrive, and how much of a request the server
/// takes in before the handler reads it. While all the connections that it holds are open, a newcomer from an address
/// that holds fewer than another takes the place of that one's oldest idle connection. After a flood of connections it
/// gives back the memory that held them.
/// </summary>
internal sealed class ConnectionBounds(ServerLimits limits, ForwardingProxies proxies, TimeProvider time) : IDisposable
{
    // The memory that a flood of connections held is free once they have closed, but the runtime keeps it until a full
    // collection, which an idle server does not make by itself, and the C library keeps the freed middle of its heap.
    // The game's own play never opens so many.
    private const int FLOOD_CONNECTIONS = 256;
    private const int QUIET_CONNECTIONS = 16;
    private static readonly TimeSpan s_QuietTime = TimeSpan.FromSeconds(20);

    // A head of a few hundred bytes arrives at once; one that takes longer only holds a connection.
    private static readonly TimeSpan s_HeadTime = TimeSpan.FromSeconds(10);

    // A connection that sends nothing, before its first request or between two, is let go after this.
    private static readonly TimeSpan s_IdleTime = TimeSpan.FromSeconds(5);

    // A body's first bytes may take this long; after it, the body must have come at the budget's lowest rate.
    private static readonly TimeSpan s_BodyGrace = TimeSpan.FromSeconds(5);

    // Those past the bound that the web server itself lets in, for a moment, so that they may take the place of an
    // idle one: past these it closes them itself.
    private const int NEWCOMER_CONNECTIONS = 256;

    // The largest head that Kestrel takes.
    private const int HEAD_BYTES = 16 * 1024;

    // What a socket reads ahead of the handler: one block of Kestrel's pinned pool, which a connection whose body waits
    // for its turn holds for as long as it waits. A larger head still arrives whole, up to its own bound.
    private const int READ_AHEAD_BYTES = 4 * 1024;

    // What an answer may have waiting for a client that does not take it.
    private const int WRITE_AHEAD_BYTES = 64 * 1024;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, List<Held>> m_Open = [];
    private readonly Dictionary<string, Held> m_ByID = [];
    private int m_Total;
    private bool m_IsFlooded;
    private ITimer? m_GiveBack;

    /// <summary>What the sockets read ahead of the server, and keep of its answers that the client has not taken.</summary>
    public static void Apply(SocketTransportOptions sockets)
    {
        sockets.MaxReadBufferSize = READ_AHEAD_BYTES;
        sockets.MaxWriteBufferSize = WRITE_AHEAD_BYTES;
    }

    public void Apply(KestrelServerOptions kestrel)
    {
        kestrel.Limits.MaxConcurrentConnections = limits.Connections + NEWCOMER_CONNECTIONS;
        kestrel.Limits.MaxRequestBodySize = Api.MAX_BODY_BYTES;
        kestrel.Limits.MaxRequestHeadersTotalSize = HEAD_BYTES;
        kestrel.Limits.MaxRequestBufferSize = HEAD_BYTES;
        kestrel.Limits.MaxResponseBufferSize = WRITE_AHEAD_BYTES;
        kestrel.Limits.RequestHeadersTimeout = s_HeadTime;
        kestrel.Limits.KeepAliveTimeout = s_IdleTime;
        kestrel.Limits.MinRequestBodyDataRate = new(BodyBudget.SLOWEST_BYTES_PER_SECOND, s_BodyGrace);
        kestrel.ConfigureEndpointDefaults(listen =>
        {
            // One request at a time on a connection, so that a connection holds no more than one request's bytes.
            listen.Protocols = HttpProtocols.Http1;
            listen.Use(next => connection => Hold(connection, next));
        });
    }

    /// <summary>Marks the request's connection as busy while the request lasts, so that none takes its place.</summary>
    public async Task MarkBusy(HttpContext context, RequestDelegate next)
    {
        Held? held;
        lock (m_Lock)
        {
            if (m_ByID.TryGetValue(context.Connection.Id, out held))
            {
                held.Requests++;
            }
        }

        try
        {
            await next(context);
        }
        finally
        {
            if (held != null)
            {
                lock (m_Lock)
                {
                    held.Requests--;
                }
            }
        }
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
        var held = new Held(connection, address);
        if (!TryOpen(held, out var displaced))
        {
            connection.Abort();
            return;
        }

        displaced?.Connection.Abort(new ConnectionAbortedException("Another address's connection took its place."));
        try
        {
            await next(connection);
        }
        finally
        {
            Close(held);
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

    private bool TryOpen(Held held, out Held? displaced)
    {
        displaced = null;
        lock (m_Lock)
        {
            List<Held>? mine = null;
            if (held.Address != null)
            {
                m_Open.TryGetValue(held.Address, out mine);
                if (mine?.Count >= limits.ConnectionsPerAddress)
                {
                    return false;
                }
            }

            if (m_Total >= limits.Connections)
            {
                displaced = Displaced(mine?.Count ?? 0);
                if (displaced == null)
                {
                    return false;
                }

                Forget(displaced);
            }

            if (held.Address != null)
            {
                if (mine == null)
                {
                    m_Open[held.Address] = mine = [];
                }

                mine.Add(held);
            }

            m_ByID[held.Connection.ConnectionId] = held;
            m_IsFlooded |= ++m_Total >= FLOOD_CONNECTIONS;
            return true;
        }
    }

    // The oldest idle connection of the address that holds most, if it holds more than one more than the newcomer's
    // will: the addresses' shares then even out, and none takes back what it has just given up.
    private Held? Displaced(int newcomers)
    {
        List<Held>? fullest = null;
        foreach (var open in m_Open.Values)
        {
            if (open.Count > (fullest?.Count ?? newcomers + 1))
            {
                fullest = open;
            }
        }

        return fullest?.Find(held => held.Requests == 0);
    }

    private void Close(Held held)
    {
        lock (m_Lock)
        {
            if (!held.IsForgotten)
            {
                Forget(held);
            }

            if (m_Total <= QUIET_CONNECTIONS && m_IsFlooded)
            {
                m_IsFlooded = false;
                m_GiveBack ??= time.CreateTimer(
                    _ => GiveBack(),
                    null,
                    Timeout.InfiniteTimeSpan,
                    Timeout.InfiniteTimeSpan
                );
                m_GiveBack.Change(s_QuietTime, Timeout.InfiniteTimeSpan);
            }
        }
    }

    private void Forget(Held held)
    {
        held.IsForgotten = true;
        m_ByID.Remove(held.Connection.ConnectionId);
        m_Total--;
        if (held.Address != null && m_Open.TryGetValue(held.Address, out var open))
        {
            open.Remove(held);
            if (open.Count == 0)
            {
                m_Open.Remove(held.Address);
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

    /// <summary>An open connection, oldest first in its address's list; its fields change under the lock.</summary>
    private sealed class Held(ConnectionContext connection, string? address)
    {
        public ConnectionContext Connection => connection;

        public string? Address => address;

        public int Requests { get; set; }

        public bool IsForgotten { get; set; }
    }
}
