namespace Corvane.Pallor.ContentModel;

/// <summary>A small grid of things to lay on the track.</summary>
public sealed class SpawnPatternDefinitionVO : AbstractDefinitionVO
{
    /// <summary>Sorted by depth.</summary>
    public List<SpawnPatternItemVO> Items = [];
    public SpawnPatternPriorityEnum Priority;

    /// <summary>A single-lane pattern is shifted into a random lane in place of being mirrored.</summary>
    public bool IsSingleLane => Items.TrueForAll(static item => item.GridPos.X == 0);

    public float GridDepth => Items is [.., var last] ? last.GridPos.Z : 0;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.ListVO(ref Items);
        keys.Element(ref Priority);
    }

    // A stable sort, so that the local copy of the app data reads back in the same order.
    protected override void OnRead() => Items = [.. Items.OrderBy(item => item.GridPos.Z)];
}
