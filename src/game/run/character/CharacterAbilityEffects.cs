/*
 * Turns an ability's start and end into what the player sees and hears. Activation picks a mix of
 * status effect, looping sound, bomb and timed healing by ability type; the end stops the loop
 * and, except for a bomb or a daze, clears the effect. The loop and the heal sequence are kept in
 * fields so that they can be stopped later, on disposal at the latest.
 */
namespace Corvane.Pallor.Run;

/// <summary>What an active ability does to the character: its status effect, its sound, the bomb and the healing.</summary>
public sealed class CharacterAbilityEffects(Character character) : VAbstractDisposable
{
    private const string SHIELD_LOOP = "AbilityShieldLoop.wav";

    private readonly StatusEffectParticles m_StatusEffectParticles =
        character.GetComponentInChildren<StatusEffectParticles>(true)!;
    private AudioElement? m_AbilitySFX;
    private Sequence? m_HealSequence;

    public void HandleAbilityActivated(AbilityDefinitionVO ability)
    {
        switch (ability.Type)
        {
            case AbilityTypeEnum.MAGNET:
                EnableStatusEffect(StatusEffectEnum.MAGNET);
                PlayLoop("AbilityMagnetLoop.wav");
                break;
            case AbilityTypeEnum.SHIELD:
                EnableStatusEffect(StatusEffectEnum.SHIELD);
                PlayLoop(SHIELD_LOOP);
                break;
            case AbilityTypeEnum.BOMB:
                DropBomb();
                break;
            case AbilityTypeEnum.DAZE:
                PlayLoop("AbilityDazeLoop.wav");
                break;
            case AbilityTypeEnum.HEAL:
                EnableStatusEffect(StatusEffectEnum.HEAL);
                Heal(ability);
                PlayLoop(SHIELD_LOOP);
                break;
        }
    }

    public void HandleAbilityEnded(AbilityDefinitionVO ability)
    {
        StopLoop();
        // Activating a bomb or a daze sets no status effect, so their end leaves alone whatever
        // effect the character has at that time.
        if (ability.Type is not (AbilityTypeEnum.BOMB or AbilityTypeEnum.DAZE))
            DisableStatusEffect();
    }

    public void DisableStatusEffect()
    {
        character.CharacterSessionVO.StatusEffect = StatusEffectEnum.NONE;
        m_StatusEffectParticles.Stop();
    }

    public void CancelHeal()
    {
        DeltaTimeManager.DisposeSequence(m_HealSequence);
        m_HealSequence = null;
    }

    protected override void DisposeSelf()
    {
        StopLoop();
        CancelHeal();
        base.DisposeSelf();
    }

    private void EnableStatusEffect(StatusEffectEnum effect)
    {
        character.CharacterSessionVO.StatusEffect = effect;
        m_StatusEffectParticles.Play(effect);
    }

    private void PlayLoop(string clipKey)
    {
        m_AbilitySFX = RunSound.Play(clipKey, AudioConstants.INFINITE_LOOPS);
        // The completion handler is what clears m_AbilitySFX, so that a later StopLoop does not
        // reach an element that has gone back to the pool.
        m_AbilitySFX?.OnAudioComplete += HandleOnAudioComplete;
    }

    private void StopLoop() => m_AbilitySFX?.Stop();

    /// <summary>Leaving the run stops all effects, and a stopped element belongs to the audio pool again.</summary>
    private void HandleOnAudioComplete(object? sender, EventArgs args)
    {
        m_AbilitySFX?.OnAudioComplete -= HandleOnAudioComplete;
        m_AbilitySFX = null;
    }

    private void DropBomb()
    {
        RunSound.Play("AbilityBombDrop.wav");
        var bomb = character.GameAssetManager.GetBomb(
            new BombSessionVO(character.GameDataManager.GameSessionVO.Definition.BombDefinition)
        );
        bomb.VirtualPosition = character.VirtualPosition;
        character.AddToWorld(bomb);
    }

    private void Heal(AbilityDefinitionVO ability)
    {
        // The level's stat is rounded to whole points, each given after an equal share of
        // HealDuration. With a stat of 3 and a duration of 6, points come at 2, 4 and 6. With zero
        // points the loop is skipped, and so is the division.
        int points = Maths.RoundToInt(ability.GetStatForLevel(User.GetAbilityLevel(AbilityTypeEnum.HEAL)));
        // A second heal replaces the first. Without this the field would lose the running
        // sequence, and CancelHeal could no longer stop it.
        CancelHeal();
        m_HealSequence = Tween.Sequence();
        for (int i = 0; i < points; i++)
        {
            m_HealSequence.AppendInterval(character.GameDataManager.InitialSetup.HealDuration / points);
            m_HealSequence.AppendCallback(HealOnePoint);
        }
        m_HealSequence.OnComplete(CancelHeal);
        DeltaTimeManager.RegisterSequence(m_HealSequence);
    }

    private void HealOnePoint()
    {
        if (character.RestoreHitPoints(1) > 0)
            GameDebugUtil.LogMessage("Heal ability +1");
    }
}
