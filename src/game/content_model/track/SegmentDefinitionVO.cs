/*
 * Adds to the shared actor definition a segment's length, its type, the segments that may follow,
 * its sideways offsets and its scenery slots.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>One piece of track with its scenery slots.</summary>
public sealed class SegmentDefinitionVO : AbstractActorDefinitionVO
{
    public float VirtualLength;
    public List<string> ValidNextSegments = [];
    public SegmentTypeEnum Type;
    public List<float> ValidHorizontalOffsets = [];
    /// <summary>
    /// Slots by string key; each value lists the decoratives that may fill it.
    /// </summary>
    public Dictionary<string, SegmentDecorativeSlotDefinitionVO> DecorativeSlots = [];

    protected override void MapKeys(KeyMapper keys)
    {
        base.MapKeys(keys);
        keys.Element(ref VirtualLength);
        keys.List(ref ValidNextSegments);
        keys.Element(ref Type);
        keys.List(ref ValidHorizontalOffsets);
        keys.DictionaryVO(ref DecorativeSlots);
    }
}
