/*
 * Checks which content the game uses when the served app data is whole, broken or out of reach,
 * and how definitions turn into the values of a run. A TestDevice keeps what a launch stores for
 * the next launch on it, and its server can be edited in between. Launches therefore build on one
 * another: a good online launch must come first wherever the local copy is expected to step in.
 */
using System.Text.Json.Nodes;

namespace Corvane.Pallor.WholeGame.Tests.ContentModel;

public sealed class ServedContentTests
{
    [Fact]
    public void The_local_copy_of_the_app_data_gives_the_same_definitions_offline_or_when_the_served_one_is_broken()
    {
        using var device = new TestDevice();
        string served = device.Launch(Definitions);
        Assert.Equal(served, device.Launch(Definitions, new LaunchSetup { IsOffline = true }));

        // One bad stage ID spoils the whole served set, so the game is expected to take the copy
        // from the first launch.
        device.Server.EditAppData(appData =>
            appData["GameDefinition"]!["StageDefinitions"]![2]!["StageID"] = "stage_9"
        );
        Assert.Equal(served, device.Launch(Definitions));
    }

    [Theory]
    [InlineData("StageDefinitions", 0)]
    [InlineData("CharacterDefinitions", 0)]
    [InlineData("MinionDefinitions", 0)]
    [InlineData("CharacterDefinitions", 2)]
    public void App_data_that_lacks_definitions_gives_way_to_the_local_copy_and_without_one_the_game_cannot_start(
        string list,
        int kept
    )
    {
        using var device = new TestDevice();
        string served = device.Launch(Definitions);

        device.Server.EditAppData(appData =>
        {
            var definitions = appData["GameDefinition"]![list]!.AsArray();
            // Keeps the first entries and drops the rest: with kept at 2 and five entries, three
            // go from index 2 on; with 0 the list ends up empty.
            definitions.RemoveRange(kept, definitions.Count - kept);
        });

        Assert.Equal(served, device.Launch(Definitions));
        // The newcomer shares the edited server but has had no earlier launch, hence no local copy
        // to fall back on.
        using var newcomer = new TestDevice(device.Server);
        newcomer.Launch(game =>
        {
            game.WaitForText("UH OH");
            game.CloseWindow();
        });
    }

    private static string Definitions(GameDriver game)
    {
        string json = game.ReachMenu().App.AppDataVO.GameDefinition.Serialization.SerializeToJSONString();
        game.CloseWindow();
        return json;
    }

    [Fact]
    public void A_stages_boss_health_counts_only_after_a_first_win_and_a_boost_only_for_one_run()
    {
        using var device = new TestDevice();
        device.Server.EditAppData(appData =>
            appData["GameDefinition"]!["StageDefinitions"]![2]!["BossHealthMultiplier"] = 10
        );
        device.Launch(game =>
        {
            game.ReachMenu();
            static GameSessionVO NewRun() =>
                GameSessionUtil.CreateGameSession(EpisodeEnum.CITY, EpisodeStageEnum.STAGE_3, CharacterEnum.GRINWICK);
            game.User.EnablePreGameBoost();
            // Must be made before the win is recorded: this run takes the new-player multiplier in
            // place of the stage's 10 and uses up the boost, so the second run shows the 10 and no
            // bonus.
            var first = NewRun();
            game.RecordWins(EpisodeEnum.PIRATE, 1);
            var second = NewRun();

            float forNewPlayers = first.Definition.InitialSetup.NewPlayerBossHealthMultiplier;
            Assert.Equal(
                Maths.RoundToInt(forNewPlayers * first.BossSession.Definition.TotalHitPoints),
                first.BossSession.TotalHitPoints
            );
            Assert.Equal(10 * second.BossSession.Definition.TotalHitPoints, second.BossSession.TotalHitPoints);
            Assert.Equal(
                first.CharacterSession.Definition.PreGameBoostHealthBonus,
                first.CharacterSession.TotalHitPoints - second.CharacterSession.TotalHitPoints
            );
        });
    }

    [Fact]
    public void Upgrades_follow_the_app_data_that_is_live_now()
    {
        using var device = new TestDevice();
        device.Launch(game =>
        {
            var definition = game.ReachTitle().App.AppDataVO.GameDefinition;
            var ability = new AbilityDefinitionVO
            {
                StatInitial = 5,
                StatIncrease = 1,
                CoolDownInitial = 30,
                CoolDownDecrease = 2,
                CostMultiplier = 1.5f,
            };
            var levels = Enumerable.Range(1, 5).ToList();
            // The stat rises on even levels and the cool-down falls on odd ones from 3 up: level 4
            // gives 5 + 2 = 7 and 30 - 2 = 28.
            Assert.Equal([5, 6, 6, 7, 7], levels.ConvertAll(ability.GetStatForLevel));
            Assert.Equal([30, 30, 28, 28, 26], levels.ConvertAll(ability.GetCoolDownForLevel));

            // Replaced after the ability was made, so the costs must come from the live setup.
            // Level 4 lies over the maximum of 3 and costs 0, with an error that has to be
            // announced beforehand.
            definition.InitialSetup = new InitialSetupDefinitionVO
            {
                AbilityMaxLevel = 3,
                AbilityCostInitial = 100,
                AbilityCostStepScale = 1.5f,
                AbilityCostStepInterval = 2,
            };
            game.ExpectError("Undefined cost for level 4");
            Assert.Equal([150, 180, 0], Enumerable.Range(2, 3).Select(ability.GetUpgradeCostForLevel));
        });
    }

    [Fact]
    public void Fortune_goes_without_its_gold_offline_rather_than_fail_the_run()
    {
        using var device = new TestDevice();
        // An online launch comes first so that the offline one has local data with which to reach
        // a run.
        device.Launch(game =>
        {
            game.ReachMenu().JumpToRun(EpisodeEnum.PIRATE);
            game.CloseWindow();
        });
        static bool HasGold(GameDriver game)
        {
            game.ReachMenu().EquipAbilities(AbilityTypeEnum.FORTUNE);
            return game.JumpToRun(EpisodeEnum.PIRATE).Run.GameSessionVO.GoldTallowSoupMaterial is not null;
        }

        Assert.False(device.Launch(HasGold, new LaunchSetup { IsOffline = true }));
        Assert.True(device.Launch(HasGold));
    }
}
