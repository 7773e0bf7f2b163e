/*
 * Lowers a shot from its launch height to the ground while it drifts sideways and tilts, all in
 * step with RelativeDistanceCovered. The end points are fixed in the constructor, including the
 * ground height, which is sampled once at the launch position.
 */
namespace Corvane.Pallor.Minions;

/// <summary>Drops a flyer's shot onto its lane, about level with the character.</summary>
public sealed class FlyerProjectileController : ProjectileController
{
    private const float PROJECTILE_MAX_X_ANGLE = 45;
    private const float MIN_MAX_HIT_OFFSET_DELTA = 0.5f;

    private readonly float m_StartHeight;
    private readonly float m_GroundHeight;
    private readonly float m_StartLateral;
    private readonly float m_TargetLateral;

    public FlyerProjectileController(Projectile projectile, Minion minion, Character character)
        : base(projectile, minion, character)
    {
        m_StartHeight = projectile.VirtualPositionY;
        m_StartLateral = projectile.VirtualPositionX;
        m_GroundHeight = projectile.GameDataManager.GameplayDirector.GetGroundHeightAtVirtualZ(
            projectile.VirtualPositionZ,
            projectile.LaneModule.CurrentLane
        );
        // Two separate draws scatter the landing point, by up to 0.5 sideways and up to 0.5 along
        // the lane.
        m_TargetLateral = m_StartLateral + DrawScatter();
        m_DistanceToTravel += DrawScatter();
    }

    protected override void InternalOnSelfUpdating(float deltaTime)
    {
        float progress = RelativeDistanceCovered;
        // The quarter cosine falls slowly at first and fastest at the end: a shot launched 4 above
        // the ground is still about 2.83 up at halfway.
        m_Projectile.VirtualPositionY =
            m_GroundHeight + MathF.Cos(progress * MathF.PI / 2) * (m_StartHeight - m_GroundHeight);
        m_Projectile.VirtualPositionX = Maths.Lerp(m_StartLateral, m_TargetLateral, progress);
        m_Projectile.Visual.EulerAngles = m_Projectile.Visual.EulerAngles with
        {
            X = PROJECTILE_MAX_X_ANGLE * progress,
        };
    }

    private static float DrawScatter() => Rng.Range(-MIN_MAX_HIT_OFFSET_DELTA, MIN_MAX_HIT_OFFSET_DELTA);
}
