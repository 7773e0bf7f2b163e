/*
 * Moves one quill of the gun's burst, sinking it as it covers its distance. The constructor sets
 * the reach, the random roll and scatter and a short scale-up, and each update then derives the
 * height from the progress alone.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Flies a quill from the gun's muzzle down to the runner's height, each a little askew.</summary>
public sealed class LibraryAttackGunBulletController : ProjectileController
{
    private const float PROJECTILE_TRAVEL_DISTANCE_MULTIPLIER = 1.5f;
    private const float PROJECTILE_ADDITIONAL_Y_OFFSET = 2.5f;
    private const float REVEAL_DURATION = 0.1f;
    private const float MAX_SCATTER = 0.1f;

    private readonly GameTween m_RevealAnim = new();
    private readonly float m_InitialYOffset;

    public LibraryAttackGunBulletController(Projectile projectile, Boss boss, Character character)
        : base(projectile, boss, character)
    {
        // Read before any update changes the height, since it is the level on which the quill
        // ends.
        m_InitialYOffset = projectile.VirtualPositionY;
        m_DistanceToTravel *= PROJECTILE_TRAVEL_DISTANCE_MULTIPLIER;

        projectile.Position.LocalScale = Vector3.Zero;
        m_RevealAnim.Play(projectile.Position.TweenScale(Vector3.One, REVEAL_DURATION).SetEase(EaseEnum.IN_BACK));
        projectile.Orientation.LocalEulerAngles = new Vector3(0, 0, DrawRoll(projectile.LaneModule.CurrentLane));
        projectile.VirtualPosition += new Vector3(Rng.Range(-MAX_SCATTER, MAX_SCATTER));
    }

    /// <summary>
    /// The height falls in a straight line with progress: from a stored height of 1 it starts at
    /// 3.5, passes 2.25 halfway and ends at 1.
    /// </summary>
    protected override void InternalOnSelfUpdating(float deltaTime) =>
        m_Projectile.VirtualPositionY = Maths.Lerp(
            m_InitialYOffset + PROJECTILE_ADDITIONAL_Y_OFFSET,
            m_InitialYOffset,
            RelativeDistanceCovered
        );

    protected override void DisposeSelf()
    {
        // Stopped first, so the tween no longer scales a projectile whose controller is gone.
        m_RevealAnim.Stop();
        base.DisposeSelf();
    }

    private static float DrawRoll(LaneEnum lane) =>
        lane switch
        {
            LaneEnum.LEFT => Rng.Range(0f, 40f),
            LaneEnum.RIGHT => Rng.Range(-40f, 0f),
            _ => Rng.Range(-60f, -10f),
        };
}
