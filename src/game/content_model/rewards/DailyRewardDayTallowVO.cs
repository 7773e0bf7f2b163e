namespace Corvane.Pallor.ContentModel;

/// <summary>The soup paid on one day of a streak.</summary>
public sealed class DailyRewardDayTallowVO : AbstractDefinitionVO
{
    public int Day;
    public int Quantity;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref Day);
        keys.Element(ref Quantity);
    }
}
