namespace Corvane.Pallor.ContentModel;

/// <summary>Something that the character collects.</summary>
public sealed class PickupDefinitionVO : AbstractActorDefinitionVO
{
    public PickupTypeEnum Type;

    /// <summary>The weapon that a weapon pickup gives.</summary>
    public string WeaponID = null!;

    protected override void MapKeys(KeyMapper keys)
    {
        base.MapKeys(keys);
        keys.Element(ref Type);
        keys.Element(ref WeaponID);
    }
}
