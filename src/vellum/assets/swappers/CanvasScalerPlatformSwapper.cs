namespace Vellum.Assets;

/// <summary>Rescales its canvas so that 1X and 2X sprites come out at the same size.</summary>
public sealed class CanvasScalerPlatformSwapper : VBehaviour
{
    public float OriginalPixelsPerUnit = Canvas.DEFAULT_PIXELS_PER_UNIT;

    public void AdjustScaling() =>
        RequireComponent<CanvasScaler>().ReferencePixelsPerUnit =
            OriginalPixelsPerUnit / AssetManager.Instance.CurrentAssetMode.AssetMultiplier;

    protected override void Awake()
    {
        if (AssetManager.Instance.IsInitialized)
            AdjustScaling();
    }
}
