namespace Corvane.Pallor.Playtest;

/// <summary>
/// The busiest stretch of an episode's fights: its last act, in the boss's last and angriest part, with the boss
/// attacking and minions out. The boss is kept from dying so that the stretch lasts as long as it is measured.
/// </summary>
internal sealed class HeaviestMoment
{
    private const double RAGE_PATIENCE_SECONDS = 400;
    private const double ATTACK_PATIENCE_SECONDS = 120;

    private readonly Pilot m_Pilot;
    private readonly BossSessionVO m_Boss;
    private readonly int m_HitPoints;

    private HeaviestMoment(Pilot pilot, BossSessionVO boss) =>
        (m_Pilot, m_Boss, m_HitPoints) = (pilot, boss, boss.CurrentHitPoints);

    /// <summary>From the menu, plays the last act without drawing until the moment comes.</summary>
    public static HeaviestMoment Reach(GameDriver game, EpisodeEnum episode)
    {
        var pilot = new Pilot(game.JumpToRun(episode, EpisodeStageEnum.STAGE_5), Skill.Ordinary);
        if (
            !pilot.PlayUntil(
                () => game.Boss is { AngerState: BossAngerStateEnum.HEAVY, IsBossInPlay: true },
                RAGE_PATIENCE_SECONDS
            )
        )
            throw game.Failure($"The boss of {episode} never flew into a rage.");

        var moment = new HeaviestMoment(pilot, game.Boss.BossSessionVO);
        for (double limit = game.Host.Clock.Seconds + ATTACK_PATIENCE_SECONDS; !IsHeaviest(game); game.Step())
        {
            if (game.Host.Clock.Seconds > limit)
                throw game.Failure($"The boss of {episode} never attacked in a rage with minions out.");
            moment.Steer();
        }
        return moment;
    }

    /// <summary>Queues this frame's keys, and heals the boss of last frame's hits.</summary>
    public void Steer()
    {
        m_Boss.CurrentHitPoints = Math.Max(m_Boss.CurrentHitPoints, m_HitPoints);
        m_Pilot.Steer();
    }

    private static bool IsHeaviest(GameDriver game) =>
        game.Boss is { IsBossInPlay: true, ActiveAttack: not null }
        && game.Run.GameplayDirector.ActiveMinions().Count > 0;
}
