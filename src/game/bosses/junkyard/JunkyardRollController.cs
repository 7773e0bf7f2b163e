/*
 * Moves the boss in legs, each started by the arrival of the one before, and begins as soon as it
 * is constructed. He rolls up to the runner, through with the attack lanes on, on towards the
 * camera and past it. He is then placed back at projectile range, high above the track, and
 * OnAttackComplete is raised when he lands. Disposing at any point stops the chain and switches
 * the lanes off.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Rolls the boss through the runner and past the camera, then drops it back into its place.</summary>
public sealed class JunkyardRollController : VAbstractDisposable
{
    private const float APPROXIMATE_COLLISION_OFFSET_BEHIND_CHARACTER = 2.5f;
    private const float CAMERA_SHAKE_DISTANCE = 5;
    private const float CAMERA_SHAKE_DURATION = 0.5f;
    private const float FALL_HEIGHT = 10;
    private const float FALL_SPEED = 50;

    private readonly GameTween m_VirtualZMove = new();
    private readonly GameTween m_VirtualYMove = new();
    private readonly Boss m_Boss;
    private readonly LaneTargetEnum[] m_TargetLanes;
    private readonly float m_AttackSpeed;
    private readonly float m_ColliderRange;
    private readonly float m_TargetVirtualZ;

    public JunkyardRollController(Boss boss, float attackSpeed, LaneTargetEnum[] targetLanes)
    {
        m_Boss = boss;
        m_AttackSpeed = attackSpeed;
        m_TargetLanes = targetLanes;
        // Half the sum of the two depths is the centre distance at which the boxes first touch.
        // Depths of 3 and 1 give 2, so the lanes are on from 2 before the runner to 2 past.
        m_ColliderRange =
            (boss.BodyCollider.Size.Z + boss.BossCollisionRig.GetCollider(LaneTargetEnum.MIDDLE_GROUND).Size.Z) / 2;
        // Measured once, before the roll moves the boss, and used as the end point of the last two
        // legs.
        m_TargetVirtualZ = boss.VirtualPositionZ - CameraRig.VirtualPositionZ;
        MoveZ(m_ColliderRange, OnEnteringCollisionRange);
    }

    public event Action? OnAttackComplete;

    /// <summary>
    /// With the runner at 100, this turns true once the boss is beyond 97.5.
    /// </summary>
    public bool HasMovedBeyondPlayer =>
        m_Boss.VirtualPositionZ
        > m_Boss.GameDataManager.Character.VirtualPositionZ - APPROXIMATE_COLLISION_OFFSET_BEHIND_CHARACTER;

    private CameraRig CameraRig => m_Boss.GameDataManager.CameraRig;

    protected override void DisposeSelf()
    {
        // A roll cut short among the runner's lanes would otherwise leave their attack collision
        // on.
        DisableLanes();
        // A boss cut short in its drop would hang in the air for the rest of the fight.
        if (m_VirtualYMove.IsPlaying)
            m_Boss.VirtualPositionY = 0;
        // Stopped only after the check above, which needs to know whether the drop was still under
        // way.
        m_VirtualYMove.Stop();
        m_VirtualZMove.Stop();
        OnAttackComplete = null;
        base.DisposeSelf();
    }

    /// <summary>
    /// Derives the duration from the distance left, so every leg runs at the attack speed: from 20
    /// to 2 at speed 15 takes 1.2 seconds.
    /// </summary>
    private void MoveZ(float distance, Action onArrival)
    {
        var duration = MathF.Abs(m_Boss.VirtualZDistanceToCharacter - distance) / m_AttackSpeed;
        m_VirtualZMove.Play(
            m_Boss.TweenDistanceToCharacter(distance, duration).SetEase(EaseEnum.LINEAR).OnComplete(onArrival)
        );
    }

    private void DisableLanes()
    {
        foreach (var lane in m_TargetLanes)
            m_Boss.BossCollisionRig.DisableAttackCollision(lane);
    }

    private void OnEnteringCollisionRange()
    {
        foreach (var lane in m_TargetLanes)
            m_Boss.BossCollisionRig.EnableAttackCollision(lane);
        MoveZ(-m_ColliderRange, OnExitingCollisionRange);
    }

    private void OnExitingCollisionRange()
    {
        DisableLanes();
        MoveZ(m_TargetVirtualZ + CAMERA_SHAKE_DISTANCE, OnApproachingCamera);
    }

    private void OnApproachingCamera()
    {
        CameraRig.ShakeForDuration(CameraRig.ShakeIntensity.MODERATE, CAMERA_SHAKE_DURATION, 1);
        MoveZ(m_TargetVirtualZ, OnTravelledPastCamera);
    }

    private void OnTravelledPastCamera()
    {
        // Moves him in one step while he is past the camera, back to the middle of the track. The
        // fall from 10 at speed 50 then takes 0.2 seconds.
        m_Boss.VirtualZDistanceToCharacter = m_Boss.VirtualZDistanceProjectileRange;
        m_Boss.VirtualPositionX = 0;
        m_Boss.VirtualPositionY = FALL_HEIGHT;
        RunSound.Play("SlurpenAttackRollDrop.wav");
        m_VirtualYMove.Play(
            m_Boss
                .TweenVirtualY(0, FALL_HEIGHT / FALL_SPEED)
                .SetEase(EaseEnum.LINEAR)
                .OnComplete(() => OnAttackComplete?.Invoke())
        );
    }
}
