namespace Vellum.Assets;

/// <summary>A library's sprites by name; screens fetch it as a managed component.</summary>
public sealed class SpriteAtlasLookup : VBehaviour
{
    [Stored]
    private Dictionary<string, Sprite> m_SpriteLookup = [];

    public Sprite GetSpriteByName(string spriteName) =>
        m_SpriteLookup.GetValueOrDefault(spriteName)
        ?? throw new KeyNotFoundException($"{Name} has no sprite named {spriteName}.");

    public bool HasSpriteByName(string spriteName) => m_SpriteLookup.ContainsKey(spriteName);

    /// <summary>False, and nothing changes, when the name is taken.</summary>
    public bool AddSpriteByName(string spriteName, Sprite sprite) => m_SpriteLookup.TryAdd(spriteName, sprite);
}
