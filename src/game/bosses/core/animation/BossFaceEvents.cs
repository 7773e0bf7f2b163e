/*
 * Passes each face request from a clip to the current boss's BossFaceAnimation, which sets the
 * trigger.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Lets the boss's clips change its face, by calling these methods by name.</summary>
public sealed class BossFaceEvents : VBehaviour
{
    public void NormalFace() => ChangeFace(BossAnimationConstants.TRIGGER_FACE_NORMAL_FACE);

    public void HurtFace() => ChangeFace(BossAnimationConstants.TRIGGER_FACE_HURT_FACE);

    public void AngryFace() => ChangeFace(BossAnimationConstants.TRIGGER_FACE_ANGRY_FACE);

    public void ForceFace() => ChangeFace(BossAnimationConstants.TRIGGER_FACE_FORCE_FACE);

    public void DeadFace() => ChangeFace(BossAnimationConstants.TRIGGER_FACE_DEAD_FACE);

    /// <summary>
    /// Without a GameDataManager the whole chain is skipped; with one, its Boss and that boss's
    /// FaceAnimation must be set.
    /// </summary>
    private static void ChangeFace(string trigger) => GameDataManager.Instance?.Boss.FaceAnimation.ChangeFace(trigger);
}
