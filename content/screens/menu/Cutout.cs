using Corvane.Pallor.Content.Models;

namespace Corvane.Pallor.Content.Screens;

/// <summary>A puppet photographed from the front, whole or with limbs cut out that a layout can swing.</summary>
internal sealed record Cutout(Func<SceneObject> Posed, Shot Shot)
{
    public static Cutout Boss(
        BossEnum boss,
        string clip,
        float progress,
        float size,
        float yaw = 0,
        BossFaceEnum face = BossFaceEnum.ANGRY
    ) =>
        new(
            () => Studio.Cast(BossCast.Build(boss, face)).Pose(clip, progress),
            new Shot(size, size)
            {
                Yaw = yaw,
                Pitch = 2,
                Focus = Vector3.Up * 4,
                Span = 10.5f,
            }
        );

    public static Cutout Runner(
        CharacterEnum character,
        string clip,
        float progress,
        float size,
        float yaw = 0,
        RunnerFaceEnum face = RunnerFaceEnum.NORMAL
    ) =>
        new(
            () => Studio.Cast(Runners.Build(character, face: face)).Pose(clip, progress),
            new Shot(size, size)
            {
                Yaw = yaw,
                Pitch = 4,
                Focus = Vector3.Up * 1.25f,
                Span = 2.8f,
            }
        );

    /// <summary>A runner with both arms in the air.</summary>
    public static Picture Cheering(CharacterEnum character, float size, float yaw) =>
        Runner(character, "IdleSelect", 0.45f, size, yaw, RunnerFaceEnum.BIG_SMILE).Body();

    /// <summary>All of the puppet except the limbs whose bones' names begin so.</summary>
    public Picture Body(params string[] without) => Shoot(bone => !without.Any(bone.StartsWith), withFace: true);

    /// <summary>Lays a limb over a picture of the body, pivoted where its first bone starts.</summary>
    public RectTransform AddLimb(Component body, params string[] bones)
    {
        var joint = Posed().GetComponentsInChildren<Transform>().First(bone => bone.SceneObject.Name == bones[0]);
        Vector3 seen = Quaternion.Euler(0, -Shot.Yaw, 0) * (joint.Position - Shot.Focus!.Value) / Shot.Span;
        var limb = body.Image(Shoot(bone => bones.Any(bone.StartsWith), withFace: false));
        return limb.Pivoted(0.5f - seen.X, 0.5f + seen.Y).Fill().RectTransform;
    }

    private Picture Shoot(Func<string, bool> showsBone, bool withFace)
    {
        var model = Posed();
        var nowhere = new SceneObject("Nowhere", model.Transform).Transform;
        nowhere.LocalScale = Vector3.Zero;
        foreach (var renderer in model.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            renderer.Bones = [.. renderer.Bones.Select(bone => showsBone(bone.SceneObject.Name) ? bone : nowhere)];
            renderer.Enabled &= withFace || renderer.Bones.Length > 1;
        }
        return Studio.Shoot(model, Shot);
    }
}
