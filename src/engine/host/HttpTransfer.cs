using System.Net;

namespace Corvane.Engine.Host;

/// <summary>One HTTP exchange that runs in the background and is polled each frame. It has no time-out of its own.</summary>
public sealed class HttpTransfer : IDisposable
{
    private const int CHUNK_BYTES = 64 * 1024;

    // A server lets one address keep only some connections open; the exchanges past these wait their turn.
    private const int CONNECTIONS_PER_SERVER = 8;

    private static readonly HttpClient s_Client = new(
        new SocketsHttpHandler
        {
            UseCookies = false,
            MaxConnectionsPerServer = CONNECTIONS_PER_SERVER,
            ConnectCallback = SocketAddresses.Connect,
            Proxy = SocketAddresses.Proxy,
        }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource m_Abort = new();

    // Taken once: the source's own property throws once it is disposed, and the exchange may run on after that.
    private readonly CancellationToken m_AbortToken;
    private readonly Task m_Exchange;
    private readonly long m_BodyLength;
    private string? m_Error;
    private long m_Length;
    private bool m_IsDisposed;

    /// <summary>Starts at once: a GET, or a POST when there is a body.</summary>
    public HttpTransfer(string url, byte[]? body = null, IReadOnlyDictionary<string, string>? headers = null)
    {
        Url = url;
        m_BodyLength = body?.Length ?? 0;
        KeyValuePair<string, string>[] headerCopy = [.. headers ?? new Dictionary<string, string>()];
        m_AbortToken = m_Abort.Token;
        m_Exchange = BackgroundWork.Track(Task.Run(() => Exchange(body, headerCopy)));
    }

    public string Url { get; }

    public bool IsDone => m_Exchange.IsCompleted;

    /// <summary>Null while running and after a success. A 4xx, a 5xx and a cut-off body are errors.</summary>
    public string? Error => IsDone ? m_Error : null;

    /// <summary>0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    public long BytesSent { get; private set; }

    public float UploadProgress => m_BodyLength > 0 ? (float)BytesSent / m_BodyLength : 0;

    public long BytesReceived { get; private set; }

    public float Progress =>
        IsDone ? 1
        : m_Length > 0 ? (float)BytesReceived / m_Length
        : 0;

    /// <summary>The answer's body once done, also that of a 4xx or 5xx.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    /// <summary>Aborts the transfer if it still runs.</summary>
    public void Dispose()
    {
        if (m_IsDisposed)
            return;
        m_IsDisposed = true;
        m_Abort.Cancel();
        m_Abort.Dispose();
    }

    private async Task Exchange(byte[]? body, KeyValuePair<string, string>[] headers)
    {
        try
        {
            using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, Url);
            if (body is not null)
                request.Content = new CountedContent(body, this);
            foreach (var (name, value) in headers)
                if (!request.Headers.TryAddWithoutValidation(name, value))
                    request.Content?.Headers.TryAddWithoutValidation(name, value);

            using var response = await s_Client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                m_AbortToken
            );
            StatusCode = (int)response.StatusCode;
            m_Length = response.Content.Headers.ContentLength ?? 0;
            ResponseHeaders = response
                .Headers.Concat(response.Content.Headers)
                .ToDictionary(
                    header => header.Key,
                    header => string.Join(", ", header.Value),
                    StringComparer.OrdinalIgnoreCase
                );
            Bytes = await ReadBody(response.Content);
            if (!response.IsSuccessStatusCode)
                m_Error = $"{StatusCode} {response.ReasonPhrase}";
        }
        catch (Exception exception)
        {
            m_Error = exception.Message;
        }
    }

    private async Task<byte[]> ReadBody(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync(m_AbortToken);
        using var received = new MemoryStream();
        byte[] chunk = new byte[CHUNK_BYTES];
        while (await stream.ReadAsync(chunk, m_AbortToken) is var count and > 0)
        {
            received.Write(chunk, 0, count);
            BytesReceived = received.Length;
        }

        return received.ToArray();
    }

    private sealed class CountedContent(byte[] body, HttpTransfer transfer) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            for (int sent = 0; sent < body.Length; transfer.BytesSent = sent)
            {
                int count = Math.Min(CHUNK_BYTES, body.Length - sent);
                await stream.WriteAsync(body.AsMemory(sent, count), transfer.m_AbortToken);
                sent += count;
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = body.Length;
            return true;
        }
    }
}
