namespace Vellum.Assets;

/// <summary>A list of cache groups by ID.</summary>
public sealed class CacheManagerVO : VAbstractDataVO
{
    public List<string> Groups = [];

    protected override void SerializeProperties() => Serialization.SerializeList("Groups", Groups);

    protected override void DeserializeProperties() => Groups = Serialization.DeserializeList<string>("Groups");
}
