/*
 * Describes one ability as content stores it, with its type kept as a textual identifier. The
 * growth fields are only raw inputs; AbilityDefinitionVOExtensions turns them into values for a
 * level.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>An ability, its price and how it grows with its level.</summary>
public sealed class AbilityDefinitionVO : AbstractDefinitionVO
{
    public AbilityTypeEnum Type;
    public string IconName = null!;
    public int Cost;
    public string TitleKey = null!;
    public string DescriptionKey = null!;
    public AbilityStatTypeEnum StatType;
    /// <summary>
    /// Scales the shared initial upgrade price; Cost plays no part in that calculation.
    /// </summary>
    public float CostMultiplier;
    public float StatInitial;
    public float StatIncrease;
    public float CoolDownInitial;
    public float CoolDownDecrease;

    /// <summary>
    /// Derived from Type, so the two cannot disagree; only Type is mapped, under the key "ID".
    /// </summary>
    public string ID => AbilityConstants.GetIDForType(Type);

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Identifier(ref Type, AbilityConstants.ABILITY_ID_MAP, "ID");
        keys.Element(ref IconName);
        keys.Element(ref Cost);
        keys.Element(ref TitleKey);
        keys.Element(ref DescriptionKey);
        keys.Element(ref StatType);
        keys.Element(ref CostMultiplier);
        keys.Element(ref StatInitial);
        keys.Element(ref StatIncrease);
        keys.Element(ref CoolDownInitial);
        keys.Element(ref CoolDownDecrease);
    }
}
