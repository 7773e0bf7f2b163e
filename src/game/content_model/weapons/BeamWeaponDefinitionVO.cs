namespace Corvane.Pallor.ContentModel;

/// <summary>A beam: its first piece, its repeated piece and its last piece.</summary>
public sealed class BeamWeaponDefinitionVO : AbstractActorDefinitionVO
{
    public BeamWeaponPartDefinitionVO Start = null!;
    public BeamWeaponPartDefinitionVO Middle = null!;
    public BeamWeaponPartDefinitionVO End = null!;

    protected override void MapKeys(KeyMapper keys)
    {
        base.MapKeys(keys);
        keys.ElementVO(ref Start);
        keys.ElementVO(ref Middle);
        keys.ElementVO(ref End);
    }
}
