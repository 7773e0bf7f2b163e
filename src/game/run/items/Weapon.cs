/*
 * Starts a thrown weapon at the throw speed with its definition's yaw, and tumbles it on each
 * update until the ground rises above it. It is then culled with a hit effect at ground level, or
 * it vanishes in a poof when the game ends.
 */
namespace Corvane.Pallor.Run;

/// <summary>A thrown weapon, tumbling along its lane until it hits something or leaves the track.</summary>
public sealed class Weapon : SessionListeningActor
{
    /// <summary>Carries the height above the actor's virtual position.</summary>
    public Transform Position = null!;

    /// <summary>Carries the tumble.</summary>
    public Transform Orientation = null!;

    public override ActorTypeEnum Type => ActorTypeEnum.WEAPON;
    public override Transform Root => GameDataManager.WeaponRoot;
    public WeaponSessionVO WeaponSessionVO => (WeaponSessionVO)SessionVO;

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        sessionVO.Speed = InitialSetup.WeaponThrowSpeed;
        Orientation.LocalRotation = Quaternion.Euler(0, WeaponSessionVO.Definition.InitialThrowYaw, 0);
    }

    public override void UpdateSelf(float deltaTime)
    {
        base.UpdateSelf(deltaTime);
        Orientation.Rotate(Position.Right, InitialSetup.WeaponThrowPitchSpeed * deltaTime);

        float ground = GameDataManager.GameplayDirector.GetGroundHeightAtVirtualZ(VirtualPositionZ, NearestLane);
        // A weapon that is already culled must not be culled again or show a hit. Its height is
        // the virtual Y plus the local Y of Position: at 1 + 0.5, a ground of 1.5 lets it pass and
        // 1.6 stops it.
        if (IsCulled || ground <= VirtualPositionY + Position.LocalPosition.Y)
            return;
        Cull();
        SpawnEffect(EffectConstants.ID_GROUND_HIT, VirtualPosition with { Y = ground });
    }

    public override void ResetToPool()
    {
        Position.ResetLocalPose();
        Orientation.ResetLocalPose();
        base.ResetToPool();
    }

    protected override void HandleGameOver() => VanishInPoof();
}
