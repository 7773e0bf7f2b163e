namespace Corvane.Engine.Tests.Rendering;

public sealed class RenderTextureTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    public void Dispose()
    {
        m_Host.Dispose();
        Assert.Empty(m_Host.Errors);
    }

    [Fact]
    public void A_temporary_made_for_the_largest_picture_is_lent_at_each_smaller_size_but_one_at_a_time_in_a_frame()
    {
        // Larger than any picture that other tests leave behind to be lent again.
        RenderTexture picture = RenderTexture.GetTemporary(2500, 4000, 24, 5000, 8000);
        Assert.Equal((2500, 4000, 5000, 8000), Size(picture));
        RenderTexture.ReleaseTemporary(picture);
        // The frame's draws that were laid out with it read its size only when they are drawn.
        RenderTexture other = RenderTexture.GetTemporary(2000, 3200, 24, 5000, 8000);
        Assert.NotSame(picture, other);
        Assert.Same(picture, RenderTexture.GetTemporary(2500, 4000, 24, 5000, 8000));
        RenderTexture.ReleaseTemporary(other);
        RenderTexture.ReleaseTemporary(picture);

        m_Host.Step();
        Assert.NotSame(picture, RenderTexture.GetTemporary(1500, 2400, 0, 5000, 8000));
        RenderTexture smaller = RenderTexture.GetTemporary(1500, 2400, 24, 5000, 8000);
        Assert.Contains(smaller, new[] { picture, other });
        Assert.Equal((1500, 2400, 5000, 8000), Size(smaller));
        Assert.False(smaller.IsDestroyed);
    }

    private static (int, int, int, int) Size(RenderTexture texture) =>
        (texture.Width, texture.Height, texture.AllocatedWidth, texture.AllocatedHeight);
}
