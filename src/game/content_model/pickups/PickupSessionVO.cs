namespace Corvane.Pallor.ContentModel;

/// <summary>The state of one pickup on the track.</summary>
public sealed class PickupSessionVO(PickupDefinitionVO definition)
    : AbstractActorSessionVO<PickupDefinitionVO>(definition)
{
    /// <summary>The soup that it gives.</summary>
    public int Quantity = 1;
}
