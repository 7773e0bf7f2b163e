namespace Corvane.Pallor.ContentModel;

/// <summary>A weapon that flies in a straight line from a point on the boss.</summary>
public sealed class ProjectileWeaponDefinitionVO : AbstractActorDefinitionVO
{
    public float Length;

    protected override void MapKeys(KeyMapper keys)
    {
        base.MapKeys(keys);
        keys.Element(ref Length);
    }
}
