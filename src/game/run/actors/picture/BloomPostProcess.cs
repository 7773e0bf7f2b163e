namespace Corvane.Pallor.Run;

/// <summary>
/// Makes the bright parts of the camera's picture glow, through a chain of half-size blurs that starts at half the
/// picture's size, or in software at a quarter, or at an eighth where a halving would follow. While the renderer cannot
/// afford it, the picture is copied as it is.
/// </summary>
public sealed class BloomPostProcess : VBehaviour, IImageEffect
{
    private const string SHADER_NAME = Shader.BLOOM;
    private const int PASS_PREFILTER = 0;
    private const int PASS_DOWNSAMPLE = 1;
    private const int PASS_UPSAMPLE = 2;
    private const int PASS_BLOOM = 3;
    private const int MAX_ITERATIONS = 16;

    /// <summary>Halving stops near a height of 2 to this power.</summary>
    private const int SMALLEST_LEVEL = 7;
    private const float GAMMA = 2.2f;

    private static readonly int BASE_TEX_PROP_ID = Shader.PropertyToID("_BaseTex");
    private static readonly int THRESHOLD_PROP_ID = Shader.PropertyToID("_Threshold");
    private static readonly int INTENSITY_PROP_ID = Shader.PropertyToID("_Intensity");
    private static readonly int SAMPLE_SCALE_PROP_ID = Shader.PropertyToID("_SampleScale");

    /// <summary>Whether the first filter spreads the glow itself, as no blur follows it.</summary>
    private static readonly int SPREAD_PROP_ID = Shader.PropertyToID("_Spread");

    [Stored]
    internal float m_Threshold = 0.5f;

    [Stored]
    internal float m_Intensity = 1;

    private readonly List<RenderTexture> m_TemporaryRTs = [];
    private readonly RenderTexture[] m_DownsampleBuffer = new RenderTexture[MAX_ITERATIONS];
    private Material? m_BloomMaterial;

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        int width = source.Width / 2,
            height = source.Height / 2;
        // Each step's texture is made for the largest picture that the source's texture holds, so that a picture whose
        // size changes is filtered in parts of the same textures.
        (int largestWidth, int largestHeight) = (source.AllocatedWidth / 2, source.AllocatedHeight / 2);
        if (width < 2 || height < 2 || Graphics.Device.SparesEffects)
        {
            Graphics.Blit(source, destination);
            return;
        }

        float levels = MathF.Log2(height) - SMALLEST_LEVEL;
        int iterations = Math.Clamp(Maths.FloorToInt(levels), 1, MAX_ITERATIONS);
        // The glow is soft, so a software renderer spares three quarters of the pixels: its filter lands straight
        // on the first half-size step, which it then need not take. Where a halving would follow, the filter lands
        // on the step after that too, gathering as many of the picture's pixels in a quarter of the texels, and the
        // halving keeps that size and only spreads the glow, which is all that its blur adds there.
        bool landsOnHalving = false;
        if (Graphics.Device.IsSoftware && width >= 4 && height >= 4)
        {
            (width, height, iterations) = (width / 2, height / 2, iterations - 1);
            (largestWidth, largestHeight) = (largestWidth / 2, largestHeight / 2);
            landsOnHalving = iterations > 0 && width >= 4 && height >= 4;
            if (landsOnHalving)
            {
                (width, height) = (width / 2, height / 2);
                (largestWidth, largestHeight) = (largestWidth / 2, largestHeight / 2);
            }
        }
        var material = GetBloomMaterial();
        material.SetFloat(THRESHOLD_PROP_ID, MathF.Pow(m_Threshold, GAMMA));
        material.SetFloat(INTENSITY_PROP_ID, m_Intensity);
        material.SetFloat(SAMPLE_SCALE_PROP_ID, (levels - MathF.Floor(levels) + 0.5f) / 2);
        material.SetFloat(SPREAD_PROP_ID, iterations == 0 ? 1 : 0);

        var last = Filter(source, (width, height), (largestWidth, largestHeight), PASS_PREFILTER);
        for (int i = 0; i < iterations; i++)
        {
            int shrink = i == 0 && landsOnHalving ? 1 : 2;
            last = m_DownsampleBuffer[i] = Filter(
                last,
                (last.Width / shrink, last.Height / shrink),
                (last.AllocatedWidth / shrink, last.AllocatedHeight / shrink),
                PASS_DOWNSAMPLE
            );
        }
        for (int i = iterations - 2; i >= 0; i--)
        {
            var level = m_DownsampleBuffer[i];
            material.SetTexture(BASE_TEX_PROP_ID, level);
            last = Filter(
                last,
                (level.Width, level.Height),
                (level.AllocatedWidth, level.AllocatedHeight),
                PASS_UPSAMPLE
            );
        }
        material.SetTexture(BASE_TEX_PROP_ID, last);
        Graphics.Blit(source, destination, material, PASS_BLOOM);
        ReleaseAllTemporaryRTs();
    }

    protected override void DisposeSelf()
    {
        base.DisposeSelf();
        ReleaseAllTemporaryRTs();
        m_BloomMaterial?.Destroy();
    }

    private Material GetBloomMaterial() =>
        m_BloomMaterial ??= new Material(Shader.Find(SHADER_NAME)) { Name = "BloomMaterial" };

    private RenderTexture Filter(
        Texture source,
        (int Width, int Height) size,
        (int Width, int Height) largest,
        int pass
    )
    {
        var target = RenderTexture.GetTemporary(size.Width, size.Height, 0, largest.Width, largest.Height);
        m_TemporaryRTs.Add(target);
        Graphics.Blit(source, target, m_BloomMaterial, pass);
        return target;
    }

    private void ReleaseAllTemporaryRTs()
    {
        foreach (var texture in m_TemporaryRTs)
            RenderTexture.ReleaseTemporary(texture);
        m_TemporaryRTs.Clear();
    }
}
