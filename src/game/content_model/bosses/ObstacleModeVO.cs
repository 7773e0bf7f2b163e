namespace Corvane.Pallor.ContentModel;

/// <summary>The waves of minions between two legs of a fight.</summary>
public sealed class ObstacleModeVO : AbstractDefinitionVO
{
    public int WaveSize;
    public int WaveCount;

    /// <summary>The boss draws one of these at random.</summary>
    public List<ObstacleModeEnum> TypeOptions = [];

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref WaveSize);
        keys.Element(ref WaveCount);
        keys.List(ref TypeOptions);
    }
}
