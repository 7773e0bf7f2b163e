/*
 * Shakes the camera weakly at each boss punch that the animation events report; the listener goes
 * on before the base stages the kill and comes off before the base disposal, so no punch reaches a
 * disposed command.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Rattler rears up and boxes the character with his front wheels.</summary>
public sealed class CityVictoryFromKillCommand()
    : BossBaseVictoryFromKillCommand("Lose_CityBoss", BOSS_OFFSET_TO_SYNC_ANIMATIONS)
{
    public const float BOSS_OFFSET_TO_SYNC_ANIMATIONS = 4.5f;

    private CityBossEventActions Events => (CityBossEventActions)Boss.AnimationEvents;

    protected override void StageKill()
    {
        Events.OnBossPunch += HandleBossPunch;
        base.StageKill();
    }

    protected override void DisposeSelf()
    {
        Events.OnBossPunch -= HandleBossPunch;
        base.DisposeSelf();
    }

    private void HandleBossPunch() => CameraRig.ShakeOnce(CameraRig.ShakeIntensity.WEAK, 1);
}
