namespace Vellum.Assets;

/// <summary>Base of components that fetch the art of the current asset mode when they wake.</summary>
public abstract class AbstractAssetPlatformSwapper : VBehaviour
{
    public abstract void SwapAsset();

    protected override void Awake() => SwapAsset();
}
