namespace Corvane.Pallor.ContentModel;

/// <summary>The random choices made for one placed segment.</summary>
public sealed class SegmentSessionVO(SegmentDefinitionVO definition)
    : AbstractActorSessionVO<SegmentDefinitionVO>(definition)
{
    public float HorizontalOffset;

    /// <summary>1 or -1: the side that the scenery faces.</summary>
    public float DecorativeDirection;

    /// <summary>From slot to the decorative chosen for it.</summary>
    public Dictionary<string, string> Decoratives { get; } = [];

    public void AddDecorativeToSlot(string slotID, string decorativeID) => Decoratives.Add(slotID, decorativeID);
}
