/*
 * Speaks just enough HTTP over raw sockets for the engine to download from and post to. Listen
 * accepts connections until Dispose cancels m_Stop, and starts an Answer for each without awaiting
 * it, so that a stalled download doesn't hold up the next request. Answer logs the request, looks
 * its path up in Files and replies with 200 or 404.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vellum.Tests;

/// <summary>Serves files on a loopback port, as badly as a test asks it to.</summary>
internal sealed class FileServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Address is known only once Start has run.
    /// </summary>
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_Stop = new();

    public FileServer()
    {
        m_Listener.Start();
        _ = Task.Run(Listen);
    }

    public string Address => $"http://{m_Listener.LocalEndpoint}/";

    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    /// <summary>The paths that were asked for, with their queries.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public int BytesPosted { get; private set; }

    /// <summary>When set, each byte of a body waits for its turn.</summary>
    public SemaphoreSlim? Tap { get; set; }

    public void Dispose()
    {
        m_Stop.Cancel();
        m_Listener.Dispose();
    }

    private async Task Listen()
    {
        while (true)
            _ = Answer(await m_Listener.AcceptSocketAsync(m_Stop.Token));
    }

    private async Task Answer(Socket socket)
    {
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        // Latin1 turns each byte into one char, so reading Content-Length chars below takes just
        // that many bytes.
        var reader = new StreamReader(stream, Encoding.Latin1);
        // "GET /file?q=1 HTTP/1.1" gives "file?q=1"; Files is then asked for "file" alone.
        string target = (await reader.ReadLineAsync())!.Split(' ')[1][1..];
        int length = 0;
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
            if (header.Split(": ") is ["Content-Length", var value])
                length = int.Parse(value, CultureInfo.InvariantCulture);
        if (length > 0)
            BytesPosted = await reader.ReadBlockAsync(new char[length]);
        Requests.Enqueue(target);

        byte[]? body = Files.GetValueOrDefault(target.Split('?')[0]);
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {(body is null ? "404 Not Found" : "200 OK")}\r\nConnection: close\r\nContent-Length: {body?.Length ?? 0}\r\n\r\n"
            )
        );
        // With a Tap, one Release lets one byte through; the header has already gone out by then.
        foreach (byte[] piece in (body ?? []).Chunk(Tap is null ? 4096 : 1))
        {
            await (Tap?.WaitAsync(m_Stop.Token) ?? Task.CompletedTask);
            await stream.WriteAsync(piece);
        }
    }
}
