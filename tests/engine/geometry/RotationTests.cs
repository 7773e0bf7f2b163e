/*
 * Pins down the conventions of the rotation type, its angles and its axes, and the edge cases of
 * smooth damping. The tests hold no state and compare results within small tolerances.
 */
namespace Corvane.Engine.Tests.Geometry;

public sealed class RotationTests
{
    /// <summary>
    /// A pitch past 90 is folded back: 120 becomes 180 - 120 = 60, with yaw and roll each turned by
    /// 180 to give the same rotation.
    /// </summary>
    [Theory]
    [InlineData(-30, -45, 10, 330, 315, 10)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    public void Angles_read_back_positive_with_the_pitch_folded(
        float x,
        float y,
        float z,
        float pitch,
        float yaw,
        float roll
    ) => Assert.True(Vector3.Distance(new(pitch, yaw, roll), Quaternion.Euler(x, y, z).EulerAngles) < 0.01f);

    [Fact]
    public void Positive_pitch_lowers_the_nose_and_positive_yaw_turns_right()
    {
        Assert.True((Quaternion.Euler(20, 0, 0) * Vector3.Forward).Y < 0);
        Assert.True((Quaternion.Euler(0, 20, 0) * Vector3.Forward).X > 0);
    }

    /// <summary>
    /// Straight up and down are the hard cases, being parallel to the usual up axis.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(0.6f, 0, 0.8f)]
    public void Looking_in_any_direction_points_forward_there(float x, float y, float z) =>
        Assert.True(Vector3.Distance(new(x, y, z), Quaternion.LookRotation(new(x, y, z)) * Vector3.Forward) < 1e-4f);

    [Fact]
    public void Smooth_damping_survives_no_step_and_no_smoothing()
    {
        float velocity = 0;
        // With both times zero, a plain division would be 0 / 0 and put NaN into the velocity,
        // which is carried to the next call.
        Assert.Equal(1, Maths.SmoothDamp(1, 5, ref velocity, smoothTime: 0, deltaTime: 0));
        Assert.Equal(5, Maths.SmoothDamp(1, 5, ref velocity, smoothTime: 0, deltaTime: 0.016f), 4);
        Assert.True(float.IsFinite(velocity));
    }
}
