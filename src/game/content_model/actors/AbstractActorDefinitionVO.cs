namespace Corvane.Pallor.ContentModel;

/// <summary>What every kind of actor is built from; shared read-only by all actors of that kind.</summary>
public abstract class AbstractActorDefinitionVO : AbstractDefinitionVO
{
    public string ID = null!;

    /// <summary>The asset name of the visual, and the key of its pool.</summary>
    public string VisualPrefabID = null!;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref ID);
        keys.Element(ref VisualPrefabID);
    }
}
