using Corvane.Pallor.Content.Animations;

namespace Corvane.Pallor.Content.Models;

/// <summary>Builds the three playable characters and their costumes, and files them where the app data says.</summary>
public sealed class Runners : IContentSource
{
    /// <summary>A runner stands this much larger on the track than in the menus, so that its face carries.</summary>
    public const float TRACK_SCALE = 1.35f;

    private const string FACE_MATERIAL_SUFFIX = "_face";
    private const float SHADED_HEIGHT = 0.4f;

    private static readonly Runner[] s_Cast = [new Grinwick(), new Lupin(), new Celesta()];

    /// <summary>A whole character, ready to pose.</summary>
    /// <param name="costume">0 for the everyday look, 1 to 4 for the episodes' costumes, 5 to 8 for the bonus ones.</param>
    public static SceneObject Build(
        CharacterEnum character,
        int costume = 0,
        RunnerFaceEnum face = RunnerFaceEnum.NORMAL
    )
    {
        var runner = s_Cast[(int)character];
        var root = SceneObject.CreateTemplate($"Visual_{runner.GetType().Name}");
        root.AddComponent<ActorVisual>();

        // A costume replaces everything below the body, so the face's animator and component stay above it.
        root.Tag = Character.FACE_TAG;
        RunnerFaceClips.Machine().AddTo(root);
        var faceAnimation = root.AddComponent<CharacterFaceAnimation>();
        faceAnimation.m_NumberOfCols = RunnerFace.COLUMNS;
        faceAnimation.m_NumberOfRows = RunnerFace.ROWS;
        faceAnimation.m_FaceMaterialToUse = FACE_MATERIAL_SUFFIX;

        var body = new SceneObject("Model", root.Transform) { Tag = Character.BODY_TAG };
        var puppet = Model(body, runner, costume, face);
        body.AddComponent<CharacterEventActions>();
        new RunnerClips(puppet, character).Machine().AddTo(body);
        foreach (var (slotID, upright) in RunnerClips.WeaponSlots)
        {
            var slot = new SceneObject(slotID, body.Transform.Find(puppet.PathOf("Grip")));
            slot.AddComponent<CharacterWeaponHoldingSlot>();
            slot.Transform.LocalRotation = upright;
        }
        return root;
    }

    public void AddTo(Catalogue catalogue)
    {
        foreach (var runner in s_Cast)
        {
            string name = runner.GetType().Name;
            var visual = Build(runner.Type);
            catalogue.Library($"LibraryCharacter{name}").Add($"{visual.Name}.prefab", visual);
            for (int costume = 1; costume < runner.Costumes.Length; costume++)
            {
                string look = costume <= 4 ? $"Episode_{costume}" : $"Bonus_{costume - 4}";
                var model = SceneObject.CreateTemplate($"Visual_{name}_{look}");
                Model(model, runner, costume, RunnerFaceEnum.NORMAL);
                catalogue.Library($"LibraryCostumes{name}").Add($"{model.Name}.prefab", model);
            }
        }
    }

    private static Puppet Model(SceneObject root, Runner runner, int costume, RunnerFaceEnum face)
    {
        string name = runner.GetType().Name.ToLowerInvariant();
        var sheet = runner.Face.Sheet(name + FACE_MATERIAL_SUFFIX);
        var paint = Materials.Decal(sheet.Name, sheet.ToTexture(), RunnerFace.COLUMNS, RunnerFace.ROWS);
        var (row, column) = Math.DivRem((int)face, RunnerFace.COLUMNS);
        paint.MainTextureOffset += new Vector2(column, -row) * paint.MainTextureScale;

        var puppet = runner.Assemble(runner.Costumes[costume]);
        runner.PaintFace(puppet, paint);
        puppet.Build(root, Materials.Toon(name + "_body", 0.018f), SHADED_HEIGHT);
        return puppet;
    }
}
