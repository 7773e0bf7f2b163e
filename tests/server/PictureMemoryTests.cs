using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using SkiaSharp;

namespace Corvane.Pallor.Server.Tests;

/// <summary>
/// What making pictures holds of this process's memory. Any other test's work would show in the figures, so these run
/// by themselves.
/// </summary>
[Collection(nameof(PictureMemoryTests))]
public sealed class PictureMemoryTests : IDisposable
{
    private const int SIDE = 512;
    private const int ADDRESSES = 16;

    // A file whose decoded pixels take megabytes, as a product's photograph does.
    private const int SOURCE_SIDE = 1024;
    private const long SOURCE_BYTES = 3 * SOURCE_SIDE * SOURCE_SIDE * 4;

    private readonly TestServer m_Server = new();

    public void Dispose() => m_Server.Dispose();

    [Fact]
    public async Task Pictures_that_many_addresses_ask_for_at_once_are_made_a_few_at_a_time_and_their_memory_goes_back()
    {
        // Resident memory is read where Linux tells it.
        if (!OperatingSystem.IsLinux())
            return;
        var cancellation = TestContext.Current.CancellationToken;
        // The code that makes pictures is loaded, and the C library has seen a block of their size freed.
        string first = Publish("first.png");
        (await m_Server.Http.GetAsync(m_Server.At(first), cancellation)).EnsureSuccessStatusCode();
        string[] pictures = [.. Enumerable.Range(0, ADDRESSES).Select(i => Publish($"new{i}.png"))];
        HttpClient[] clients =
        [
            .. Enumerable.Range(0, ADDRESSES).Select(i => TestServer.From(IPAddress.Parse($"127.0.0.{10 + i}"))),
        ];
        var before = mallinfo2();

        long peak = 0;
        using var done = new CancellationTokenSource();
        var watch = Task.Run(
            () =>
            {
                while (!done.IsCancellationRequested)
                {
                    peak = Math.Max(peak, mallinfo2().InUse);
                    Thread.Sleep(1);
                }
            },
            cancellation
        );
        var answers = await Task.WhenAll(
            pictures.Select((picture, i) => clients[i].GetAsync(m_Server.At(picture), cancellation))
        );
        await done.CancelAsync();
        await watch;
        var after = mallinfo2();
        foreach (var client in clients)
            client.Dispose();

        Assert.All(answers, answer => Assert.Equal(HttpStatusCode.OK, answer.StatusCode));
        Assert.True(
            peak - before.InUse < 6 * SOURCE_BYTES && after.Held - before.Held < SOURCE_BYTES,
            $"Making the pictures took {(peak - before.InUse) >> 20} MB at most, and {(after.Held - before.Held) >> 20} MB more were kept."
        );
    }

    /// <summary>The path of a smaller picture of a new file, which nobody has asked for yet.</summary>
    private string Publish(string file)
    {
        string path = m_Server.PublishFlag($"shop/images/{file}", SKColors.Blue, SOURCE_SIDE);
        string fingerprint = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)))[..8];
        return string.Create(CultureInfo.InvariantCulture, $"/shop/images/{SIDE}/{fingerprint}/{file}");
    }

    /// <summary>What the C library's heap has handed out, and what it holds of the system's memory.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapFigures
    {
        private readonly nuint m_Arena;
        private readonly nuint m_FreeChunks;
        private readonly nuint m_FastChunks;
        private readonly nuint m_MappedChunks;
        private readonly nuint m_Mapped;
        private readonly nuint m_Unused;
        private readonly nuint m_FastFree;
        private readonly nuint m_Allocated;
        private readonly nuint m_Free;
        private readonly nuint m_Releasable;

        public long InUse => (long)(m_Allocated + m_Mapped);

        public long Held => (long)(m_Arena + m_Mapped);
    }

    [DllImport("libc.so.6")]
    private static extern HeapFigures mallinfo2();
}

[CollectionDefinition(nameof(PictureMemoryTests), DisableParallelization = true)]
public sealed class PictureMemoryTestsRunAlone;
