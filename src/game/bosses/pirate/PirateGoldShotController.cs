/*
 * Flies the gold shot along an arc driven by its progress, while it rolls at a rate driven by
 * time. The shot's sound plays again when the controller's run completes.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Flies the gold shot in a spinning arc that ends just short of the runner.</summary>
public sealed class PirateGoldShotController : ProjectileController
{
    public const string SHOT_CLIP = "MarlowAttackShoot.wav";
    public const float REDUCED_OFFSET_TO_CHARACTER = -1.75f;

    private const float PROJECTILE_APEX_HEIGHT = 5;
    private const float PROJECTILE_MAX_X_ANGLE = 45;
    private const float PROJECTILE_ROTATION_Z_SPEED = 360;

    private readonly float m_StartHeight;
    private float m_Roll;

    public PirateGoldShotController(Projectile projectile, Boss boss, Character character)
        : base(projectile, boss, character)
    {
        m_StartHeight = projectile.VirtualPositionY;
        // The offset is negative, so it shortens the path: a distance of 20 becomes 18.25.
        m_DistanceToTravel += REDUCED_OFFSET_TO_CHARACTER;
    }

    protected override void InternalOnSelfUpdating(float deltaTime)
    {
        var progress = RelativeDistanceCovered;
        // Half a sine wave: from a start height of 1 it reaches 1 + 4 * 1 = 5 halfway and returns
        // to 1.
        m_Projectile.VirtualPositionY =
            m_StartHeight + (PROJECTILE_APEX_HEIGHT - m_StartHeight) * MathF.Sin(progress * MathF.PI);
        m_Roll += PROJECTILE_ROTATION_Z_SPEED * deltaTime;
        // The tilt runs from -45 degrees through 0 at halfway to 45 at the end.
        m_Projectile.Visual.LocalRotation = Quaternion.Euler((2 * progress - 1) * PROJECTILE_MAX_X_ANGLE, 0, m_Roll);
    }

    protected override void InternalOnHandleProjectileControlComplete() => RunSound.Play(SHOT_CLIP);
}
