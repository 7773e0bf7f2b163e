/*
 * Computes the tire's height and rotation afresh on each update from the share of the distance
 * covered and the time elapsed. The path is a sine arc over a slowly sinking floor, and the
 * distance is stretched so that the tire flies on after touching down at the runner.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Flies a spinning tire that touches down at the runner and bounces on past it.</summary>
public sealed class CityTireShotController : ProjectileController
{
    private const float PROJECTILE_Z_ROTATION_AT_TARGET = 90;
    private const float PROJECTILE_APEX_HEIGHT = 5;
    private const float PROJECTILE_TARGET_HEIGHT = 1;
    private const float PROJECTILE_TRAVEL_DISTANCE_MULTIPLIER = 1.5f;
    private const float SPIN_DEGREES_PER_SECOND = -720;
    private const float WOBBLE_RATE = 5;
    private const float WOBBLE_DEGREES = 5;

    private readonly float m_StartHeight;
    private float m_ElapsedTime;

    public CityTireShotController(Projectile projectile, Boss boss, Character character)
        : base(projectile, boss, character)
    {
        m_StartHeight = projectile.VirtualPositionY;
        // With the distance stretched by 1.5, the runner's position is reached at progress 2/3.
        m_DistanceToTravel *= PROJECTILE_TRAVEL_DISTANCE_MULTIPLIER;
    }

    protected override void InternalOnSelfUpdating(float deltaTime)
    {
        m_ElapsedTime += deltaTime;
        var progress = RelativeDistanceCovered;
        var progressToRunner = progress * PROJECTILE_TRAVEL_DISTANCE_MULTIPLIER;
        var floor = Maths.Lerp(m_StartHeight, PROJECTILE_TARGET_HEIGHT, progress);
        // Adding this to the floor keeps the peaks near the apex height of 5 while the floor
        // sinks.
        var arc = Maths.Lerp(PROJECTILE_APEX_HEIGHT - m_StartHeight, PROJECTILE_APEX_HEIGHT - floor, progress);
        // The absolute sine is 0 at the start and at the runner, and 1 halfway there and at the
        // end: from height 2, the tire touches down at 1.33 and ends at 5.
        m_Projectile.VirtualPositionY = floor + arc * MathF.Abs(MathF.Sin(progressToRunner * MathF.PI));
        m_Projectile.Orientation.LocalRotation = Quaternion.Euler(
            0,
            0,
            progressToRunner * PROJECTILE_Z_ROTATION_AT_TARGET
        );
        // Spin and wobble act on the visual alone, apart from the tilt above: two turns a second,
        // swaying up to 5 degrees either way.
        m_Projectile.Visual.LocalRotation = Quaternion.Euler(
            0,
            m_ElapsedTime * SPIN_DEGREES_PER_SECOND,
            MathF.Sin(WOBBLE_RATE * m_ElapsedTime) * WOBBLE_DEGREES
        );
    }
}
