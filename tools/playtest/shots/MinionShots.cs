namespace Corvane.Pallor.Playtest;

/// <summary>Each minion as it arrives, winds up, strikes and dies.</summary>
internal sealed class MinionShots : IShotList
{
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
            game.Wait(1.45);
            shoot($"{name}_5_reward");
        }
    }
}
