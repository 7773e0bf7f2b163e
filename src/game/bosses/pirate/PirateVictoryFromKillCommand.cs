namespace Corvane.Pallor.Bosses;

/// <summary>Marlow snatches up the character and chews it.</summary>
public sealed class PirateVictoryFromKillCommand()
    : BossBaseVictoryFromKillCommand("Lose_PirateBoss", BOSS_OFFSET_TO_SYNC_ANIMATIONS)
{
    public const float BOSS_OFFSET_TO_SYNC_ANIMATIONS = 8.206f;
}
