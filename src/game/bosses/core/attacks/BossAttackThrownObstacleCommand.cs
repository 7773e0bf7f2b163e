/*
 * Shows a barrel in the boss's hand on the spawn event, then swaps it for a separate, moving
 * barrel on the throw event. Both use the projectile ID and lane settled in the constructor. The
 * throw reports the attack logic done, and the base class waits for the animation to finish as
 * well.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The boss lifts a barrel and sends it rolling or bouncing down a lane.</summary>
public sealed class BossAttackThrownObstacleCommand : BossBaseAttackCommand
{
    private const float BOUNCING_HEIGHT = 0.75f;
    private const float ROLLING_HEIGHT = 0.9f;
    private const float VISUAL_SCALE_THROW_ADJUSTMENT = 0.8f;

    private readonly BossAttackThrownObstacleIntensityVO m_IntensityVO;
    private readonly string m_ProjectileID;
    private HeldProjectile? m_HeldThrowable;

    public BossAttackThrownObstacleCommand(AttackIntensityEnum intensity)
    {
        // The lane is drawn here, before the command executes, so the held and the thrown barrel
        // agree on it.
        m_IntensityVO = new BossAttackThrownObstacleIntensityVO(intensity, Director);
        m_ProjectileID = BossSpawns.BarrelID(Boss);
        IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_ATTACK_THROW_START;
        EndStartAnimationTrigger = null;
        TelegraphLoopDuration = m_IntensityVO.TelegraphLoopDuration;
    }

    protected override void HandleOnSpawnProjectile()
    {
        m_HeldThrowable = new HeldProjectile(
            m_ProjectileID,
            m_IntensityVO.Lane,
            Boss.GetWeaponSpawnTransformByID(BossConstants.SPAWN_ID_THROWABLE)
        );
        AddActor(m_HeldThrowable.Projectile);
    }

    protected override void HandleOnThrowProjectile()
    {
        // Disposing the holder culls the held barrel; the one that flies is created below.
        m_HeldThrowable?.Dispose();
        CameraRig.ShakeOnce(CameraRig.ShakeIntensity.WEAK, 1);

        // The drawn lane target settles both the height and the controller, so the two choices
        // must stay in step.
        var height = m_IntensityVO.IsBouncing ? BOUNCING_HEIGHT : ROLLING_HEIGHT;
        var barrel = BossSpawns.Projectile(
            m_ProjectileID,
            m_IntensityVO.Lane,
            height,
            m_IntensityVO.ProjectileModifierVO
        );
        barrel.Position.LocalScale = Vector3.One * VISUAL_SCALE_THROW_ADJUSTMENT;
        if (m_IntensityVO.IsBouncing)
            _ = new BouncingObstacleController(barrel, Boss, Character);
        else
            _ = new RollingObstacleController(barrel, Boss, Character);
        AddActor(barrel);
        OnBossAttackLogicComplete();
    }

    protected override void DisposeSelf()
    {
        // If the command ends between the spawn and throw events, this is what removes the barrel
        // from the hand.
        m_HeldThrowable?.Dispose();
        base.DisposeSelf();
    }
}
