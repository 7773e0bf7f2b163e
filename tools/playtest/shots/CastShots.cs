/*
 * Loads the asset libraries, hides the menus, and then lays out one sheet for each character's
 * costumes, one for the weapons and one for the minions. Sheet builds a stage with its own camera,
 * gives each subject a place in a centred grid, and leaves it to the show callback to put a model
 * there. The libraries must be loaded before any sheet is built, because the callbacks spawn from
 * them.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>Sheets of every costume, weapon and minion, lined up before a camera of their own.</summary>
internal sealed class CastShots : IShotList
{
    private const float PITCH = 8;
    private const float CAMERA_DISTANCE = 20;

    private static readonly Vector3 s_FarFromTheMenus = Vector3.Down * 2000;

    public void Take(GameDriver game, Action<string> shoot)
    {
        var definition = game.ReachMenu().App.AppDataVO.GameDefinition;
        var libraries = new LibraryLoader([
            .. definition.CharacterDefinitions.Select(character => character.CharacterAssetLibrary),
            .. definition.WeaponDefinitions.Select(weapon => weapon.AssetLibrary).Distinct(),
            "LibraryGPMinionCommon",
        ]);
        libraries.Load();
        game.WaitUntil(() => libraries.IsLoaded);
        // Canvases are turned off once, before the first sheet, and are not turned on again here.
        foreach (var canvas in game.FindAll<Canvas>())
            canvas.Enabled = false;

        foreach (var character in Enum.GetValues<CharacterEnum>())
        {
            var skins = definition.CharacterSkinDefinitions.Where(skin => skin.Character == character);
            // The null in front adds the character without a skin, so there is one more look than
            // there are skins.
            string?[] looks = [null, .. skins.Select(skin => skin.ID)];
            Sheet(
                $"costumes_{character.ToString().ToLowerInvariant()}",
                looks,
                columns: 3,
                cell: new(1.7f, 2.5f),
                footing: -1.1f,
                (look, place) => UIModel.ForCharacter(character, look, place).Load()
            );
        }

        Sheet(
            "weapons",
            [.. definition.WeaponDefinitions],
            columns: 3,
            cell: new(0.85f),
            footing: 0,
            (weapon, place) => Face(AppServices.Spawn<ActorVisual>(weapon.DisplayPrefabID, place))
        );
        Sheet(
            "minions",
            [.. definition.MinionDefinitions],
            columns: 1,
            cell: new(3, 3.4f),
            footing: -1.5f,
            (minion, place) => Face(AppServices.Spawn<ActorVisual>(minion.VisualPrefabID, place))
        );

        // The footing is the height of a model's origin above the middle of its cell.
        void Sheet<T>(string name, T[] subjects, int columns, Vector2 cell, float footing, Action<T, Transform> show)
        {
            var stage = new SceneObject("Sheet").Transform;
            stage.Position = s_FarFromTheMenus;
            // A partly filled row counts as a whole one: 7 subjects in 3 columns need 3 rows.
            var grid = new Vector2(columns, MathF.Ceiling((float)subjects.Length / columns));
            AddCamera(stage, grid * cell);
            foreach (var (i, subject) in subjects.Index())
            {
                // Centres the grid on the stage. With 3 columns, 2 rows and cells of 1.7 by 2.5,
                // the first cell's middle is (-1.7, -1.25). Y grows downwards here, so the next
                // line subtracts it, which puts the first row on top.
                var middle = (new Vector2(i % columns, i / columns) + (Vector2.One - grid) / 2) * cell;
                var place = new SceneObject("Place", stage).Transform;
                place.LocalPosition = new Vector3(middle.X, footing - middle.Y, 0);
                show(subject, place);
            }

            game.Wait(2);
            shoot(name);
            // Each stage stands at the same spot, so this one must be hidden before the next is
            // built.
            stage.SceneObject.SetActive(false);
        }
    }

    private static void Face(ActorVisual model) => model.Transform.LocalEulerAngles = new Vector3(0, 165, 0);

    private static void AddCamera(Transform stage, Vector2 span)
    {
        // The highest depth draws this camera over the others.
        var camera = new SceneObject("Camera", stage).AddComponent<Camera>();
        (camera.Depth, camera.BackgroundColor, camera.Orthographic) = (float.MaxValue, Color.Hex("#55507A"), true);
        // The size is half the height of the view, so the width is divided by the aspect and the
        // larger need wins. A span of 5.1 by 5 at an aspect of 0.5 gives 5.1.
        camera.OrthographicSize = Math.Max(span.Y, span.X / camera.Aspect) / 2;
        var tilt = camera.Transform.LocalRotation = Quaternion.Euler(PITCH, 0, 0);
        // Backing away along the tilted view keeps the middle of the stage in the centre of the
        // picture.
        camera.Transform.LocalPosition = tilt * Vector3.Back * CAMERA_DISTANCE;
    }
}
