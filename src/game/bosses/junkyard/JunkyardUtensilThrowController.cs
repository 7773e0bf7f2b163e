/*
 * Drives a utensil through the states of ThrowState, one step per update. It follows the boss's
 * hand until BeginThrow, flies an arc set by its progress, quivers in the ground for a second and
 * then waits to be knocked away. A non-damaging collision before the knock-away skips ahead to it.
 * Speed changes with the state: the boss's in hand, its own in flight and zero once landed.
 * Control ends only when the knock-away tween completes.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Carries a utensil from the boss's hand to where it sticks in the ground, until it is knocked away.</summary>
public sealed class JunkyardUtensilThrowController : ProjectileController
{
    private const float PROJECTILE_START_HEIGHT = 2;
    private const float PROJECTILE_APEX_HEIGHT = 6;
    private const float PROJECTILE_MAX_X_ANGLE = 45;
    private const float PROJECTILE_LEVEL_X_ANGLE = 90;
    private const float PROJECTILE_ROTATION_Z_SPEED = 360;
    private const float HALFWAY_MARK_TO_TARGET = 0.5f;
    private const float HALFWAY_MARK_APEX_DEGREDATION_RATIO = 0.975f;
    private const float LANDED_WAIT_DURATION = 1;
    private const float LANDED_ADDITIONAL_Y_OFFSET = 0.3f;
    private const float LANDED_WOBBLE_RATE = 100;
    private const float LANDED_WOBBLE_DEGREES = 25;
    private const float KNOCK_AWAY_BOSS_RANGE = 0.1f;
    private const float KNOCK_AWAY_ANGLE = 45;
    private const float KNOCK_AWAY_FLY_DISTANCE = 20;
    private const float KNOCK_AWAY_FLY_TIME = 1;
    private const float KNOCK_AWAY_ROTATION_SPEED = 180;
    private const float KNOCK_AWAY_ROTATION_TIME = 0.5f;

    private readonly GameTween m_KnockAwaySequence = new();
    private readonly Transform m_SpawnTransform;
    private readonly float m_ProjectileSpeed;
    private ThrowState m_State;
    private float m_LandedTime;
    private bool m_HasMinionKnockAwayBeenDetected;

    public JunkyardUtensilThrowController(Projectile projectile, Boss boss, Character character)
        : base(projectile, boss, character)
    {
        // Saved before the next line overwrites it; in hand the utensil must keep pace with the
        // boss, and BeginThrow puts its own speed back.
        m_ProjectileSpeed = projectile.SessionVO.Speed;
        projectile.SessionVO.Speed = boss.SessionVO.Speed;
        projectile.OnNonDamagingCollisionDetected += HandleOnProjectileDismissed;
        m_SpawnTransform = boss.GetWeaponSpawnTransformByID(BossConstants.SPAWN_ID_SOUP_CAN_UTENSIL_THROW);
    }

    /// <summary>
    /// The order matters: SPAWNED is the default value of m_State, and HandleOnProjectileDismissed
    /// treats DISCARDING and all after it as too late.
    /// </summary>
    private enum ThrowState
    {
        SPAWNED,
        THROWN,
        LANDED,
        WAITING,
        DISCARDING,
        COMPLETE,
    }

    /// <summary>
    /// Takes the utensil from the hand to the launch point of the target lane. The caller checks
    /// first that this controller has not been disposed.
    /// </summary>
    public void BeginThrow(LaneEnum attackTarget)
    {
        m_State = ThrowState.THROWN;
        m_Projectile.VirtualPosition = BossSpawns.LaunchPoint(
            m_Projectile.SessionVO.Definition!.ID,
            attackTarget,
            PROJECTILE_START_HEIGHT
        );
        m_Projectile.LaneModule.CurrentLane = attackTarget;
        m_Projectile.SessionVO.Speed = m_ProjectileSpeed;
        m_Projectile.Position.LocalPosition = Vector3.Zero;
        // Applies the arc's height and angle at once, so the utensil isn't left in its hand pose
        // until the next update.
        UpdateThrown();
    }

    protected override bool IsProjectileControlComplete() => m_State == ThrowState.COMPLETE;

    protected override void InternalOnSelfUpdating(float deltaTime)
    {
        switch (m_State)
        {
            case ThrowState.SPAWNED:
                HeldProjectile.Follow(m_Projectile, m_SpawnTransform);
                break;
            case ThrowState.THROWN:
                UpdateThrown();
                break;
            case ThrowState.LANDED:
                UpdateLanded(deltaTime);
                break;
            // Progress was at least 1 on landing, so an undisturbed utensil waits until it has
            // dropped back to 0.1.
            case ThrowState.WAITING
                when RelativeDistanceCovered <= KNOCK_AWAY_BOSS_RANGE || m_HasMinionKnockAwayBeenDetected:
                KnockAway();
                break;
        }
    }

    protected override void DisposeSelf()
    {
        m_Projectile.OnNonDamagingCollisionDetected -= HandleOnProjectileDismissed;
        m_KnockAwaySequence.Stop();
        base.DisposeSelf();
    }

    private void UpdateThrown()
    {
        var progress = RelativeDistanceCovered;
        // Runs from 0 at halfway to 1 at the target and flattens the second half of the arc. The
        // height is 2 at the start, about 4.83 at a quarter, 6 at halfway, about 3.45 at three
        // quarters and 2 at the end.
        var pastHalfway = Math.Max(0, progress - HALFWAY_MARK_TO_TARGET) * 2;
        var apex =
            (PROJECTILE_APEX_HEIGHT - PROJECTILE_START_HEIGHT)
            * (1 - pastHalfway * HALFWAY_MARK_APEX_DEGREDATION_RATIO);
        m_Projectile.VirtualPositionY = MathF.Sin(progress * MathF.PI) * apex + PROJECTILE_START_HEIGHT;
        // Tips from 45 degrees at launch through 90 at halfway to 135 at the target.
        Pitch(PROJECTILE_LEVEL_X_ANGLE + (2 * progress - 1) * PROJECTILE_MAX_X_ANGLE);
        m_Projectile.Visual.LocalRotation = Quaternion.Euler(0, progress * PROJECTILE_ROTATION_Z_SPEED, 0);
        if (progress >= 1)
            EnterLanded();
    }

    /// <summary>
    /// Runs once, since the change of state ends the calls to UpdateThrown. The utensil stops,
    /// sinks by 0.3 and no longer causes damage, while this controller stays in charge of it for
    /// the quiver and knock-away.
    /// </summary>
    private void EnterLanded()
    {
        m_State = ThrowState.LANDED;
        m_Projectile.SessionVO.Speed = 0;
        m_Projectile.VirtualPositionY -= LANDED_ADDITIONAL_Y_OFFSET;
        m_Projectile.ProjectileSessionVO.WillCauseDamage = false;
        RunSound.Play("SlurpenUtensilLand.wav");
        DispatchHandlingComplete();
    }

    private void UpdateLanded(float deltaTime)
    {
        m_LandedTime += deltaTime;
        // The first factor fades from 1 to 0 over one second, shrinking a swing of up to 25
        // degrees. The sine takes radians, so a rate of 100 makes about 16 swings a second.
        var quiver =
            Maths.SmoothStep(0, 1, 1 - m_LandedTime)
            * MathF.Sin(LANDED_WOBBLE_RATE * m_LandedTime)
            * LANDED_WOBBLE_DEGREES;
        // It quivers about standing upright, point down.
        Pitch(2 * PROJECTILE_LEVEL_X_ANGLE - quiver);
        // The wait matches the second that the fade takes; a shorter wait would cut the quiver off
        // in mid-swing.
        if (m_LandedTime >= LANDED_WAIT_DURATION)
            m_State = ThrowState.WAITING;
    }

    private void Pitch(float degrees) => m_Projectile.Orientation.LocalRotation = Quaternion.Euler(degrees, 0, 0);

    private void KnockAway()
    {
        // Leaving WAITING first keeps later updates from starting the tween again.
        m_State = ThrowState.DISCARDING;
        BossAudio.Play(AudioClipGroupEnum.PICK_UP_KNOCK_AWAY, AudioConstants.GROUP_SFX);
        // A utensil in the left lane flies to one side, and one in the middle or right lane to the
        // other. At 45 degrees, a distance of 20 is about 14.1 up and 14.1 across.
        var angle = m_Projectile.LaneModule.CurrentLane == LaneEnum.LEFT ? KNOCK_AWAY_ANGLE : -KNOCK_AWAY_ANGLE;
        var flight = Quaternion.AngleAxis(angle, Vector3.Forward) * Vector3.Up * KNOCK_AWAY_FLY_DISTANCE;
        // Comes to 360 degrees about both x and y, hence the rotation mode that allows full turns.
        var spin = new Vector3(1, 1, 0) * KNOCK_AWAY_ROTATION_SPEED * KNOCK_AWAY_FLY_TIME / KNOCK_AWAY_ROTATION_TIME;
        m_KnockAwaySequence.Play(
            Tween
                .Sequence()
                .Append(m_Projectile.Position.TweenLocalMove(flight, KNOCK_AWAY_FLY_TIME))
                .Join(
                    m_Projectile
                        .Position.TweenLocalRotate(spin, KNOCK_AWAY_FLY_TIME, RotateModeEnum.BEYOND_360)
                        .SetEase(EaseEnum.LINEAR)
                )
                .OnComplete(() => m_State = ThrowState.COMPLETE)
        );
    }

    /// <summary>
    /// The flag lets the next update knock the utensil away whatever its progress. Once it is being
    /// discarded, further collisions are ignored, or they would restart the flight.
    /// </summary>
    private void HandleOnProjectileDismissed()
    {
        if (m_State >= ThrowState.DISCARDING)
            return;
        m_HasMinionKnockAwayBeenDetected = true;
        m_State = ThrowState.WAITING;
    }
}
