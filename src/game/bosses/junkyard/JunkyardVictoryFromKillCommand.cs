/*
 * Stages a kill in which the boss glides to the middle of the track while the base class plays the
 * kill animation. StageKill starts the glide and subscribes to the spoon events, and those events
 * then show and hide the spoon's scene objects through EnableUtensil. DisposeSelf undoes all of
 * this, so the command leaves no handler and no visible utensil behind.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Slurpen scoops the character up with a spoon and tips it into his can.</summary>
public sealed class JunkyardVictoryFromKillCommand()
    : BossBaseVictoryFromKillCommand("Lose_JunkyardBoss", BOSS_OFFSET_TO_SYNC_ANIMATIONS)
{
    public const float BOSS_OFFSET_TO_SYNC_ANIMATIONS = 5.748f;

    private readonly GameTween m_CentreBoss = new();

    private JunkyardBossEventActions Events => (JunkyardBossEventActions)Boss.AnimationEvents;

    protected override void StageKill()
    {
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_ANGRY_FACE);
        m_CentreBoss.Play(Boss.TweenVirtualX(0, SLOW_TO_HALT_DURATION).SetEase(EaseEnum.IN_OUT_QUAD));
        // Subscribed before the base staging, so an event raised once that begins already finds
        // its handler.
        Events.OnBossSpawnSpoon += HandleSpawnSpoon;
        Events.OnBossHideSpoon += HandleHideSpoon;
        base.StageKill();
    }

    protected override void HandleCharacterThrown() => CameraRig.ShakeOnce(CameraRig.ShakeIntensity.MODERATE, 1);

    protected override void DisposeSelf()
    {
        m_CentreBoss.Stop();
        // Hidden by hand, because disposal can come before the animation raises its hide event.
        HandleHideSpoon();
        EnableUtensil(BossConstants.SPAWN_ID_SOUP_CAN_UTENSIL_THROW, false);
        Events.OnBossSpawnSpoon -= HandleSpawnSpoon;
        Events.OnBossHideSpoon -= HandleHideSpoon;
        base.DisposeSelf();
    }

    private void HandleSpawnSpoon() => EnableUtensil(BossConstants.SPAWN_ID_SOUP_CAN_UTENSIL_SMASH, true);

    private void HandleHideSpoon() => EnableUtensil(BossConstants.SPAWN_ID_SOUP_CAN_UTENSIL_SMASH, false);

    private void EnableUtensil(string spawnId, bool enable)
    {
        foreach (var utensil in Boss.GetWeaponSpawnTransformByID(spawnId).Children)
            utensil.SceneObject.SetActive(enable);
    }
}
