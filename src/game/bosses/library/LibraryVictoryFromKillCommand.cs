/*
 * Stages a kill in which the character is centred over two seconds before the boss's kill
 * animations are triggered.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Quillan closes in at his leisure, then pounds the character flat.</summary>
public sealed class LibraryVictoryFromKillCommand()
    : BossBaseVictoryFromKillCommand("Lose_LibraryBoss", BOSS_OFFSET_TO_SYNC_ANIMATIONS)
{
    public const float BOSS_OFFSET_TO_SYNC_ANIMATIONS = 3.5f;

    /// <summary>
    /// Hides the base constant for this class only; code in the base class keeps its own value.
    /// </summary>
    private new const float SLOW_TO_HALT_DURATION = 2;

    protected override void StageKill()
    {
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_ANGRY_FACE);
        CentreCharacter(SLOW_TO_HALT_DURATION, TriggerBossKillCharacterAnimations);
        CameraRig.TransitionToMode(CameraModeEnum.CHARACTER_DEATH_BY_BOSS, null, false);
    }

    protected override void HandleCharacterThrown() => CameraRig.ShakeOnce(CameraRig.ShakeIntensity.MODERATE, 1);
}
