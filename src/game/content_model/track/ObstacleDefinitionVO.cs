/*
 * Adds a damage amount to the shared actor definition.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>A block on the track.</summary>
public sealed class ObstacleDefinitionVO : AbstractActorDefinitionVO
{
    public int Damage;

    protected override void MapKeys(KeyMapper keys)
    {
        // Keeps the keys of the base class mapped.
        base.MapKeys(keys);
        keys.Element(ref Damage);
    }
}
