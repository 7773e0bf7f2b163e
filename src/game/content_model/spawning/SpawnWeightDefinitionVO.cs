namespace Corvane.Pallor.ContentModel;

/// <summary>A weighted draw, which luck shifts towards its later entries.</summary>
public sealed class SpawnWeightDefinitionVO : AbstractDefinitionVO
{
    public List<SpawnWeightPairDefinitionVO> Weights = [];
    public float LuckMultiplier;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.ListVO(ref Weights);
        keys.Element(ref LuckMultiplier);
    }
}
