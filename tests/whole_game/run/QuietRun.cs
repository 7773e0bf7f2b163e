/*
 * Starts a real run whose track stays empty and whose boss stays idle, and gives tests short ways
 * to act in it. Play edits the definition on the test server before launch, since the game loads
 * it from there, then prepares the profile at the title, enters the run and waits out the boss's
 * opening attack before calling the script. Quieten makes the basic changes and a test's own edit
 * comes after it, so the edit wins. The extension members add shortcuts to GameDriver and work
 * only once a run exists.
 */
using System.Text.Json.Nodes;

namespace Corvane.Pallor.WholeGame.Tests.Run;

/// <summary>A real run on an empty track, with a boss that has had its one attack, for a test to lay its own things on.</summary>
internal static class QuietRun
{
    private const float NEVER = 1e6f;

    /// <param name="prepare">Runs at the title, to set up the profile.</param>
    /// <param name="edit">Changes the game definition further.</param>
    public static void Play(
        Action<GameDriver> script,
        CharacterEnum character = CharacterEnum.GRINWICK,
        EpisodeStageEnum stage = EpisodeStageEnum.STAGE_1,
        Action<UserVO>? prepare = null,
        Action<JsonNode>? edit = null
    )
    {
        using var device = new TestDevice();
        device.Server.EditAppData(appData =>
        {
            Quieten(appData["GameDefinition"]!);
            edit?.Invoke(appData["GameDefinition"]!);
        });
        device.Launch(game =>
        {
            game.ReachTitle();
            prepare?.Invoke(game.User);
            game.ReachMenu().JumpToRun(EpisodeEnum.PIRATE, stage, character);
            // The boss still makes one attack despite the long interval. Waiting first for its
            // start and then for its end keeps the second wait from passing before the attack has
            // begun.
            game.WaitUntil(() => game.Run.Boss.ActiveAttack is not null);
            game.WaitUntil(() => game.Run.Boss.BehaviourState == BossBehaviourStateEnum.NONE);
            game.Wait(4);
            script(game);
        });
    }

    public static Action<UserVO> Equip(params AbilityTypeEnum[] abilities) =>
        user =>
        {
            // One slot for each ability, opened before the loadout is set, so that the whole list
            // fits. The first ability is then used with the digit 1 key.
            user.UnlockedAbilitySlotCount = abilities.Length;
            foreach (var ability in abilities)
                user.UnlockAbility(ability);
            user.SetAbilityLoadout(abilities);
        };

    /// <summary>Lays one item every four rows, in an outer lane.</summary>
    public static void Repeat(JsonNode game, string itemType) =>
        game["SpawnDefinition"]!["DefaultSpawnData"]!["Patterns"]![0]!["Items"]!
            .AsArray()
            .Add(new JsonObject { ["ItemType"] = itemType, ["GridPosX"] = 1 });

    /// <summary>
    /// These read through game.Run on each access, so they follow the current run and hold nothing
    /// of their own.
    /// </summary>
    extension(GameDriver game)
    {
        public Character Runner => game.Run.Character;
        public GameSessionVO Session => game.Run.GameSessionVO;
        public ItemSpawner Items => game.Run.GameplayDirector.Items;

        /// <summary>A point on the ground, that far ahead of the runner.</summary>
        public Vector3 Ahead(float distance, LaneEnum lane = LaneEnum.MIDDLE) =>
            new(game.Run.InitialSetup.LaneOffsets[lane], 0, game.Runner.VirtualPositionZ + distance);

        // Copies the actors into a new list, so a test can keep it while the game adds or culls
        // actors.
        public List<AbstractActor> Actors(ActorTypeEnum type) => [.. game.Run.GameplayDirector.GetActorsOfType(type)];

        public bool Shows(string effectID) =>
            game.Actors(ActorTypeEnum.EFFECT).Exists(effect => ((Effect)effect).CurrentEffectID == effectID);

        public Vector3 OnScreen(AbstractActor actor) => game.Run.Camera.WorldToViewportPoint(actor.Transform.Position);

        public void Arm(WeaponSizeEnum size)
        {
            // Laid in the runner's current lane, 3 units ahead. The wait of 0.6 s lets the runner
            // reach the pickup, so the weapon is in hand on return.
            game.Items.HandleOnSpawnWeaponPickup(game.Ahead(3, game.Runner.LaneModule.CurrentLane), size);
            game.Wait(0.6);
        }

        public void Swipe(float x, float y)
        {
            var centre = new Vector2(Screen.Width, Screen.Height) / 2;
            // Drags 60 pixels for each unit of direction in 0.05 s, quick enough to count as a
            // swipe. A direction of (0, 1) makes the runner jump.
            game.Drag(centre, centre + new Vector2(x, y) * 60, 0.05);
        }

        /// <summary>A ramp and three platforms, from that far ahead.</summary>
        public void LayRaisedRoad(float distance, LaneEnum lane)
        {
            const float DEPTH = 3.25f;
            var start = game.Ahead(distance, lane);
            for (int i = 0; i < 4; i++)
            {
                // With the runner at 0 and a distance of 10, the ramp covers 10 to 13.25 and the
                // three platforms follow on to 23.
                float z = start.Z + i * DEPTH;
                game.Items.HandleOnSpawnPlatform(start with { Z = z + DEPTH / 2 }, i == 0);
                // The visible piece and the height data are given separately and must cover the
                // same stretch. The piece is placed by its middle, the data by its ends, and only
                // the ramp starts at height 0.
                game.Run.GameplayDirector.HandleOnRegisterPlatformData(
                    new()
                    {
                        Lane = lane,
                        Start = new(z, i == 0 ? 0 : PlatformConstants.HEIGHT),
                        End = new(z + DEPTH, PlatformConstants.HEIGHT),
                    }
                );
            }
        }
    }

    private static void Quieten(JsonNode game)
    {
        // One pattern without items keeps the track bare and leaves an entry at index 0 for Repeat
        // to add to.
        game["SpawnDefinition"]!["DefaultSpawnData"]!["Patterns"] = JsonNode.Parse(
            """[{ "Priority": "COMMON", "Items": [] }]"""
        );
        game["SpawnDefinition"]!["DefaultSpawnData"]!["GridSpacesBetweenPatterns"] = 4;
        foreach (var stage in game["StageDefinitions"]!.AsArray())
        {
            stage!["BossAttackInterval"] = NEVER;
            stage["MinionSpawnLimit"] = 0;
        }
        // Enough hit points for the boss to survive the damage that a test deals it.
        foreach (var boss in game["BossDefinitions"]!.AsArray())
            boss!["TotalHitPoints"] = 200;
    }
}
