/*
 * Checks which meshes and textures are handed to the renderer when a fight starts. A recording
 * renderer replaces the graphics device after the menu is reached and before the duel starts, so
 * its Prepared collection holds what was made ready from then on. The test compares that
 * collection with the art of each minion kind and each weapon.
 */
namespace Corvane.Pallor.WholeGame.Tests.Run;

public sealed class FightArtTests
{
    private static readonly string[] s_Minions = ["Walker", "Flyer", "Jumper"];

    /// <summary>
    /// The libraries of the minions and the weapons stay loaded between fights, and with them whatever the renderer
    /// was made to hold of their art.
    /// </summary>
    [Fact]
    public void A_fight_makes_ready_the_art_of_its_own_minions_and_of_the_runners_weapons_and_of_no_others() =>
        TestDevice.PlayFromMenu(game =>
        {
            var renderer = new HeadlessRenderer { Prepared = [] };
            Graphics.Device = renderer;
            game.StartDuel(EpisodeEnum.CITY);
            var definition = game.App.AppDataVO.GameDefinition;
            var carried = Enum.GetValues<WeaponSizeEnum>()
                .Select(size => game.User.GetActiveWeaponSkin(CharacterEnum.GRINWICK, size))
                .ToHashSet();

            // True only if every mesh of the prefab was prepared, inactive parts included, so one
            // missing mesh is enough for false.
            bool IsMade(string key) =>
                AssetManager
                    .Instance.CreateUnmanagedAsset<SceneObject>(key)
                    .GetComponentsInChildren<MeshRenderer>(includeInactive: true)
                    .All(part => renderer.Prepared!.Contains(part.Mesh!));

            // The city's first stage sends walkers alone.
            Assert.Equal([true, false, false], s_Minions.Select(kind => IsMade($"Visual_Minion_{kind}.prefab")));
            // Three different skins, one for each size, so the loop below meets carried weapons as
            // well as others.
            Assert.Equal(3, carried.Count);
            foreach (var weapon in definition.WeaponDefinitions)
            {
                bool isCarried = carried.Contains(weapon.ID);
                string pickup = definition.GetPickupWeaponDefinitionByID(weapon.PickupID).VisualPrefabID;
                // The ID stands on both sides so that a failure names the weapon. The display
                // prefab is expected to be unprepared even for a carried weapon.
                Assert.Equal(
                    (weapon.ID, isCarried, isCarried, isCarried, false),
                    (
                        weapon.ID,
                        IsMade(pickup),
                        IsMade(weapon.VisualPrefabID),
                        IsMade(weapon.HoldingWeaponPrefabID),
                        IsMade(weapon.DisplayPrefabID)
                    )
                );
                var icon = AppServices.Sprites(weapon.IconLookup).GetSpriteByName(weapon.IconName).Texture;
                Assert.Equal((weapon.ID, isCarried), (weapon.ID, renderer.Prepared!.Contains(icon)));
            }
        });
}
