/*
 * Follows one run frame by frame and sums it up in a record that prints as one aligned line. Play
 * needs a run in progress: it watches, steers and steps until the game reports the run over, then
 * reads the outcome from the session it took at the start. A run that stalls or lasts too long
 * throws and leaves no record.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>How one run went.</summary>
public sealed record RunRecord(
    EpisodeEnum Episode,
    EpisodeStageEnum Stage,
    int Level,
    bool IsWon,
    double Seconds,
    int Damage,
    int HitPoints,
    int Soup,
    string Hurts
)
{
    private const double STANDSTILL_SECONDS = 60;
    private const double LONGEST_RUN_SECONDS = 900;

    /// <summary>
    /// Plays the present run to its ending. The hardest stage has no win, so there the resurrected boss counts as one,
    /// and the runner is then left to its fate.
    /// </summary>
    /// <param name="pilot">Null for a player who does nothing.</param>
    public static RunRecord Play(GameDriver game, Pilot? pilot, EpisodeEnum episode, EpisodeStageEnum stage)
    {
        var session = game.Run.GameSessionVO;
        int level = game.User.GetCharacterLevel(game.User.ActiveCharacter);
        double began = game.Host.Clock.Seconds;
        bool hasRisen = false;
        var (lastProgress, movedOnAt) = (Progress(), began);
        for (; !game.IsRunOver; game.Step())
        {
            double now = game.Host.Clock.Seconds;
            // A change in any of the four values restarts the 60-second limit, which is measured
            // on the game's clock. The 900-second limit counts from the start and is not
            // restarted.
            if (Progress() != lastProgress)
                (lastProgress, movedOnAt) = (Progress(), now);
            if (now - movedOnAt > STANDSTILL_SECONDS || now - began > LONGEST_RUN_SECONDS)
                throw game.Failure(
                    $"{episode} {stage} does not move on; the boss is {session.BossSession.InPlayState} and {game.Run.Boss.BehaviourState}."
                );

            // Stays true once a counted kill and a boss in play have coincided. From that frame on
            // the pilot no longer steers, but both time limits still apply.
            hasRisen |= session.BossKillCounter > 0 && game.Run.Boss.IsBossInPlay;
            if (!hasRisen)
                pilot?.Steer();
        }

        bool isWon = stage == EpisodeStageEnum.DREAD ? hasRisen : session.BossKillCounter > 0;
        // Kinds that did no damage are left out, so an unhurt runner gives an empty string.
        string hurts = string.Join(
            " ",
            session.DamageMap.Where(kind => kind.Value > 0).Select(kind => $"{kind.Key}={kind.Value}")
        );
        return new(
            episode,
            stage,
            level,
            isWon,
            game.Host.Clock.Seconds - began,
            session.DamageReceived,
            session.CharacterSession.TotalHitPoints,
            session.TotalTallowSoupObtained,
            hurts
        );

        (int, int, int, BossInPlayStateEnum) Progress() =>
            (
                session.BossSession.CurrentHitPoints,
                session.CharacterSession.CurrentHitPoints,
                session.ExperiencePointsCollected,
                session.BossSession.InPlayState
            );
    }

    /// <summary>
    /// The widths are minimums, and "won " carries a space to match "lost", so that successive
    /// lines form columns.
    /// </summary>
    public override string ToString() =>
        $"{Episode, -8} {Stage, -7} level {Level, 2}  {(IsWon ? "won " : "lost")} in {Seconds, 3:F0} s  damage {Damage, 2}/{HitPoints}  soup {Soup, 3}  {Hurts}";
}
