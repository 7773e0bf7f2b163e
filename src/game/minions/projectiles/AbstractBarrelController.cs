/*
 * Gives the barrel controllers a longer flight, their clip names and a shared tumbling motion.
 * Subclasses call Tumble from their per-tick update, and it keeps the clock from which the
 * rotation is worked out.
 */
namespace Corvane.Pallor.Minions;

/// <summary>A barrel that the boss has thrown, which tumbles on past the character.</summary>
public abstract class AbstractBarrelController : ProjectileController
{
    private const float PROJECTILE_TRAVEL_DISTANCE_MULTIPLIER = 1.5f;
    private const float YAW_WOBBLE_DEGREES = 7.5f;
    private const float YAW_WOBBLE_RATE = 3;
    private const float ROLL_WOBBLE_DEGREES = 15;
    private const float ROLL_WOBBLE_RATE = 5;

    private float m_AccumulatedDeltaTime;

    /// <summary>
    /// The base constructor has already set the gap to the character, and this stretches it: by
    /// default a gap of 10 becomes a flight of 15.
    /// </summary>
    protected AbstractBarrelController(
        Projectile projectile,
        AbstractActor source,
        Character character,
        float travelMultiplier = PROJECTILE_TRAVEL_DISTANCE_MULTIPLIER
    )
        : base(projectile, source, character) => m_DistanceToTravel *= travelMultiplier;

    /// <summary>The clip of this barrel's material doing something: "Roll" or "Bounce".</summary>
    protected string GetClipName(string motion)
    {
        string material = m_Projectile.ProjectileSessionVO.Definition.ID switch
        {
            ProjectileConstants.ID_PIRATE_BARREL => "Wood",
            ProjectileConstants.ID_CITY_BARREL or ProjectileConstants.ID_JUNKYARD_BARREL => "Metal",
            ProjectileConstants.ID_LIBRARY_BARREL => "Hourglass",
            var id => throw new NotSupportedException(
                $"Failed to get {motion.ToLowerInvariant()} audio clip name for projectile ID: {id}"
            ),
        };
        return $"BossBarrel{material}{motion}.wav";
    }

    /// <summary>
    /// Call it once a tick, since each call advances the clock. The delay, in seconds, holds back
    /// the X rotation but not the wobbles: at 360 degrees per second with a delay of 0.5, X is 180
    /// after one second.
    /// </summary>
    protected void Tumble(float deltaTime, float degreesPerSecond, float delay = 0)
    {
        float time = m_AccumulatedDeltaTime += deltaTime;
        m_Projectile.Visual.LocalEulerAngles = new Vector3(
            degreesPerSecond * (time - delay),
            YAW_WOBBLE_DEGREES * MathF.Sin(YAW_WOBBLE_RATE * time),
            ROLL_WOBBLE_DEGREES * MathF.Sin(ROLL_WOBBLE_RATE * time)
        );
    }
}
