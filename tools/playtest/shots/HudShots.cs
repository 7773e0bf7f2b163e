/*
 * Shows the tutorial first, then starts a run and follows it from the intro through the countdown
 * to play and the pause dialog. In play, a Pilot steers the runner while the ability's effect and
 * cool-down pass.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>The tutorial's pages, the intro, the display and the pause dialog.</summary>
internal sealed class HudShots : IShotList
{
    public void Take(GameDriver game, Action<string> shoot)
    {
        game.ReachMenu();
        ShootTutorial(game, shoot);

        // Abilities are chosen before the run starts, and the first one is the one that key 1 uses
        // below.
        game.EquipAbilities(AbilityTypeEnum.FORTUNE, AbilityTypeEnum.HEAL);
        game.App.GoToGame(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1, CharacterEnum.GRINWICK);
        game.WaitForText("Act I");
        game.Wait(1.5);
        shoot("intro");
        game.WaitUntil(() => game.Hud.CountdownImage.SceneObject.ActiveSelf);
        game.Wait(0.4);
        shoot("countdown");
        game.Wait(2.4);
        shoot("go");

        game.WaitUntil(() => game.IsSteering);
        game.Wait(1.2);
        game.Press(KeyEnum.DIGIT_1);
        var pilot = new Pilot(game, Skill.Ordinary);
        pilot.Play(7);
        // Takes off 5 hit points shortly before the picture, so that the display has a loss of
        // health to show.
        game.Run.GameSessionVO.CharacterSession.CurrentHitPoints -= 5;
        pilot.Play(0.8);
        shoot("fortune");
        pilot.Play(14);
        shoot("cool_down");
        game.Press(KeyEnum.P);
        game.WaitForPlayIn<ModalPauseContent>();
        shoot("pause");
    }

    private static void ShootTutorial(GameDriver game, Action<string> shoot)
    {
        var tutorial = new PromptTutorialController();
        game.App.ContentManager.Show(tutorial);
        var content = game.WaitForPlayIn<PromptTutorialContent>();
        // Pages must be declared in the order the tutorial shows them, because each wait ends only
        // on its own page and the move then leads to the next.
        foreach (var page in Enum.GetValues<TutorialPages>())
        {
            game.WaitUntil(() => tutorial.CurrentPage == page && !tutorial.AnimationInProgress);
            shoot($"tutorial_{(int)page + 1}");
            game.MakeTutorialMove(page);
        }
        game.WaitUntil(() => content.IsDestroyed);
    }
}
