/*
 * Plays the boss's death: ExecuteActual starts a rage and fall back with Die as its callback, and
 * Die marks the boss dead, sets the angry face and starts the collapse.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Marlow rages one last time, slews round and keels over.</summary>
public sealed class PirateDeathCommand : BossBaseDeathCommand
{
    private const float LOSE_ANIMATION_SPEED = 0.75f;
    private const float SLEW_DEGREES = -24;

    protected override float SlowDownDuration => 2.5f;
    protected override float EndWaitDuration => 1.5f;

    protected override void ExecuteActual()
    {
        base.ExecuteActual();
        RageAndFallBack(Die);
        WatchBoss();
    }

    /// <summary>
    /// Turns the boss by 24 degrees in the negative direction.
    /// </summary>
    protected override void HandleOnDeathStart() => Orient(SLEW_DEGREES, EaseEnum.IN_OUT_QUAD);

    private void Die()
    {
        Boss.DeathByCharacter();
        ChangeFace(BossAnimationConstants.TRIGGER_FACE_ANGRY_FACE);
        Collapse(LOSE_ANIMATION_SPEED);
    }
}
