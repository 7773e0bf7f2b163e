/*
 * Adds damage, a speed factor and the firing actor's type to the shared actor definition.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>Something that a boss or a minion fires.</summary>
public sealed class ProjectileDefinitionVO : AbstractActorDefinitionVO
{
    public int Damage;
    /// <summary>
    /// A factor on the run's initial character speed: 1.5 with a speed of 10 gives 15.
    /// </summary>
    public float SpeedModifierRelativeToCharacter;
    public ActorTypeEnum OriginatingActorType;

    protected override void MapKeys(KeyMapper keys)
    {
        base.MapKeys(keys);
        keys.Element(ref Damage);
        keys.Element(ref SpeedModifierRelativeToCharacter);
        keys.Element(ref OriginatingActorType);
    }
}
