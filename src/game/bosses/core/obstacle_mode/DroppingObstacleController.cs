/*
 * Sets a barrel's height on each update from the share of its distance covered, along the absolute
 * value of a cosine. It falls from its spawn height to the ground at halfway, then rises to 0.625
 * of that height by the end.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Drops a barrel from the sky onto the runner's distance, from where it rebounds away.</summary>
public sealed class DroppingObstacleController : AbstractBarrelController
{
    private const float HALFWAY_MARK = 0.5f;
    private const float HALFWAY_HEIGHT_RATIO = 0.625f;
    private const float PROJECTILE_TRAVEL_DISTANCE_MULTIPLIER = 2;

    private readonly float m_StartHeight;
    private readonly string m_BounceAudioClipName;
    private bool m_HasBounced;

    public DroppingObstacleController(Projectile projectile, GameActor gameActor, Character character)
        : base(projectile, gameActor, character, PROJECTILE_TRAVEL_DISTANCE_MULTIPLIER)
    {
        // Read once here, so the projectile must already be at its drop height.
        m_StartHeight = projectile.VirtualPositionY;
        m_BounceAudioClipName = GetClipName("Bounce");
    }

    protected override void InternalOnSelfUpdating(float deltaTime)
    {
        var progress = RelativeDistanceCovered;
        // The flag limits the bounce to one sound, as progress can stay past halfway for many
        // updates.
        if (!m_HasBounced && progress > HALFWAY_MARK)
        {
            m_HasBounced = true;
            RunSound.Play(m_BounceAudioClipName)?.Volume = TravellingSound.GetVolume(m_Projectile);
        }

        var ground = m_Projectile.GameDataManager.GameplayDirector.GetGroundHeightAtVirtualZ(
            m_Projectile.VirtualPositionZ,
            m_Projectile.LaneModule.CurrentLane
        );
        var apex = progress > HALFWAY_MARK ? m_StartHeight * HALFWAY_HEIGHT_RATIO : m_StartHeight;
        // From a height of 8 the curve gives 8 at progress 0, 0 at 0.5 and 5 at 1; the ground
        // height wins wherever it is higher.
        m_Projectile.VirtualPositionY = Math.Max(ground, MathF.Abs(MathF.Cos(progress * MathF.PI)) * apex);

        Tumble(deltaTime, degreesPerSecond: 0);
    }
}
