/*
 * Sets up a player's levels, slots and soup first, then opens the ability, character and
 * customisation panels in turn and shoots them. The levels are set at the title, so the menu is
 * reached with them already in place. ShootSoon gives a panel one second after a tap or a scroll
 * before its picture is taken.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>The ability, character and customisation panels, in each of their states.</summary>
internal sealed class PanelShots : IShotList
{
    public void Take(GameDriver game, Action<string> shoot)
    {
        game.ReachTitle().User.SetCharacterLevel(CharacterEnum.GRINWICK, 7);
        game.User.AddCharacterXP(CharacterEnum.GRINWICK, 120);
        // The level comes from the game definition, so the shield stays at its cap when that
        // number changes.
        game.User.SetAbilityLevel(
            AbilityTypeEnum.SHIELD,
            game.App.AppDataVO.GameDefinition.InitialSetup.AbilityMaxLevel
        );
        game.User.SetAbilityLevel(AbilityTypeEnum.BOMB, 4);
        game.User.UnlockedAbilitySlotCount = 2;
        game.ReachMenu().SetSoup(48250);

        var abilities = game.OpenPanel<AbilityUpgradeControl>(game.EpisodeSelect.m_AbilityControls[0]);
        shoot("ability_max");
        // The enum's value serves as the index, so the controls must be found in the order of
        // AbilityTypeEnum.
        game.Tap(game.FindAll<AbilitySelectionControl>()[(int)AbilityTypeEnum.MAGNET]);
        ShootSoon("ability_locked");
        game.Tap(game.FindAll<AbilitySelectionControl>()[(int)AbilityTypeEnum.BOMB]);
        game.Tap(abilities.m_EquipButton);
        ShootSoon("ability_owned");
        game.OpenPanel<EpisodeSelectControl>(abilities.m_DoneButton);
        shoot("loadout");

        var characters = game.OpenCharacters();
        ShootSoon("character_grinwick");
        foreach (var locked in CharacterConstants.CHARACTER_ORDER.Skip(1))
        {
            game.Tap(game.CharacterButton(locked));
            ShootSoon($"character_{locked.ToString().ToLowerInvariant()}");
            // Closes this character's offer before the loop taps the next button.
            game.Tap(characters.m_CancelButton);
        }

        var wardrobe = game.OpenCustomization();
        ShootSoon("costume_equipped");
        // These are positions in the list of skins; if the list is reordered, the pictures keep
        // their names but show other costumes.
        foreach (var (index, name) in new[] { (2, "locked"), (5, "for_sale"), (9, "gold") })
        {
            game.ScrollToSkin(index);
            ShootSoon($"costume_{name}");
        }

        game.Tap(wardrobe.m_WeaponsTabButton);
        ShootSoon("weapon_equipped");
        game.Tap("LARGE");
        game.ScrollToSkin(1);
        ShootSoon("weapon_locked");

        void ShootSoon(string name)
        {
            game.Wait(1);
            shoot(name);
        }
    }
}
