namespace Corvane.Pallor.ContentModel;

/// <summary>A place on a segment and the scenery that may fill it.</summary>
public sealed class SegmentDecorativeSlotDefinitionVO : AbstractDefinitionVO
{
    public string ID = null!;
    public List<string> ValidDecoratives = [];

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref ID);
        keys.List(ref ValidDecoratives);
    }
}
