/*
 * Checks that decoding an encoded image puts the bottom of the picture in pixel row 0, and that
 * pixels come unchanged through a PNG.
 */
using SkiaSharp;

namespace Corvane.Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Theory]
    [InlineData(SKEncodedImageFormat.Png, 16)]
    [InlineData(SKEncodedImageFormat.Jpeg, 16)]
    // Rows wider than the stretch that is swapped at once.
    [InlineData(SKEncodedImageFormat.Png, 300)]
    public void The_top_of_a_file_is_the_last_row(SKEncodedImageFormat format, int width)
    {
        using var bitmap = new SKBitmap(width, 32);
        bitmap.Erase(SKColors.Black);
        // Skia counts rows from the top, so white fills rows 0 to 15 of the file and must arrive
        // in rows 16 to 31 of the texture.
        bitmap.Erase(SKColors.White, SKRectI.Create(width, 16));

        var texture = Texture.FromEncoded(bitmap.Encode(format, 100).ToArray());

        Assert.Equal(
            (width, 32, Color.Black, Color.White, Color.Black, Color.White),
            (
                texture.Width,
                texture.Height,
                texture.GetPixel(0, 0),
                texture.GetPixel(0, 31),
                texture.GetPixel(width - 1, 0),
                texture.GetPixel(width - 1, 31)
            )
        );
    }

    [Fact]
    public void Pixels_survive_a_png_with_their_alpha_and_rubbish_changes_nothing()
    {
        // The alpha of 10 would betray a premultiplied round trip: 200 would be stored as 8 and
        // come back as 204.
        byte[] pixels = [200, 100, 50, 10, 1, 2, 3, 255];
        var texture = new Texture(1, 1);

        Assert.True(texture.LoadImage(Texture.FromPixels(1, 2, pixels).EncodeToPng()));
        Assert.False(texture.LoadImage([1, 2, 3]));
        Assert.False(texture.LoadImage([]));
        Assert.Equal(pixels, texture.Pixels);
    }
}
