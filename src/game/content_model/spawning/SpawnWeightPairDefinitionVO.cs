/*
 * Pairs an integer outcome with its weight, as one entry of the Weights list in
 * SpawnWeightDefinitionVO.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>One outcome of a weighted draw.</summary>
public sealed class SpawnWeightPairDefinitionVO : AbstractDefinitionVO
{
    public int Weight;
    public int Value;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref Weight);
        keys.Element(ref Value);
    }
}
