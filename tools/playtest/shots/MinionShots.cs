namespace Corvane.Pallor.Playtest;

/// <summary>Each minion as it arrives, winds up, strikes and dies.</summary>
internal sealed class MinionShots : IShotList
{
    private const int REWARD_LOOKS = 20;
    private const double REWARD_LOOK_SECONDS = 0.05;

    public void Take(GameDriver game, Action<string> shoot)
    {
        game.ReachMenu().StartCalmRun();
        foreach (var kind in MinionConstants.MINION_ORDER)
        {
            string name = kind.ToString().ToLowerInvariant();
            var minion = game.Summon(kind);
            game.Wait(1.4);
            shoot($"{name}_1_portal");
            game.WaitUntil(() => game.Effects(EffectConstants.ID_MINION_TELEGRAPH_TARGET).Count > 0);
            game.Wait(1.7);
            shoot($"{name}_2_wind_up");
            game.Wait(kind == MinionOptionsEnum.JUMPER ? 0.55 : 0.7);
            shoot($"{name}_3_strike");
            game.HealRunner();
            game.Wait(0.5);
            minion.TakeHitFromBombSplash(minion.MinionSessionVO.CurrentHitPoints);
            game.Wait(0.3);
            shoot($"{name}_4_death");

            // Twenty looks through the first second of the reward's flight, in which each of its lines spins round.
            game.WaitUntil(() => game.Effects(EffectConstants.ID_MINION_REWARD_INDICATOR).Count > 0);
            for (int look = 1; look <= REWARD_LOOKS; look++)
            {
                game.Wait(REWARD_LOOK_SECONDS);
                shoot($"{name}_5_reward_{look:D2}");
            }
        }
    }
}
