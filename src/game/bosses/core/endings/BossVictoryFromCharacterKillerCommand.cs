/*
 * Plays two reactions side by side, the killer's and the character's, and moves on to the result
 * cards after both have reported back. Each handler sets its own flag and calls CheckCompletion,
 * so the order of arrival does not matter. The base command ends the scene sooner if the prompt
 * begins showing its cards first.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The ending when something other than the boss has killed the character.</summary>
public sealed class BossVictoryFromCharacterKillerCommand(ICharacterKiller characterKiller) : BossBaseVictoryCommand
{
    private bool m_IsCharacterKillerComplete;
    private bool m_IsCharacterComplete;

    protected override void ExecuteActual()
    {
        base.ExecuteActual();
        CameraRig.TransitionToMode(CameraModeEnum.CHARACTER_DEATH_BY_OBSTACLE, null, false);
        // Subscribed before the call below, so a killer that finishes at once is still counted.
        characterKiller.OnHandleCharacterKilledComplete += HandleKillerComplete;
        characterKiller.OnHandleCharacterKilled();
        Character.OnDeathByObstacleComplete += HandleCharacterComplete;
        Character.DeathByObstacle();
        Boss.CharacterDeathByObstacle();
    }

    protected override void DisposeSelf()
    {
        characterKiller.OnHandleCharacterKilledComplete -= HandleKillerComplete;
        Character.OnDeathByObstacleComplete -= HandleCharacterComplete;
        base.DisposeSelf();
    }

    private void HandleKillerComplete(object? sender, EventArgs args)
    {
        // Released so that a repeated event cannot start the pause twice.
        characterKiller.OnHandleCharacterKilledComplete -= HandleKillerComplete;
        m_IsCharacterKillerComplete = true;
        CheckCompletion();
    }

    private void HandleCharacterComplete()
    {
        Character.OnDeathByObstacleComplete -= HandleCharacterComplete;
        m_IsCharacterComplete = true;
        CheckCompletion();
    }

    private void CheckCompletion()
    {
        if (m_IsCharacterKillerComplete && m_IsCharacterComplete)
            ShowGameOverAfterPause();
    }
}
