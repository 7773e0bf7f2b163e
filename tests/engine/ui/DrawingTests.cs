/*
 * Builds small screens with the helpers of InterfaceTest and checks the corners that Draw returns:
 * their alpha, where a mask cuts them and how much area they cover. The last test measures the
 * memory that an unchanging screen allocates per frame. Boxes are drawn at half their size, so
 * expected positions and areas are smaller than the numbers given to Box.
 */
namespace Corvane.Engine.Tests.UI;

public sealed class DrawingTests : InterfaceTest
{
    [Fact]
    public void Group_alphas_multiply_and_a_mask_cuts_picture_and_texture_alike()
    {
        var mask = Add<RectMask>(Box(Root, 200, 200));
        var image = Add<Image>(Box(mask, 400, 100, x: 200));
        image.Sprite = Sprite.Create(new Texture(8, 8));
        (Add<CanvasGroup>(mask).Alpha, Add<CanvasGroup>(image).Alpha) = (0.5f, 0.4f);

        var corners = Draw();

        Assert.All(corners, corner => Assert.Equal(0.2f, PackedColor.Unpack(corner.Color).A, 0.01f));
        var rightmost = corners.MaxBy(corner => corner.Position.X);
        Assert.Equal(320, rightmost.Position.X, 0.01f);
        // Seen from the mask's centre the image spans 0 to 400 and the mask ends at 100, so the
        // texture must end at 100 / 400 = 0.25.
        Assert.Equal(0.25f, rightmost.Uv.X, 0.001f);
    }

    [Fact]
    public void A_gradient_cut_by_a_mask_keeps_its_blend_at_the_cut()
    {
        var mask = Add<RectMask>(Box(Root, 200, 200));
        var gradient = Add<Gradient>(Box(mask, 200, 400, y: 150));
        (gradient.Color, gradient.Stops) = (Color.White.WithAlpha(0.8f), [new(0, 1), new(0.5f, 0.5f), new(1, 0)]);

        var corners = Draw();

        // The lower band runs from the gradient's bottom at -50 to its middle at 150, and the mask's top edge at 100
        // lies three quarters of the way up it; the upper band lies wholly outside.
        Assert.Equal(4, corners.Count);
        float cut = corners.Max(corner => corner.Position.Y);
        // Alpha falls from 1 to 0.5 over the band, so three quarters of the way up it is 1 - 0.75
        // * 0.5 = 0.625, times the colour's 0.8. Exact comparison works because the cut is taken
        // from the corners themselves.
        Assert.All(
            corners,
            corner =>
                Assert.Equal(corner.Position.Y == cut ? 0.8f * 0.625f : 0.8f, PackedColor.Unpack(corner.Color).A, 0.01f)
        );
    }

    [Theory]
    [InlineData(ImageTypeEnum.SLICED, FillMethodEnum.FROM_LEFT, 1, 1)]
    [InlineData(ImageTypeEnum.TILED, FillMethodEnum.FROM_LEFT, 1, 1)]
    [InlineData(ImageTypeEnum.FILLED, FillMethodEnum.FROM_RIGHT, 0.3f, 0.3f)]
    [InlineData(ImageTypeEnum.FILLED, FillMethodEnum.FROM_TOP, 0.02f, 0.02f)]
    [InlineData(ImageTypeEnum.FILLED, FillMethodEnum.CLOCKWISE, 0.625f, 0.625f)]
    [InlineData(ImageTypeEnum.FILLED, FillMethodEnum.COUNTERCLOCKWISE, 0, 0)]
    public void An_image_covers_its_share_of_the_rectangle_once(
        ImageTypeEnum type,
        FillMethodEnum method,
        float amount,
        float share
    )
    {
        var image = Add<Image>(Box(Root, 400, 200));
        image.Sprite = Sprite.Create(new Texture(64, 64));
        (image.Sprite.Border, image.Type, image.FillMethod, image.FillAmount) = (new Vector4(16), type, method, amount);

        // Each four corners form a quad, whose area is half the cross product of its diagonals.
        // Gaps make the sum too small and overlaps too large.
        float area = Draw()
            .Chunk(4)
            .Sum(quad =>
                Vector3.Cross(quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position).Length() / 2
            );

        // A fill of 0.3, for instance, has to cover 6000 of 20000.
        Assert.Equal(200 * 100 * share, area, 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_idle_screen_allocates_nothing(bool isDrawn)
    {
        var list = Add<ScrollRect>(Add<RectMask>(Box(Root, 800, 1000)));
        list.Content = Add<VerticalLayoutGroup>(Box(list, 800, 3000)).RectTransform;
        for (int i = 0; i < 10; i++)
            Label(
                Add<Button>(Add<Image>(Box(list.Content, 800, 300))),
                $"Row <color=#888>{i}</color>",
                800,
                300
            ).BestFit = true;
        Graphics.Device = new HeadlessRenderer { WantsFrames = isDrawn };
        // Lets layout and first-time work settle, so that only idle frames are measured.
        Host.Wait(3);

        // This counter covers the current thread alone, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
