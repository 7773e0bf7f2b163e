namespace Corvane.Pallor.ContentModel;

/// <summary>One cell of a spawn pattern.</summary>
public sealed class SpawnPatternItemVO : AbstractDefinitionVO
{
    public SpawnPatternItemTypeEnum ItemType;

    /// <summary>In lane widths (positive is left), grid heights and grid depths.</summary>
    public Vector3 GridPos;

    public SpawnPatternItemVO() { }

    public SpawnPatternItemVO(SpawnPatternItemTypeEnum itemType, Vector3 gridPos)
    {
        ItemType = itemType;
        GridPos = gridPos;
    }

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref ItemType);
        keys.Vector(ref GridPos);
    }
}
