namespace Corvane.Pallor.Content.Packing;

/// <summary>One asset library in the making. Unless it ships with the program, the game downloads it on demand.</summary>
public sealed class Library(string key)
{
    private readonly Dictionary<string, EngineObject> m_Assets = [];
    private readonly Dictionary<string, Picture> m_Sprites = [];

    public string Key => key;

    public bool ShipsWithProgram { get; set; }

    /// <summary>The key of the lookup that holds the library's sprites.</summary>
    public string SpriteLookupKey => $"{key}_VUSpriteLookup.prefab";

    public IReadOnlyDictionary<string, EngineObject> Assets => m_Assets;

    public IReadOnlyDictionary<string, Picture> Sprites => m_Sprites;

    /// <param name="assetKey">With its extension, as the game asks for it.</param>
    /// <param name="asset">An asset, a template, or a component that stands for its template.</param>
    public Library Add(string assetKey, EngineObject asset)
    {
        asset = asset is Component component ? component.SceneObject : asset;
        if (asset.Name == "")
            asset.Name = Path.GetFileNameWithoutExtension(assetKey);
        return m_Assets.TryAdd(assetKey, asset)
            ? this
            : throw new InvalidDataException($"{key} already has {assetKey}.");
    }

    /// <summary>Puts a picture into the library's sprite lookup, at both resolutions.</summary>
    public Library AddSprite(string name, Picture picture) =>
        m_Sprites.TryAdd(name, picture)
            ? this
            : throw new InvalidDataException($"{key} already has the sprite {name}.");

    public bool Contains(string assetKey) =>
        m_Assets.ContainsKey(assetKey) || m_Sprites.Count > 0 && assetKey == SpriteLookupKey;

    internal SceneObject MakeSpriteLookup(float density)
    {
        var root = SceneObject.CreateTemplate(Path.GetFileNameWithoutExtension(SpriteLookupKey));
        var lookup = root.AddComponent<SpriteAtlasLookup>();
        foreach (var (name, picture) in m_Sprites)
            lookup.AddSpriteByName(name, picture.ToSprite(density, name));
        return root;
    }
}
