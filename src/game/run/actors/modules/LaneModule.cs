namespace Corvane.Pallor.Run;

/// <summary>The lane that an actor counts as being in. Setting it moves nothing.</summary>
public sealed class LaneModule : AbstractModule
{
    public LaneEnum CurrentLane { get; set; }

    public override void Init(AbstractActor actor)
    {
        base.Init(actor);
        CurrentLane = LaneEnum.MIDDLE;
    }
}
