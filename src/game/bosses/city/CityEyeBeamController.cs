/*
 * Fires two beams at the collider of one lane and times their growth, harm and fading with a
 * single tween sequence. Fire starts the sequence, the looping sound and a per-tick handler that
 * keeps the beams aimed and rolling. The end of the sequence calls back but does not hide the
 * beams or stop the handler; that is left to disposal, which the owner must therefore always carry
 * out.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>One emission of the eye beams: they reach out to a lane's ground volume, hurt there, and thin away.</summary>
public sealed class CityEyeBeamController(LaneEnum target, Boss boss) : VAbstractDisposable
{
    public const string TAXI_CAB_LEFT_EYE_BEAM = "taxi_cab_left_eye_beam";
    public const string TAXI_CAB_RIGHT_EYE_BEAM = "taxi_cab_right_eye_beam";

    /// <summary>The length of a beam's model.</summary>
    public const float BEAM_Z_LENGTH = 3.3738f;

    private const float BEAM_ROTATE_SPEED = 2000;
    private const float BEAM_SCALE_SPEED = 0.2f;
    private const float HARMFUL_SHARE_OF_ATTACK = 0.7f;

    private static readonly Vector2 BEAM_SCALE_UP = new(0.7f, 0.7f);
    private static readonly Vector2 BEAM_SCALE_DOWN = Vector2.Zero;

    private readonly LaneTargetEnum m_GroundTarget = BossCollisionRig.GroundTargetOf(target);
    /// <summary>
    /// The first child of each spawn transform is the beam, so both transforms need one.
    /// </summary>
    private readonly Transform[] m_EyeBeams =
    [
        boss.GetWeaponSpawnTransformByID(TAXI_CAB_LEFT_EYE_BEAM).GetChild(0),
        boss.GetWeaponSpawnTransformByID(TAXI_CAB_RIGHT_EYE_BEAM).GetChild(0),
    ];
    private readonly GameTween m_AttackAnimation = new();
    private readonly HeldSound m_SFXEyeBeam = new();
    private float m_Roll;

    private BossCollisionRig Rig => boss.BossCollisionRig;
    private Vector3 TargetPosition => Rig.GetCollider(m_GroundTarget).Transform.Position;

    public void Fire(float beamAttackDuration, Action onComplete)
    {
        var origin = (m_EyeBeams[0].Position + m_EyeBeams[1].Position) / 2;
        // A Z scale of 1 is one model length, and the extra 1 carries the beam past the target: a
        // distance of 10.1214 gives 3 + 1 = 4. It is measured once, from the midpoint between the
        // beams.
        var length = Vector3.Distance(origin, TargetPosition) / BEAM_Z_LENGTH + 1;
        // For a duration of 1.25 the beams hurt from 0.2 to 0.2 + 0.875 = 1.075 and are gone at
        // 1.275, when the callback runs.
        var harmlessFrom = BEAM_SCALE_SPEED + beamAttackDuration * HARMFUL_SHARE_OF_ATTACK;

        var emission = Tween
            .Sequence()
            .InsertCallback(BEAM_SCALE_SPEED, () => Rig.EnableAttackCollision(m_GroundTarget))
            .InsertCallback(harmlessFrom, () => Rig.DisableAttackCollision(m_GroundTarget))
            .InsertCallback(harmlessFrom + BEAM_SCALE_SPEED, m_SFXEyeBeam.Stop);
        foreach (var beam in m_EyeBeams)
        {
            // The scale is zeroed before the beam is shown, so that it grows from nothing.
            beam.LocalScale = Vector3.Zero;
            beam.SceneObject.SetActive(true);
            emission.Insert(
                0,
                beam.TweenScale(new Vector3(BEAM_SCALE_UP, length), BEAM_SCALE_SPEED).SetEase(EaseEnum.IN_QUAD)
            );
            // Only the width shrinks; Z keeps its length, so the beam thins without drawing back
            // from the target.
            emission.Insert(
                harmlessFrom,
                beam.TweenScale(new Vector3(BEAM_SCALE_DOWN, length), BEAM_SCALE_SPEED).SetEase(EaseEnum.IN_QUAD)
            );
        }

        m_AttackAnimation.Play(emission.OnComplete(onComplete));
        m_SFXEyeBeam.PlayLoop("RattlerEyeBeam.wav", AudioConstants.GROUP_SFX);
        GameTimer.Instance.OnDeltaTime += HandleEyeLookAt;
    }

    protected override void DisposeSelf()
    {
        // The timer outlives this object and would go on calling the handler.
        GameTimer.StopListening(HandleEyeLookAt);
        m_AttackAnimation.Stop();
        m_SFXEyeBeam.Stop();
        // A sequence stopped early need not reach its own disabling callback, and the lane would
        // stay harmful.
        Rig.DisableAttackCollision(m_GroundTarget);
        foreach (var beam in m_EyeBeams)
            beam.SceneObject.SetActive(false);
        base.DisposeSelf();
    }

    private void HandleEyeLookAt(float deltaTime)
    {
        // At 2000 degrees per second, a tick of 0.016 seconds adds 32 degrees.
        m_Roll += BEAM_ROTATE_SPEED * deltaTime;
        // The roll is multiplied in on the right, so it turns the beam about its own length after
        // it has been aimed.
        foreach (var beam in m_EyeBeams)
            beam.Rotation =
                Quaternion.LookRotation(TargetPosition - beam.Position, Vector3.Up) * Quaternion.Euler(0, 0, m_Roll);
    }
}
