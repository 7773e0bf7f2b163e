namespace Vellum.Assets;

/// <summary>Fills its image with a named sprite, whose lookup must be in one of its screen's libraries.</summary>
public sealed class ImageAssetPlatformSwapper : AbstractAssetPlatformSwapper
{
    public string SpriteName = "";
    public string SpriteAtlasLookupName = "";

    public override void SwapAsset()
    {
        var sprite = AssetManager
            .Instance.GetManagedComponent<SpriteAtlasLookup>(SpriteAtlasLookupName)
            .GetSpriteByName(SpriteName);
        GetComponent<Image>()?.Sprite = sprite;
    }
}
