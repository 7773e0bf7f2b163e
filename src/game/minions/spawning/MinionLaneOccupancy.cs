namespace Corvane.Pallor.Minions;

/// <summary>Which lanes the live minions hold, and which still admit another.</summary>
public sealed class MinionLaneOccupancy
{
    private readonly List<(LaneTargetEnum Target, MinionOptionsEnum Type)> m_Occupants = [];

    public void Occupy(LaneTargetEnum target, MinionOptionsEnum type) => m_Occupants.Add((target, type));

    public void Release(LaneTargetEnum target, MinionOptionsEnum type) => m_Occupants.Remove((target, type));

    /// <summary>A lane holds at most one walker, and at most one flyer or jumper.</summary>
    public List<LaneTargetEnum> GetTargetsAdmitting(MinionOptionsEnum type)
    {
        var targets =
            type == MinionOptionsEnum.FLYER ? LaneTargetEnumSets.AirLanesList : LaneTargetEnumSets.GroundLanesList;
        return targets.FindAll(target =>
            !m_Occupants.Exists(occupant =>
                LaneTargetEnumToLaneTarget.Convert(occupant.Target) == LaneTargetEnumToLaneTarget.Convert(target)
                && AreMutuallyExclusive(occupant.Type, type)
            )
        );
    }

    /// <summary>Every target that shares the lowest count, in the order given.</summary>
    public List<LaneTargetEnum> GetLeastOccupied(List<LaneTargetEnum> targets)
    {
        int lowest = targets.Min(CountOccupants);
        return targets.FindAll(target => CountOccupants(target) == lowest);
    }

    private static bool AreMutuallyExclusive(MinionOptionsEnum a, MinionOptionsEnum b) =>
        (a == MinionOptionsEnum.WALKER) == (b == MinionOptionsEnum.WALKER);

    private int CountOccupants(LaneTargetEnum target) => m_Occupants.Count(occupant => occupant.Target == target);
}
