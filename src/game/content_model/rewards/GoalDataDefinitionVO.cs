namespace Corvane.Pallor.ContentModel;

/// <summary>The base reward of each goal.</summary>
public sealed class GoalDataDefinitionVO : AbstractDefinitionVO
{
    public Dictionary<string, int> GoalRewards = [];

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Dictionary(ref GoalRewards);
    }
}
