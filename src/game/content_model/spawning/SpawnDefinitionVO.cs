/*
 * Groups the delay timers, weighted draws and pattern sets used for spawning. MapKeys hands the
 * nested definitions to the mapper as objects with keys of their own, and the plain bonus as a
 * single value.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The timers, draws and patterns that fill the track.</summary>
public sealed class SpawnDefinitionVO : AbstractDefinitionVO
{
    /// <summary>
    /// The nested definitions are null until they are mapped or assigned, despite their
    /// non-nullable types.
    /// </summary>
    public SpawnTimerDefinitionVO WeaponTimerDefinition = null!;
    public SpawnTimerDefinitionVO ExtraTallowSoupTimerDefinition = null!;
    public SpawnTimerDefinitionVO HealthTimerDefinition = null!;
    public SpawnWeightDefinitionVO WeaponSizeWeightDefinition = null!;
    public SpawnWeightDefinitionVO TallowSoupWeightDefinition = null!;
    public SpawnWeightDefinitionVO PatternPriorityWeightDefinition = null!;
    public float TraitWeaponTimerBonus;
    public SpawnModeVO DefaultSpawnData = null!;
    /// <summary>
    /// Pattern sets by string key, kept apart from DefaultSpawnData; empty at first, so indexing it
    /// before it is filled throws.
    /// </summary>
    public Dictionary<string, SpawnModeVO> ObstacleModeDataMap = [];

    protected override void MapKeys(KeyMapper keys)
    {
        keys.ElementVO(ref WeaponTimerDefinition);
        keys.ElementVO(ref ExtraTallowSoupTimerDefinition);
        keys.ElementVO(ref HealthTimerDefinition);
        keys.ElementVO(ref WeaponSizeWeightDefinition);
        keys.ElementVO(ref TallowSoupWeightDefinition);
        keys.ElementVO(ref PatternPriorityWeightDefinition);
        keys.Element(ref TraitWeaponTimerBonus);
        keys.ElementVO(ref DefaultSpawnData);
        keys.DictionaryVO(ref ObstacleModeDataMap);
    }
}
