/*
 * Plays two duels for each episode and takes pictures at set moments. The first duel cues each
 * attack in turn and ends with the boss beaten; the second, at the dread stage, shows its death,
 * its resurrection and then the runner's defeat. Waits on the game's state find the start of each
 * moment, and Film adds fixed delays from there, so its delays add up: 1.5, 1.2 and 3.2 give
 * pictures at 1.5, 2.7 and 5.9 seconds.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>Every boss's entrance, each of its attacks at the wind-up and at the strike, and its endings.</summary>
internal sealed class BossShots : IShotList
{
    private const float WIND_UP_SHARE = 0.8f;
    private const float STRIKING_DISTANCE = 4;

    public void Take(GameDriver game, Action<string> shoot)
    {
        game.ReachMenu();
        foreach (var (episode, attacks) in BossJourneys.EPISODE_ATTACKS)
        {
            var name = episode.ToString().ToLowerInvariant();
            game.StartDuel(episode);
            game.WaitUntil(() => game.Boss.VirtualPositionY == 0);
            Film($"{name}_entrance", 0.7);

            foreach (var id in attacks.Append(BossBehaviourConstants.ID_ATTACK_THROWN_OBSTACLE))
            {
                var attack = game.CueAttack(id);
                // Only the part of the ID after its last underscore goes into the name.
                var shot = $"{name}_{id.Split('_')[^1]}";
                // For a telegraph of 2 seconds, the wind-up is taken at 1.6 seconds and the
                // release 0.4 seconds after the full 2.
                game.WaitUntil(() => attack.ElapsedTelegraphTime >= WIND_UP_SHARE * attack.TelegraphLoopDuration);
                shoot($"{shot}_wind_up");
                game.WaitUntil(() => attack.ElapsedTelegraphTime >= attack.TelegraphLoopDuration);
                Film($"{shot}_release", 0.4);
                game.WaitUntil(() => IsStriking(game));
                shoot($"{shot}_strike");
            }

            game.WaitUntil(() => game.Boss.ActiveAttack == null);
            game.BeatBoss();
            Film($"{name}_runaway", 1.5, 1.2, 3.2);
            game.ReachMenu();

            game.StartDuel(episode, EpisodeStageEnum.DREAD);
            game.WaitUntil(() => game.Boss.IsBossInPlay);
            game.BeatBoss();
            game.WaitUntil(() => game.Boss.BossSessionVO.InPlayState == BossInPlayStateEnum.DYING);
            Film($"{name}_death", 0.8, 3.2);
            game.WaitUntil(() => game.Run.CameraRig.ActiveMode == CameraModeEnum.BOSS_RESURRECT_FLOATING);
            Film($"{name}_resurrection", 1, 1);
            // The runner can only lose to a boss that is back in play, so both it and the steering
            // must have returned first.
            game.WaitUntil(() => game.Boss.IsBossInPlay && game.IsSteering);
            game.LoseToBoss();
            Film($"{name}_victory", episode == EpisodeEnum.LIBRARY ? 2.85 : 1.75, 0.6, 1);
            game.ReachMenu();
        }

        // One picture after each of these waits.
        void Film(string name, params double[] waits)
        {
            for (var i = 0; i < waits.Length; i++)
            {
                game.Wait(waits[i]);
                // A single picture keeps the plain name; several are numbered from 1.
                shoot(waits.Length == 1 ? name : $"{name}_{i + 1}");
            }
        }
    }

    /// <summary>
    /// Attacks strike in different ways, so any one sign is enough: the boss within 8 units, a
    /// projectile less than 4 away on the positive side, or a collider in the boss's collision rig.
    /// </summary>
    private static bool IsStriking(GameDriver game) =>
        game.Behind(game.Boss) < 2 * STRIKING_DISTANCE
        || game.Actors<Projectile>(ActorTypeEnum.PROJECTILE)
            .Exists(shot => game.Behind(shot) is > 0 and < STRIKING_DISTANCE)
        || game.Boss.BossCollisionRig.GetComponentInChildren<Collider>() != null;
}
