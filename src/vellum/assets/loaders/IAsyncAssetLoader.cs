namespace Vellum.Assets;

/// <summary>One asynchronous load of one asset.</summary>
internal interface IAsyncAssetLoader
{
    void Load();
}
