using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using Microsoft.AspNetCore.OutputCaching;
using Microsoft.Extensions.DependencyInjection;
using SkiaSharp;

namespace Corvane.Pallor.Server;

/// <summary>
/// Serves product pictures as square JPEGs, cropped about their centre, at the largest of a few sides that is no larger
/// than the side asked for. Each picture of a file and side is encoded once and then answered from the output cache;
/// its path holds the file's fingerprint, so that a device or a proxy may keep it for good. Those not yet made are made
/// a few at a time, whoever asks for them.
/// </summary>
internal sealed class ProductPictures(ServedContent content, TimeProvider time)
{
    private const string CACHE_POLICY = "pictures";
    private const string FOLDER = "shop/images";
    private const int JPEG_QUALITY = 90;
    private const int FINGERPRINT_BYTES = 4;

    // A picture's path never names other bytes, so nothing that has it need ever ask again.
    private const string CACHE_CONTROL = "public, max-age=31536000, immutable";

    // The sides served: powers of two, so that a client cannot make the cache hold every side.
    private static readonly int[] s_Sides = [16, 32, 64, 128, 256, 512, 1024, 2048];
    private static readonly TimeSpan s_KeptInCache = TimeSpan.FromDays(30);

    // Making a picture holds its pixels in native memory, 16 MB at the largest side, and many addresses asking at once
    // for pictures not yet made would have many made together. The cache answers each one's other requests meanwhile,
    // so the others wait only for pictures that nobody has had yet, and only until each of those has been made once.
    private const int MADE_AT_ONCE = 2;
    private readonly SemaphoreSlim m_Making = new(MADE_AT_ONCE);

    // One for each file of the folder, so a client cannot make more of them.
    private readonly ConcurrentDictionary<string, Fingerprint> m_Fingerprints = new(StringComparer.Ordinal);

    /// <summary>
    /// The output cache of pictures, bounded in bytes, whatever the host, query or other headers a request names.
    /// </summary>
    public static void AddPictureCache(IServiceCollection services, long bytes) =>
        services.AddOutputCache(options =>
        {
            options.SizeLimit = bytes;
            options.MaximumBodySize = bytes;
            options.UseCaseSensitivePaths = true;
            options.AddPolicy(
                CACHE_POLICY,
                policy => policy.Expire(s_KeptInCache).SetVaryByHost(false).SetVaryByQuery([]).AddPolicy<WhoeverAsks>()
            );
        });

    /// <summary>The served side for a side asked for of 1 to the largest.</summary>
    public static int RequireSide(long side)
    {
        Refusal.Unless(
            side >= 1 && side <= s_Sides[^1],
            FailureEnum.INVALID_PARAMS,
            $"A picture's side is 1 to {s_Sides[^1]} pixels."
        );
        return Math.Max(s_Sides[0], Array.FindLast(s_Sides, served => served <= side));
    }

    public void Map(Api api) =>
        api.Get($"/{FOLDER}/{{side}}/{{fingerprint}}/{{file}}", Deliver, ClientLimits.SHOP_WORK)
            .CacheOutput(CACHE_POLICY);

    /// <summary>Devices cache a picture by its id for good, so the id changes with the file and the size.</summary>
    public ProductImage Describe(string fileName, int side)
    {
        string fingerprint = FingerprintOf(content.Locate(FOLDER, fileName));
        return new(
            $"{fileName}/{fingerprint}/{side}",
            $"/{FOLDER}/{side}/{fingerprint}/{Uri.EscapeDataString(fileName)}"
        );
    }

    private async Task Deliver(HttpContext context)
    {
        string? name = context.GetRouteValue("file") as string;
        string file = content.Locate(FOLDER, name);
        string fingerprint = FingerprintOf(file);
        int side = Array.Find(
            s_Sides,
            served => served.ToString(CultureInfo.InvariantCulture) == context.GetRouteValue("side") as string
        );
        // Each other way of naming a picture would be another entry in the cache, made again. Routing also takes the
        // folder in any case and with a slash after the file, so the whole path must be the one that a list gives.
        Refusal.Unless(
            side > 0
                && context.GetRouteValue("fingerprint") as string == fingerprint
                && context.Request.Path.Value == $"/{FOLDER}/{side}/{fingerprint}/{name}",
            FailureEnum.NOT_FOUND,
            "There is no such picture."
        );

        string tag = $"\"{fingerprint}-{side}\"";
        if (context.Request.Headers.IfNoneMatch == tag)
        {
            MarkKeepable(context.Response, tag);
            context.Response.StatusCode = StatusCodes.Status304NotModified;
            return;
        }

        byte[] jpeg = await Make(context, file, side);
        MarkKeepable(context.Response, tag);
        await Api.Send(context, "image/jpeg", jpeg);
    }

    private static void MarkKeepable(HttpResponse response, string tag)
    {
        response.Headers.CacheControl = CACHE_CONTROL;
        response.Headers.ETag = tag;
    }

    // One whose client has gone is made all the same: others who asked for it meanwhile wait for it, and the cache
    // keeps it. One that cannot have its turn soon is answered that the server is busy.
    private async Task<byte[]> Make(HttpContext context, string file, int side)
    {
        using var limit = new CancellationTokenSource(ClientLimits.LongestWorkWait, time);
        try
        {
            await m_Making.WaitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            ClientLimits.SayWhenAgain(context, ClientLimits.LongestWorkWait);
            throw new Refusal(FailureEnum.SERVER_BUSY, "The server is busy; try again shortly.");
        }

        try
        {
            return Encode(file, side);
        }
        finally
        {
            // The graphics library keeps each decoded file and its smaller copies in a cache of its own, which no later
            // picture would use: each file is decoded anew for each picture, and each picture made once.
            SKGraphics.PurgeResourceCache();
            m_Making.Release();
        }
    }

    private static byte[] Encode(string file, int side)
    {
        using var source = SKImage.FromEncodedData(file);
        float crop = Math.Min(source.Width, source.Height);

        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.DrawImage(
            source,
            SKRect.Create((source.Width - crop) / 2, (source.Height - crop) / 2, crop, crop),
            SKRect.Create(side, side),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        using var picture = surface.Snapshot();
        using var jpeg = picture.Encode(SKEncodedImageFormat.Jpeg, JPEG_QUALITY);
        return jpeg.ToArray();
    }

    /// <summary>The start of the file's hash, made again only when the file has been written since.</summary>
    private string FingerprintOf(string file)
    {
        var info = new FileInfo(file);
        if (
            m_Fingerprints.TryGetValue(file, out var known)
            && known.Length == info.Length
            && known.Written == info.LastWriteTimeUtc
        )
        {
            return known.Hex;
        }

        byte[] hash = SHA256.HashData(File.ReadAllBytes(file));
        var fingerprint = new Fingerprint(
            info.Length,
            info.LastWriteTimeUtc,
            Convert.ToHexStringLower(hash, 0, FINGERPRINT_BYTES)
        );
        m_Fingerprints[file] = fingerprint;
        return fingerprint.Hex;
    }

    private sealed record Fingerprint(long Length, DateTime Written, string Hex);

    /// <summary>
    /// A picture is the same for everyone, so the cache answers it and keeps it also for a request that carries
    /// credentials, which the cache would otherwise leave to be made anew each time.
    /// </summary>
    private sealed class WhoeverAsks : IOutputCachePolicy
    {
        public ValueTask CacheRequestAsync(OutputCacheContext context, CancellationToken cancellation)
        {
            bool isRead =
                HttpMethods.IsGet(context.HttpContext.Request.Method)
                || HttpMethods.IsHead(context.HttpContext.Request.Method);
            context.AllowCacheLookup = isRead;
            context.AllowCacheStorage = isRead;
            return ValueTask.CompletedTask;
        }

        public ValueTask ServeFromCacheAsync(OutputCacheContext context, CancellationToken cancellation) =>
            ValueTask.CompletedTask;

        public ValueTask ServeResponseAsync(OutputCacheContext context, CancellationToken cancellation) =>
            ValueTask.CompletedTask;
    }
}
