/*
 * Drops a pillar onto one fixed lane and switches that lane's air and ground attack collisions as
 * the beam passes through their boxes. Each progress call compares the beam's head and tail
 * heights with both boxes. The first ground hit plays the impact clip and starts a distance count,
 * which holds the pillar where it struck and also ends its power to hurt. Floor contact is tracked
 * apart from the collisions and drives a camera shake that subclasses can replace.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Where a falling pillar lands, for how long its lane is marked, and what its impact sounds like.</summary>
public readonly record struct OutroArtilleryBeamWeaponVO(
    LaneEnum Lane,
    float TelegraphTargetDuration,
    string ImpactClip
);

/// <summary>A pillar that falls onto a marked lane, and hurts through that lane's volumes while it passes them.</summary>
public class OutroArtilleryBeamWeaponController(
    OutroArtilleryBeamWeaponVO outro,
    BeamWeaponSessionVO session,
    Boss boss,
    float spawnDelay
) : BaseArtilleryBeamWeaponController(session, boss, spawnDelay)
{
    private const float TELEGRAPH_BLINK_THRESHOLD = 0.75f;

    private readonly LaneTargetEnum m_AirTarget = BossCollisionRig.AirTargetOf(outro.Lane);
    private readonly LaneTargetEnum m_GroundTarget = BossCollisionRig.GroundTargetOf(outro.Lane);
    private int m_CameraShakeID = CameraRig.INVALID_SHAKE_ID;
    private float m_DistSinceFirstGroundHit;
    private bool m_IsCollidingWithAirCollider;
    private bool m_IsCollidingWithGroundCollider;
    private bool m_IsCollidingWithFloor;
    private bool m_FirstGroundHit;

    protected LaneEnum TargetLane => outro.Lane;

    private BossCollisionRig Rig => Boss.BossCollisionRig;

    protected override void UpdateTargeting() =>
        Boss.AddToWorld(
            BossSpawns.TelegraphTarget(TargetLane, outro.TelegraphTargetDuration, TELEGRAPH_BLINK_THRESHOLD)
        );

    /// <summary>The pillar keeps pace with the runner until it lands, and then stays where it struck.</summary>
    protected override float GetVirtualZ() => Rig.VirtualPositionZ - m_DistSinceFirstGroundHit;

    /// <summary>
    /// The point follows GetVirtualZ, so it moves with the rig until the first ground hit and falls
    /// behind it afterwards.
    /// </summary>
    protected override Vector3 GetTargetPoint()
    {
        var track = Boss.GameDataManager.Spline.GetOrientation(GetVirtualZ());
        var ground = Rig.GetCollider(m_GroundTarget);
        return track.Position
            + Vector3.Up * (ground.Center.Y - ground.Size.Y / 2)
            + track.Right * BossSpawns.LaneOffset(TargetLane);
    }

    /// <summary>
    /// Starting directly above the target keeps the fall vertical, whatever the lane.
    /// </summary>
    protected override Vector3 GetSpawnPoint() =>
        GetTargetPoint() + Vector3.Up * BeamWeaponSessionVO.CullingLengthTarget;

    protected override void HandleOnBeamProgress(Vector3 head, Vector3 tail)
    {
        // The flag is set further down, so the count starts on the progress call after the hit. At
        // speed 10, a delta of 0.02 and a modifier of 1, it grows by 0.2.
        if (m_FirstGroundHit)
            m_DistSinceFirstGroundHit +=
                Boss.BossSessionVO.Speed * Time.DeltaTime * GameTimer.Instance.DeltaTimeModifier;

        // The count is 0 until landing, so a falling pillar can hurt. With a ground box 4 deep, it
        // stops hurting once the count reaches 2.
        var canHurt = m_DistSinceFirstGroundHit < Rig.GetCollider(m_GroundTarget).Size.Z / 2;
        var (airBottom, airTop) = HeightsOf(m_AirTarget);
        var (groundBottom, groundTop) = HeightsOf(m_GroundTarget);
        // The head is the lower end. For a box from 1 to 3, the collision is on while the head is
        // at or below 3 and the tail is still above 1.
        Switch(m_AirTarget, ref m_IsCollidingWithAirCollider, canHurt && head.Y <= airTop && tail.Y > airBottom);
        Switch(
            m_GroundTarget,
            ref m_IsCollidingWithGroundCollider,
            canHurt && head.Y <= groundTop && tail.Y > groundBottom
        );
        if (m_IsCollidingWithGroundCollider && !m_FirstGroundHit)
        {
            m_FirstGroundHit = true;
            RunSound.Play(outro.ImpactClip);
        }

        // This ignores canHurt, so the floor contact can outlast the collisions, until the tail
        // reaches the bottom of the ground box.
        SetFloorContact(head.Y <= groundBottom && tail.Y > groundBottom);
    }

    protected virtual void BeginFloorContact() =>
        Boss.GameDataManager.CameraRig.ShakeUntilStopped(
            out m_CameraShakeID,
            CameraRig.ShakeIntensity.MODERATE,
            "PirateArtillery",
            1
        );

    protected virtual void EndFloorContact() => Boss.GameDataManager.CameraRig.StopShake(m_CameraShakeID);

    protected override void DisposeSelf()
    {
        // Both collisions are disabled whatever their flags say, while the floor contact goes
        // through its flag, so EndFloorContact runs only if a contact is open.
        Rig.DisableAttackCollision(m_AirTarget);
        Rig.DisableAttackCollision(m_GroundTarget);
        SetFloorContact(false);
        base.DisposeSelf();
    }

    private (float Bottom, float Top) HeightsOf(LaneTargetEnum target)
    {
        var box = Rig.GetCollider(target);
        var middle = box.Transform.Position.Y + box.Center.Y;
        return (middle - box.Size.Y / 2, middle + box.Size.Y / 2);
    }

    private void Switch(LaneTargetEnum target, ref bool isOn, bool shouldBeOn)
    {
        // Only a change reaches the rig, so a crossing gives one enable and one disable instead of
        // a call per update.
        if (isOn == shouldBeOn)
            return;
        isOn = shouldBeOn;
        if (isOn)
            Rig.EnableAttackCollision(target);
        else
            Rig.DisableAttackCollision(target);
    }

    private void SetFloorContact(bool isTouching)
    {
        if (m_IsCollidingWithFloor == isTouching)
            return;
        m_IsCollidingWithFloor = isTouching;
        if (isTouching)
            BeginFloorContact();
        else
            EndFloorContact();
    }
}
