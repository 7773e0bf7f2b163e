/*
 * Takes each character through a stage and shoots its opening, its weapon, a hit and a fall; one
 * of them shows the abilities as well. The helpers place pickups and dangers a set distance ahead
 * of the runner, then wait just long enough for the moment to be on screen, so distances and waits
 * must be changed together. ShowHarm comes last because it leaves the runner fallen, and the next
 * character starts from the menu.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>The runners at work: the opening, weapons in hand, each ability, a hit and a fall.</summary>
internal sealed class RunnerShots : IShotList
{
    public void Take(GameDriver game, Action<string> shoot)
    {
        game.ReachTitle();
        game.User.SetAbilityLoadout([AbilityTypeEnum.BOMB, AbilityTypeEnum.FORTUNE]);
        game.User.SetActiveCharacterSkin(CharacterEnum.LUPIN, "lupin_episode_1");
        game.User.SetActiveCharacterSkin(CharacterEnum.CELESTA, "celesta_gold");
        foreach (var character in Enum.GetValues<CharacterEnum>())
        {
            // Declared inside the loop so that it takes in the present character: "hurt" is saved
            // as grinwick_hurt for GRINWICK. The helpers get it as a delegate and need not know
            // whose pictures they take.
            void After(double seconds, string moment)
            {
                game.Wait(seconds);
                shoot($"{character.ToString().ToLowerInvariant()}_{moment}");
            }

            game.ReachMenu().App.GoToGame(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1, character);
            // While the manager or the character is still null the comparison is false, so this
            // waits through the loading and then until the runner has moved on from the starting
            // place.
            game.WaitUntil(() =>
                GameDataManager.Instance?.Character?.VirtualPositionZ
                > GameDataManager.Instance?.InitialSetup.InitialCharacterVirtualZ
            );
            After(0.3, "opening");
            game.WaitUntil(() => game.IsSteering && game.Run.Boss.IsBossInPlay);
            // The cast goes by number, so the two enums must list their members in matching order
            // for a character to get the intended weapon.
            ShowWeapon(game, (WeaponSizeEnum)character, After);
            if (character == CharacterEnum.GRINWICK)
                ShowAbilities(game, After);
            ShowHarm(game, After);
        }
    }

    /// <summary>
    /// A point on the ground, measured from where the runner is at the time of the call; it must be
    /// worked out afresh for each spawn, as the runner keeps moving.
    /// </summary>
    private static Vector3 Ahead(GameDriver game, float distance, float x = 0) =>
        new(x, 0, game.Run.Character.VirtualPositionZ + distance);

    private static void ShowWeapon(GameDriver game, WeaponSizeEnum size, Action<double, string> after)
    {
        var items = game.Run.GameplayDirector.Items;
        items.HandleOnSpawnWeaponPickup(Ahead(game, 2), size);
        items.HandleOnSpawnWeaponPickup(Ahead(game, 11, 2), size);
        items.HandleOnSpawnHealthPickup(Ahead(game, 11, -2));
        items.HandleOnSpawnTallowSoupPickup(Ahead(game, 12), TallowSoupTypeEnum.X4, true);
        after(0.5, "holding");
        game.Press(KeyEnum.SPACE);
        after(0.2, "throw");
        game.Press(KeyEnum.UP);
        after(0.25, "jump");
        // Pressed 0.25 seconds into the jump, while the runner is in the air. The stomp's moment
        // is then waited for by its flag, not by a guessed time.
        game.Press(KeyEnum.DOWN);
        game.WaitUntil(() => game.Run.Character.WasRecentlyStomping);
        after(0.05, "stomp");
    }

    private static void ShowAbilities(GameDriver game, Action<double, string> after)
    {
        var session = game.Run.GameSessionVO;
        foreach (
            var ability in new[]
            {
                AbilityTypeEnum.BOMB,
                AbilityTypeEnum.SHIELD,
                AbilityTypeEnum.MAGNET,
                AbilityTypeEnum.FORTUNE,
            }
        )
        {
            // Activated on the session itself and not by a key, so abilities outside the loadout,
            // which holds BOMB and FORTUNE, can be shown too.
            session.ActivateAbility(session.Definition.GetAbilityDefinitionByType(ability));
            game.Wait(0.3);
            // Gives the shield something to meet while it is up.
            if (ability == AbilityTypeEnum.SHIELD)
                game.Run.GameplayDirector.Items.HandleOnSpawnDanger(Ahead(game, 5));
            // The cans run through three lanes twice: can % 3 * 2 - 2 gives -2, 0, 2, -2, 0, 2, at
            // distances 8 to 13.
            for (int can = 0; can < 6; can++)
                game.Run.GameplayDirector.Items.HandleOnSpawnTallowSoupPickup(
                    Ahead(game, 8 + can, can % 3 * 2 - 2),
                    TallowSoupTypeEnum.X1,
                    false
                );
            after(0.45, ability.ToString().ToLowerInvariant());
            if (ability == AbilityTypeEnum.BOMB)
            {
                game.WaitFor<BombExplosionEffect>();
                after(0.2, "blast");
            }
            // Makes good any harm taken, so the runner lasts through the four abilities. The wait
            // below lets this one end before the next is activated.
            session.CharacterSession.CurrentHitPoints = session.CharacterSession.TotalHitPoints;
            game.WaitUntil(() => session.ActiveAbilityDefinition is null);
        }
    }

    private static void ShowHarm(GameDriver game, Action<double, string> after)
    {
        var (items, runner) = (game.Run.GameplayDirector.Items, game.Run.Character);
        items.HandleOnSpawnDanger(Ahead(game, 2));
        after(0.55, "hurt");
        // The first hit leaves the runner invincible for a while; the obstacle has to come after
        // that, and with one hit point left, for the crash to bring the fall.
        game.WaitUntil(() => !runner.IsInvincibleDueToHit);
        runner.CharacterSessionVO.CurrentHitPoints = 1;
        items.HandleOnSpawnObstacle(Ahead(game, 2), ObstacleSizeEnum.MEDIUM);
        after(0.35, "crash");
        after(1.3, "fallen");
    }
}
