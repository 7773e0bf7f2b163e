/*
 * Plays four runs to their end and shoots the cards that follow: a win on stage 5, a win on stage
 * 2, a loss on stage 3 and a dread run. The outcomes are forced through the driver, not played
 * for. ShootCards pages through the cards of the first three, while the dread run names its two
 * cards itself. Each run after the first starts from the menu again.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>Every card that can follow a run.</summary>
internal sealed class ResultShots : IShotList
{
    private const double CARD_SECONDS = 12;

    public void Take(GameDriver game, Action<string> shoot)
    {
        game.ReachMenu();
        game.SetSoup(1234);
        game.EquipAbilities(AbilityTypeEnum.MAGNET);
        game.App.AppDataVO.Config.LoginUpsellFrequencyByWins = 1;
        game.User.SetCharacterXP(CharacterEnum.GRINWICK, 200);

        game.StartDuel(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_5);
        game.WaitUntil(() => game.IsSteering);
        game.Wait(1);
        game.Press(KeyEnum.DIGIT_1);
        game.Wait(6);
        game.BeatBoss();
        ShootCards("finale");

        // Half a minute in one lane, with few attacks to dodge, gives the reviews their widest figures.
        game.ReachMenu().StartDuel(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_2, attackInterval: 60);
        game.Wait(30);
        game.BeatBoss();
        ShootCards("win");

        game.ReachMenu().StartDuel(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_3);
        game.Wait(9);
        // Set by hand, so the loss comes at this stage of anger whatever the boss did in the nine
        // seconds before.
        game.Boss.AngerState = BossAngerStateEnum.MEDIUM;
        game.LoseToBoss();
        game.WaitFor<GameOverSecondChanceCard>();
        game.Wait(1);
        shoot("second_chance");
        // The offer must be turned down before the losing card is waited for.
        game.Tap("NO THANKS");
        game.WaitFor<GameOverLoseCard>();
        ShootCards("lose");

        game.ReachMenu();
        game.App.GoToGame(EpisodeEnum.PIRATE, EpisodeStageEnum.DREAD, CharacterEnum.GRINWICK);
        game.WaitFor<EpisodeIntroControl>();
        game.Wait(3.5);
        shoot("dread_intro");
        game.WaitUntil(() => game.IsSteering);
        game.Wait(5);
        // Credits a kill without a fight, so the run ends with a boss on its record when the cards
        // are shot.
        game.Run.GameSessionVO.AwardBossKill(game.Run.GameSessionVO.BossSession.Definition);
        game.LoseToBoss();
        game.WaitFor<GameOverDreadCard>();
        game.Wait(CARD_SECONDS);
        shoot("dread");
        game.DealUntil<GameOverKillsCard>();
        game.Wait(CARD_SECONDS);
        shoot("dread_kills");

        void ShootCards(string run)
        {
            game.WaitFor<AbstractGameOverCard>(60);
            // The loop has no bound of its own: it returns at the first card without NEXT. A win
            // with three cards saves win_1, win_2 and win_3, and stops there.
            for (int card = 1; ; card++)
            {
                game.Wait(CARD_SECONDS);
                // Either button will do here, since the last card may offer MENU in place of NEXT.
                game.PressOnUntil(
                    () => game.FindControl("NEXT") is not null || game.FindControl("MENU") is not null,
                    "the cards"
                );
                shoot($"{run}_{card}");
                // Tested after the picture is saved, so that the last card is shot too.
                if (game.FindControl("NEXT") is not { } next)
                    return;
                game.Tap(next);
            }
        }
    }
}
