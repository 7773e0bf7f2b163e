namespace Corvane.Pallor.Run;

/// <summary>An actor other than the boss that can kill the character, and reacts before the run ends.</summary>
public interface ICharacterKiller
{
    event EventHandler? OnHandleCharacterKilledComplete;

    void OnHandleCharacterKilled();
}
