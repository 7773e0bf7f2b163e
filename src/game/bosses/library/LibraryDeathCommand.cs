/*
 * Plays the boss's death: ExecuteActual starts a rage and fall back with Die as its callback, and
 * Die then schedules the death sound, marks the boss dead and starts the collapse.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Quillan rages one last time, totters and topples.</summary>
public sealed class LibraryDeathCommand : BossBaseDeathCommand
{
    private const float LOSE_ANIMATION_SPEED = 0.6f;
    private const float DEATH_AUDIO_DELAY = 0.6f;

    private readonly HeldSound m_DeathAudio = new();

    protected override float SlowDownDuration => 0.5f;
    protected override float EndWaitDuration => 2;

    protected override void ExecuteActual()
    {
        base.ExecuteActual();
        RageAndFallBack(Die);
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_HURT_FACE);
        WatchBoss();
    }

    protected override void DisposeSelf()
    {
        // Held in a field so that disposal can cut the sound off.
        m_DeathAudio.Stop();
        base.DisposeSelf();
    }

    private void Die()
    {
        Wait(DEATH_AUDIO_DELAY, () => m_DeathAudio.Play("QuillanDeath.wav", AudioConstants.GROUP_SFX));
        Boss.DeathByCharacter();
        Collapse(LOSE_ANIMATION_SPEED);
    }
}
