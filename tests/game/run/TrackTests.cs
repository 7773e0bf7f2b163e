/*
 * Checks the geometry of a run: orientation along the track, ground height under a lane, and
 * camera framing. Track fills a spline with ten-unit parts until it is full, bending by a fixed
 * angle at each one. The ground and camera tests need no track and work on their own objects.
 */
namespace Corvane.Pallor.Tests.Run;

public sealed class TrackTests
{
    private const float PART = 10;

    [Fact]
    public void A_straight_track_puts_the_left_lane_towards_minus_x()
    {
        var frame = Track(turnPerPart: 0).GetOrientation(15);

        Assert.Equal(new Vector3(-2, 1, 25), frame.PointAt(2, 1));
    }

    [Fact]
    public void Dropping_a_point_and_shortening_every_distance_moves_nothing()
    {
        var track = Track(turnPerPart: 5);
        var before = track.GetOrientation(57).PointAt(2, 1);

        // The track is already full, so adding a point drops the first one. Length stays 100 and
        // all distances shrink by one part: what lay at 57 now lies at 47.
        track.AddPoint(track.LastPoint + track.Direction * PART);
        var offset = -track.FirstPoint;
        track.OffsetPoints(offset);

        Assert.Equal(100, track.Length);
        Assert.True(Vector3.Distance(before + offset, track.GetOrientation(57 - PART).PointAt(2, 1)) < 1e-4f);
    }

    /// <summary>
    /// The ramp climbs from 0 at z = 40 to 2 at z = 60, so z = 50 gives 1. Shifted by -10 it ends
    /// at 50, still ahead of the prune at 45, and gives its full 2.
    /// </summary>
    [Theory]
    [InlineData(50, LaneEnum.LEFT, 0, 1)]
    [InlineData(50, LaneEnum.MIDDLE, 0, 0)]
    [InlineData(61, LaneEnum.LEFT, 0, 0)]
    [InlineData(50, LaneEnum.LEFT, -10, 2)]
    public void A_ramp_raises_the_ground_of_its_own_lane(float z, LaneEnum lane, float shift, float height)
    {
        var ground = new GroundMap();
        ground.Add(
            new PlatformDataVO
            {
                Lane = LaneEnum.LEFT,
                Start = new(40, 0),
                End = new(60, 2),
            }
        );

        ground.Shift(shift);
        ground.Prune(45);

        Assert.Equal(height, ground.GetHeight(z, lane));
    }

    [Fact]
    public void A_pivot_framing_stands_ahead_and_looks_down_by_its_pitch()
    {
        var definition = new CameraRigPivotDefinitionVO
        {
            VerticalFOV = 60,
            Pitch = 20,
            FocusLineWidth = 7,
            Pivot = new Vector3(0, 0, 8),
        };
        var framing = new CameraRigRuntimeData(definition, 9f / 16);

        var camera = CameraRigRuntimeData.PlaceCamera(
            framing.PivotVirtualPosition,
            framing.TargetOffset,
            framing.CameraOffset
        );

        Assert.Equal(3.710, framing.TargetOffset.Y, 0.002);
        Assert.Equal(9.533, camera.Y, 0.002);
        Assert.Equal(16.0, camera.Z, 0.01);
        // A narrower screen needs a taller view to show the same width: 2 × atan(tan 30° × (9/16)
        // ÷ (9/19.5)) is about 70.3 degrees.
        Assert.Equal(70.2, new CameraRigRuntimeData(definition, 9 / 19.5f).FieldOfView, 0.1);
    }

    private static EnvironmentSpline Track(float turnPerPart)
    {
        var track = new EnvironmentSpline(PART, 100);
        while (!track.IsFull)
        {
            track.QueuePendingPoint(track.LastPoint + Quaternion.Euler(0, turnPerPart, 0) * track.Direction * PART);
            track.AddQueuedPendingPoint();
        }
        return track;
    }
}
