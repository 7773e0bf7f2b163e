namespace Corvane.Pallor.Bosses;

/// <summary>Plays a boss's sounds; its public methods are the cues that the boss's clips call by name.</summary>
public abstract class BossEventSFX : VBehaviour
{
    /// <summary>The one looping sound that a boss's cues start and stop.</summary>
    protected HeldSound Loop { get; } = new();

    protected static BossInPlayStateEnum? PlayState => GameDataManager.Instance?.GameSessionVO.BossSession.InPlayState;

    /// <summary>False once an attack has been dropped, though its clip may still be playing out.</summary>
    protected static bool IsAttacking => GameDataManager.Instance?.Boss.ActiveAttack != null;

    public void ResurrectionOutro() => Effect("BossResurrectionOutro.wav");

    /// <summary>Ends any loop that belongs to an attack, whose closing cue may never come.</summary>
    internal virtual void SilenceAttack() { }

    protected static void Voice(string clip) => BossAudio.PlayVoice(clip);

    protected static void Effect(string clip) => RunSound.Play(clip);

    protected static void Jump(string clip)
    {
        if (PlayState != BossInPlayStateEnum.TRANSITION_INTO_PLAY)
            Voice(clip);
    }

    protected static void Land(string clip)
    {
        if (PlayState != BossInPlayStateEnum.TRANSITION_OUT_OF_PLAY)
            Voice(clip);
    }

    protected override void DisposeSelf()
    {
        Loop.Stop();
        base.DisposeSelf();
    }
}
