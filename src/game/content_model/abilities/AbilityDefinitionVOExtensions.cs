/*
 * Computes an ability's stat, cool-down, duration and upgrade price for a level from its
 * definition and the global setup. Upgrades alternate through integer division: level 2 adds the
 * first stat increase, level 3 takes off the first cool-down decrease, and level 4 adds the second
 * stat increase. IsDefined guards the level range, and a level outside it is logged and yields 0
 * instead of an exception.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>What an ability does and costs at each level.</summary>
public static class AbilityDefinitionVOExtensions
{
    public const float DEFAULT_DURATION = 2;

    /// <summary>
    /// Level 1 is the starting level and has no upgrade price, so prices begin here.
    /// </summary>
    private const int FIRST_UPGRADE_LEVEL = 2;

    // Never cached: a restart may bring new app data.
    private static InitialSetupDefinitionVO? InitialSetup =>
        PallorApplication.Existing?.AppDataVO.GameDefinition?.InitialSetup;

    /// <summary>The stat rises at every even level.</summary>
    public static float GetStatForLevel(this AbilityDefinitionVO ability, int level) =>
        IsDefined("stat", level, AbilityConstants.DEFAULT_LEVEL)
            ? ability.StatInitial + ability.StatIncrease * (level / 2)
            : 0;

    /// <summary>The cool-down drops at every odd level from the third.</summary>
    public static float GetCoolDownForLevel(this AbilityDefinitionVO ability, int level) =>
        IsDefined("cool down", level, AbilityConstants.DEFAULT_LEVEL)
            ? ability.CoolDownInitial - ability.CoolDownDecrease * ((level - 1) / 2)
            : 0;

    /// <summary>
    /// For the first four types the stat itself is the duration, so it grows with the level and is
    /// range-checked. BOMB and HEAL ignore the level and skip that check.
    /// </summary>
    public static float GetDurationForLevel(this AbilityDefinitionVO ability, int level) =>
        ability.Type switch
        {
            AbilityTypeEnum.MAGNET or AbilityTypeEnum.SHIELD or AbilityTypeEnum.DAZE or AbilityTypeEnum.FORTUNE =>
                ability.GetStatForLevel(level),
            AbilityTypeEnum.BOMB => DEFAULT_DURATION,
            AbilityTypeEnum.HEAL => InitialSetup!.HealDuration,
            _ => throw new ArgumentException(
                $"Tried to determine if ability type {ability.Type} is duration based, but no code path satisfies!"
            ),
        };

    /// <summary>The price of reaching a level from the one before.</summary>
    public static int GetUpgradeCostForLevel(this AbilityDefinitionVO ability, int level)
    {
        // Checked first because IsDefined dereferences the setup without a null test of its own.
        if (InitialSetup is not { } setup)
        {
            Log.Error("Unable to determine cost without InitialSetupDefinitionVO");
            return 0;
        }
        if (!IsDefined("cost", level, FIRST_UPGRADE_LEVEL))
            return 0;
        // The last argument counts from zero: level 2 passes 0 and level 5 passes 3.
        return QuantityUtil.GetScaledQuantity(
            setup.AbilityCostInitial * ability.CostMultiplier,
            setup.AbilityCostStepScale,
            setup.AbilityCostStepInterval,
            level - FIRST_UPGRADE_LEVEL
        );
    }

    /// <summary>
    /// Both bounds are inclusive. Callers differ in the first level: 1 for stats and cool-downs, 2
    /// for prices. The setup must be present, or reading the maximum throws NullReferenceException.
    /// </summary>
    private static bool IsDefined(string quantity, int level, int firstLevel)
    {
        int maxLevel = InitialSetup!.AbilityMaxLevel;
        if (level >= firstLevel && level <= maxLevel)
            return true;
        Log.Error($"Undefined {quantity} for level {level}; level must be between {firstLevel} and {maxLevel}.");
        return false;
    }
}
