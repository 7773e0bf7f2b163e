/*
 * Adds hit points, damage, speed and rewards to the data that actor definitions share.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>One kind of minion.</summary>
public sealed class MinionDefinitionVO : AbstractActorDefinitionVO
{
    public int TotalHitPoints;
    public int ContactDamage;
    /// <summary>
    /// A factor on the run's initial character speed: 0.5 means half as fast.
    /// </summary>
    public float SpeedModifierRelativeToCharacter;
    public int RewardedExperiencePoints;
    public int RewardedTallowSoup;

    protected override void MapKeys(KeyMapper keys)
    {
        // Keeps the shared actor fields mapped as well.
        base.MapKeys(keys);
        keys.Element(ref TotalHitPoints);
        keys.Element(ref ContactDamage);
        keys.Element(ref SpeedModifierRelativeToCharacter);
        keys.Element(ref RewardedExperiencePoints);
        keys.Element(ref RewardedTallowSoup);
    }
}
