namespace Corvane.Pallor.ContentModel;

/// <summary>The random delay between two special spawns of one kind.</summary>
public sealed class SpawnTimerDefinitionVO : AbstractDefinitionVO
{
    public float MinTime;
    public float MaxTime;
    public float LuckScale;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref MinTime);
        keys.Element(ref MaxTime);
        keys.Element(ref LuckScale, "LuckMultiplier");
    }
}
