/*
 * Checks which lane targets are open to a minion as others occupy and release them, using one
 * MinionLaneOccupancy throughout.
 */
namespace Corvane.Pallor.Tests.Minions;

public sealed class LaneOccupancyTests
{
    [Fact]
    public void Flyers_and_jumpers_keep_each_other_out_of_a_lane_but_share_it_with_a_walker()
    {
        var lanes = new MinionLaneOccupancy();
        lanes.Occupy(LaneTargetEnum.LEFT_AIR, MinionOptionsEnum.FLYER);
        lanes.Occupy(LaneTargetEnum.MIDDLE_GROUND, MinionOptionsEnum.JUMPER);
        lanes.Occupy(LaneTargetEnum.MIDDLE_GROUND, MinionOptionsEnum.WALKER);

        // The left air is taken, and the jumper on the middle ground closes the air above it.
        Assert.Equal([LaneTargetEnum.RIGHT_AIR], lanes.GetTargetsAdmitting(MinionOptionsEnum.FLYER));
        Assert.Equal([LaneTargetEnum.RIGHT_GROUND], lanes.GetTargetsAdmitting(MinionOptionsEnum.JUMPER));
        Assert.Equal(
            [LaneTargetEnum.LEFT_GROUND, LaneTargetEnum.RIGHT_GROUND],
            lanes.GetTargetsAdmitting(MinionOptionsEnum.WALKER)
        );
        // Occupants count per target and not per lane: the left ground is empty despite the flyer
        // above it.
        Assert.Equal(
            [
                LaneTargetEnum.LEFT_GROUND,
                LaneTargetEnum.RIGHT_GROUND,
                LaneTargetEnum.MIDDLE_AIR,
                LaneTargetEnum.RIGHT_AIR,
            ],
            lanes.GetLeastOccupied(LaneTargetEnumSets.AllLanesList)
        );

        lanes.Release(LaneTargetEnum.MIDDLE_GROUND, MinionOptionsEnum.JUMPER);
        // The walker is still in the middle lane, but only the jumper kept flyers out.
        Assert.Equal(
            [LaneTargetEnum.MIDDLE_AIR, LaneTargetEnum.RIGHT_AIR],
            lanes.GetTargetsAdmitting(MinionOptionsEnum.FLYER)
        );
    }
}
