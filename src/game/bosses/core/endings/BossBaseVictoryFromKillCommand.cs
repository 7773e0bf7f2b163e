namespace Corvane.Pallor.Bosses;

/// <summary>The boss lines up with the character that it has beaten, and the two play a paired animation.</summary>
/// <param name="characterTrigger">The character's half of the pair.</param>
/// <param name="bossOffset">The distance between the two for which the pair is posed.</param>
public abstract class BossBaseVictoryFromKillCommand(string characterTrigger, float bossOffset) : BossBaseVictoryCommand
{
    protected const float SLOW_TO_HALT_DURATION = 0.5f;

    private const float APPROACH_SPEED = 10;

    private readonly GameTween m_CharacterMoveSequence = new();

    protected override void ExecuteActual()
    {
        base.ExecuteActual();
        Orient(0, EaseEnum.IN_OUT_QUAD);
        Move(bossOffset, APPROACH_SPEED, EaseEnum.IN_OUT_QUAD);
        StageKill();
    }

    protected virtual void StageKill()
    {
        CentreCharacter(SLOW_TO_HALT_DURATION);
        CameraRig.TransitionToMode(CameraModeEnum.CHARACTER_DEATH_BY_BOSS, Boss, false);
        TriggerBossKillCharacterAnimations();
    }

    protected void CentreCharacter(float duration, Action? onComplete = null) =>
        m_CharacterMoveSequence.Play(
            Character.TweenVirtualX(0, duration).SetEase(EaseEnum.IN_OUT_QUAD).OnComplete(() => onComplete?.Invoke())
        );

    /// <summary>The boss's half counts as done at once, so the character's clip decides when the cards come.</summary>
    protected void TriggerBossKillCharacterAnimations()
    {
        Character.OnDeathByBossComplete += HandleCharacterComplete;
        Character.AnimationEvents.OnCharacterThrown += HandleCharacterThrown;
        Character.DeathByBoss(characterTrigger);
        Boss.CharacterDeathByBoss();
    }

    protected virtual void HandleCharacterThrown() { }

    protected override void DisposeSelf()
    {
        m_CharacterMoveSequence.Stop();
        Character.OnDeathByBossComplete -= HandleCharacterComplete;
        Character.AnimationEvents.OnCharacterThrown -= HandleCharacterThrown;
        base.DisposeSelf();
    }

    private void HandleCharacterComplete()
    {
        Character.OnDeathByBossComplete -= HandleCharacterComplete;
        ShowGameOverAfterPause();
    }
}
