namespace Corvane.Pallor.ContentModel;

/// <summary>Something on the ground that hurts on contact.</summary>
public sealed class DangerDefinitionVO : AbstractActorDefinitionVO
{
    public int Damage;

    protected override void MapKeys(KeyMapper keys)
    {
        base.MapKeys(keys);
        keys.Element(ref Damage);
    }
}
