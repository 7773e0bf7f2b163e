using System.Security.Cryptography;
using SkiaSharp;

namespace Corvane.Pallor.Server;

/// <summary>Serves product pictures as square JPEGs of the size asked for, cropped about their centre.</summary>
internal sealed class ProductPictures(ServedContent content)
{
    private const string FOLDER = "shop/images";
    private const int LARGEST_SIDE = 2048;
    private const int JPEG_QUALITY = 90;
    private const int FINGERPRINT_BYTES = 4;

    public static int RequireSide(long side)
    {
        Refusal.Unless(
            side is > 0 and <= LARGEST_SIDE,
            FailureEnum.INVALID_PARAMS,
            $"A picture's side is 1 to {LARGEST_SIDE} pixels."
        );
        return (int)side;
    }

    public void Map(Api api) => api.Get($"/{FOLDER}/{{side}}/{{file}}", Deliver);

    /// <summary>Devices cache a picture by its id for good, so the id changes with the file and the size.</summary>
    public ProductImage Describe(string fileName, int side)
    {
        byte[] hash = SHA256.HashData(File.ReadAllBytes(content.Locate(FOLDER, fileName)));
        return new(
            $"{fileName}/{Convert.ToHexStringLower(hash, 0, FINGERPRINT_BYTES)}/{side}",
            $"/{FOLDER}/{side}/{Uri.EscapeDataString(fileName)}"
        );
    }

    private Task Deliver(HttpContext context)
    {
        int side = RequireSide(long.TryParse(context.GetRouteValue("side") as string, out long asked) ? asked : 0);
        using var source = SKImage.FromEncodedData(content.Locate(FOLDER, context.GetRouteValue("file") as string));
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
        return Api.Send(context, "image/jpeg", jpeg.ToArray());
    }
}
