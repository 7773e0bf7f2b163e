/*
 * Sits between the animation clips and the game code. A clip calls a method at a set moment, and
 * the method plays a sound, raises an event for its subscribers, or does both, as the start of a
 * jump does. Footsteps take their own path: they raise nothing and first check the state of the
 * run, the boss and the camera. Disposal clears the events and so cuts off the subscribers.
 */
namespace Corvane.Pallor.Run;

/// <summary>Receives the character's animation events, plays their sounds and relays them. Clips call its methods by name.</summary>
public sealed class CharacterEventActions : VBehaviour
{
    public event Action? OnCharacterJumpStarted;
    public event Action? OnCharacterJumpCompleted;
    public event Action? OnCharacterButtStompIntroCompleted;
    public event Action? OnCharacterButtStompCompleted;
    public event Action? OnCharacterChangeLaneStarted;
    public event Action? OnCharacterWeaponPickUp;
    public event Action? OnCharacterWeaponThrow;
    public event Action? OnCharacterDeathByObstacleComplete;
    public event Action? OnCharacterDeathByBossComplete;
    public event Action? OnCharacterThrown;
    public event Action? OnCharacterHideShadow;
    public event Action? OnCharacterStopMoving;
    /// <summary>
    /// Carries the trigger name of the wanted face; this class sends only HURT_FACE and
    /// SCARED_FACE.
    /// </summary>
    public event Action<string>? OnCharacterFaceChange;

    public void OnFootStepPlaySFX01() => PlayFootStep();

    public void OnFootStepPlaySFX02() => PlayFootStep();

    public void OnJumpStarted()
    {
        RunSound.Play("CharacterJump.wav");
        OnCharacterJumpStarted?.Invoke();
    }

    public void OnJumpCompleted() => OnCharacterJumpCompleted?.Invoke();

    /// <summary>
    /// The landing sound has its own method, so a clip can time it apart from the jump's
    /// completion.
    /// </summary>
    public void OnJumpLandedPlaySFX() => RunSound.Play("CharacterJumpLand.wav");

    public void OnButtStompIntroCompleted() => OnCharacterButtStompIntroCompleted?.Invoke();

    public void OnButtStompCompleted() => OnCharacterButtStompCompleted?.Invoke();

    public void OnChangeLane() => OnCharacterChangeLaneStarted?.Invoke();

    public void OnWeaponPickUp() => OnCharacterWeaponPickUp?.Invoke();

    public void OnWeaponThrow() => OnCharacterWeaponThrow?.Invoke();

    public void OnDeathByObstaclePlaySFX() => RunSound.Play("CharacterDeathObstacle.wav");

    public void OnDeathByObstacleComplete() => OnCharacterDeathByObstacleComplete?.Invoke();

    /// <summary>Silent: the boss's own clip sounds the blow.</summary>
    public void OnDeathBossImpactPlaySFX() { }

    public void OnDeathBossFallPlaySFX() => RunSound.Play("CharacterDeathFallOver.wav");

    public void OnDeathByBossComplete() => OnCharacterDeathByBossComplete?.Invoke();

    public void OnFaceChangeHurt() => OnCharacterFaceChange?.Invoke(CharacterAnimation.HURT_FACE);

    public void OnFaceChangeScared() => OnCharacterFaceChange?.Invoke(CharacterAnimation.SCARED_FACE);

    public void OnThrown() => OnCharacterThrown?.Invoke();

    public void OnHideShadow() => OnCharacterHideShadow?.Invoke();

    public void OnStopMoving() => OnCharacterStopMoving?.Invoke();

    protected override void DisposeSelf()
    {
        // Setting an event to null drops its subscribers, so a clip event that arrives after
        // disposal reaches none of them. A new event must be cleared here too. A chain works only
        // among events of one delegate type, which is why the face change stands alone.
        OnCharacterJumpStarted = OnCharacterJumpCompleted = OnCharacterChangeLaneStarted = null;
        OnCharacterButtStompIntroCompleted = OnCharacterButtStompCompleted = null;
        OnCharacterWeaponPickUp = OnCharacterWeaponThrow = null;
        OnCharacterDeathByObstacleComplete = OnCharacterDeathByBossComplete = null;
        OnCharacterThrown = OnCharacterHideShadow = OnCharacterStopMoving = null;
        OnCharacterFaceChange = null;
        base.DisposeSelf();
    }

    /// <summary>Steps are heard only while the camera is ahead of the character, and not over the boss's end.</summary>
    private static void PlayFootStep()
    {
        // The pattern also requires the registry, the character and the camera rig to exist, so a
        // step that comes while one is missing stays silent.
        if (
            !GameSessionVO.IS_IN_GAME
            || GameDataManager.Instance is not { Character: { } character, CameraRig: { } rig } registry
        )
            return;
        bool isBossDown =
            registry.GameSessionVO.BossSession.InPlayState
            is BossInPlayStateEnum.RESSURECT_BACK_INTO_PLAY
                or BossInPlayStateEnum.DYING
                or BossInPlayStateEnum.DEAD;
        // The comparison is strict: a character at 10 is heard with the rig at 12, but not with
        // the rig at 10.
        if (!isBossDown && character.VirtualPositionZ < rig.VirtualPositionZ)
            RunSound.Play(AudioClipGroupEnum.CHARACTER_STEP);
    }
}
