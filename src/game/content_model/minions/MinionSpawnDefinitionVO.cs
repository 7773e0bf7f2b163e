/*
 * Pairs a kind of minion with a speed modifier and a trigger time, and resolves the kind's
 * identifier once, at construction.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>A request to spawn one minion, at once or after a delay.</summary>
public sealed class MinionSpawnDefinitionVO(
    MinionOptionsEnum selectedMinion,
    MinionModifierVO modifier,
    float triggerTime
) : VAbstractDataVO
{
    /// <summary>
    /// Creates a fresh modifier of factor 1 for each request, so changing one leaves the others
    /// alone.
    /// </summary>
    public MinionSpawnDefinitionVO(MinionOptionsEnum selectedMinion, float triggerTime = 0)
        : this(selectedMinion, new MinionModifierVO(), triggerTime) { }

    public MinionOptionsEnum SelectedMinion { get; } = selectedMinion;
    public string MinionID { get; } = MinionConstants.ConvertMinionEnumToConstant(selectedMinion);
    public MinionModifierVO ModifierVO { get; } = modifier;
    public float TriggerTime { get; set; } = triggerTime;
}
