/*
 * Takes a barrel through five arcs' worth of bounces over its flight, with height and sound both
 * worked out from Bounces. A whole number there is a landing, and a half is the top of an arc.
 */
namespace Corvane.Pallor.Minions;

/// <summary>Bounces a barrel up a lane.</summary>
public sealed class BouncingObstacleController : AbstractBarrelController
{
    private const float ADDITIONAL_BOUNCE_OFFSET_TO_CHARACTER = 2.5f;
    private const float PROJECTILE_APEX_HEIGHT = 2.5f;
    private const int PROJECTILE_BOUNCES = 5;
    private const float DEGREES_PER_SECOND = 360;

    /// <summary>Two and a half bounces: a barrel that is offset by this starts at the top of an arc.</summary>
    private const float APEX_BOUNCE_OFFSET = 0.5f;

    private readonly float m_StartHeight;
    private readonly float m_BounceOffset = RandomUtil.RandomTrueOrFalse() ? APEX_BOUNCE_OFFSET : 0;
    private readonly string m_BounceAudioClipName;
    private int m_LastBounceNumber;

    public BouncingObstacleController(Projectile projectile, Boss boss, Character character)
        : base(projectile, boss, character)
    {
        m_StartHeight = projectile.VirtualPositionY;
        m_DistanceToTravel += ADDITIONAL_BOUNCE_OFFSET_TO_CHARACTER;
        // Seeded from the starting value, so that the first tick isn't taken for a landing. A
        // barrel level with the boss and offset by half starts at 2.5, which gives 2.
        m_LastBounceNumber = Maths.FloorToInt(Bounces);
        m_BounceAudioClipName = GetClipName("Bounce");
    }

    /// <summary>
    /// With the offset, a tenth of the flight gives (0.1 + 0.5) * 5 = 3, the first landing.
    /// </summary>
    private float Bounces => (RelativeDistanceCovered + m_BounceOffset) * PROJECTILE_BOUNCES;

    protected override void InternalOnSelfUpdating(float deltaTime)
    {
        int bounceNumber = Maths.FloorToInt(Bounces);
        if (bounceNumber != m_LastBounceNumber)
        {
            m_LastBounceNumber = bounceNumber;
            RunSound.Play(m_BounceAudioClipName)?.Volume = TravellingSound.GetVolume(m_Projectile);
        }
        m_Projectile.VirtualPositionY = Maths.Lerp(
            m_StartHeight,
            PROJECTILE_APEX_HEIGHT,
            MathF.Abs(MathF.Sin(Bounces * MathF.PI))
        );
        // The offset doubles as a delay in seconds, which starts the barrel half a turn back.
        Tumble(deltaTime, DEGREES_PER_SECOND, m_BounceOffset);
    }
}
