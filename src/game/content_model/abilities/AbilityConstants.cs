/*
 * Ties the ability enumerations to the text and prices used around them. Identifiers come from the
 * enumeration's member names and can be looked up both ways, while the stat methods choose icon
 * names and text keys by switch and throw for a stat they do not know. Slot prices come from the
 * global setup, and the next price also depends on how many slots the user has unlocked.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers, order, stat labels and slot prices of the abilities.</summary>
public static class AbilityConstants
{
    public const int DEFAULT_LEVEL = 1;
    public const int DEFAULT_UNLOCKED_SLOTS = 1;
    public const int SLOT_COUNT = 3;

    public const string ICON_STAT_DURATION = "IconDuration";
    public const string ICON_STAT_DAMAGE = "IconDamage";
    public const string ICON_STAT_HEAL = "IconHP";

    /// <summary>
    /// The member names are themselves the stored identifiers, so renaming a member of
    /// AbilityTypeEnum changes what content must contain.
    /// </summary>
    public static readonly Dictionary<AbilityTypeEnum, string> ABILITY_ID_MAP =
        IdentifierMap.OfMemberNames<AbilityTypeEnum>();

    /// <summary>
    /// Enum.GetValues sorts by numeric value, which here is the order of declaration, so moving a
    /// member also moves it in this array and may change FIRST_ABILITY.
    /// </summary>
    public static readonly AbilityTypeEnum[] ABILITY_ORDER = Enum.GetValues<AbilityTypeEnum>();

    public static AbilityTypeEnum FIRST_ABILITY => ABILITY_ORDER[0];

    public static string GetIDForType(AbilityTypeEnum ability) => ABILITY_ID_MAP[ability];

    public static AbilityTypeEnum GetTypeForID(string abilityID) => ABILITY_ID_MAP.GetMemberForID(abilityID);

    public static string GetIconName(AbilityStatTypeEnum stat) =>
        stat switch
        {
            AbilityStatTypeEnum.DURATION => ICON_STAT_DURATION,
            AbilityStatTypeEnum.DAMAGE => ICON_STAT_DAMAGE,
            AbilityStatTypeEnum.HEAL => ICON_STAT_HEAL,
            _ => throw new ArgumentException($"Failed to find icon name for stat type {stat}"),
        };

    public static string GetFormatKey(AbilityStatTypeEnum stat) =>
        stat switch
        {
            AbilityStatTypeEnum.DURATION => "CP_ABILITY_STAT_DURATION",
            AbilityStatTypeEnum.DAMAGE => "CP_ABILITY_STAT_DAMAGE",
            AbilityStatTypeEnum.HEAL => "CP_ABILITY_STAT_HEAL",
            _ => throw new ArgumentException($"Failed to find format key for stat type {stat}"),
        };

    public static string GetUpgradeDetailsKey(AbilityStatTypeEnum stat) =>
        stat switch
        {
            AbilityStatTypeEnum.DURATION => "CP_ABILITY_STAT_UPGRADE_DETAILS_DURATION",
            AbilityStatTypeEnum.DAMAGE => "CP_ABILITY_STAT_UPGRADE_DETAILS_DAMAGE",
            AbilityStatTypeEnum.HEAL => "CP_ABILITY_STAT_UPGRADE_DETAILS_HEAL",
            _ => throw new ArgumentException($"Failed to find upgrade details key for stat type {stat}"),
        };

    /// <summary>
    /// Slot indices count from 0. Slot 1 reads entry 0 of the price list; slot 0 gives index -1,
    /// for which ElementAtOrDefault returns 0, as it does past the end.
    /// </summary>
    public static int GetCostForSlot(int slotIndex) =>
        Definitions.InitialSetup.AbilitySlotCosts.ElementAtOrDefault(slotIndex - DEFAULT_UNLOCKED_SLOTS);

    public static int GetNextSlotCost()
    {
        // The unlocked count is also the index of the next locked slot: with 1 open, slot 1 is
        // priced. At 3 none is left and the result is 0.
        int unlocked = User.UnlockedAbilitySlotCount;
        return unlocked < SLOT_COUNT ? GetCostForSlot(unlocked) : 0;
    }
}
