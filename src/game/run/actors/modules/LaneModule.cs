namespace Corvane.Pallor.Run;

/// <summary>The lane that an actor counts as being in. Setting it moves nothing.</summary>
public sealed class LaneModule : AbstractModule
{
    public LaneEnum CurrentLane { get; set; }

    /// <summary>The lane on a side of the centre line: positive offsets are on the left.</summary>
    public static LaneEnum GetLaneOnSide(int side) =>
        side > 0 ? LaneEnum.LEFT
        : side < 0 ? LaneEnum.RIGHT
        : LaneEnum.MIDDLE;

    public override void Init(AbstractActor actor)
    {
        base.Init(actor);
        CurrentLane = LaneEnum.MIDDLE;
    }
}
