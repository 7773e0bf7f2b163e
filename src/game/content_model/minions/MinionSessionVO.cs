/*
 * Tracks one live minion, whose starting hit points and speed are worked out from its definition
 * and the current game session.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The state of one minion; it can only be made during a run.</summary>
public sealed class MinionSessionVO : AbstractActorSessionVO<MinionDefinitionVO>
{
    public MinionSessionVO(MinionDefinitionVO definition, MinionModifierVO? modifier = null)
        : base(definition)
    {
        CurrentHitPoints = definition.TotalHitPoints;
        // An initial speed of 10, a kind factor of 0.8 and a modifier of 1.5 give 12. A null
        // modifier counts as 1.
        Speed =
            GameDataManager.Instance.GameSessionVO.Definition.InitialSetup.InitialCharacterSpeed
            * definition.SpeedModifierRelativeToCharacter
            * (modifier?.SpeedModifier ?? 1);
    }

    public int CurrentHitPoints
    {
        get;
        // Excess damage stops at 0.
        set => field = Math.Max(value, 0);
    }
    public LaneTargetEnum OccupiedLane { get; set; }
    public MinionOptionsEnum MinionType { get; set; }
}
