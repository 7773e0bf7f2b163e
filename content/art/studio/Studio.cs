using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace Corvane.Pallor.Content.Art;

/// <summary>Makes pictures of the real models without a GPU, so that illustrations always show the cast as it is.</summary>
public static class Studio
{
    /// <summary>A copy of a template to pose, dress and place. It stands on <paramref name="stage"/> if one is given.</summary>
    public static SceneObject Cast(SceneObject model, SceneObject? stage = null) =>
        model.Instantiate((stage ?? SceneObject.CreateTemplate("Stage")).Transform);

    /// <summary>Poses a copy as at a share, from 0 to 1, of the clip of that name, on whichever animator has it.</summary>
    public static SceneObject Pose(this SceneObject model, string clipName, float progress = 0)
    {
        var animator =
            model
                .GetComponentsInChildren<Animator>(includeInactive: true)
                .Find(found => found.Controller?.FindClip(clipName) is not null)
            ?? throw new InvalidDataException($"{model.Name} has no clip {clipName}.");
        var clip = animator.Controller!.FindClip(clipName)!;
        clip.Sample(animator.SceneObject, progress * clip.Length);
        return model;
    }

    /// <summary>The active meshes of a tree as they stand now, on a clear background.</summary>
    public static Picture Shoot(SceneObject model, Shot shot)
    {
        List<StudioPiece> pieces =
        [
            .. model
                .GetComponentsInChildren<MeshRenderer>()
                .Where(renderer => renderer.Enabled)
                .SelectMany(StudioPiece.Of),
        ];
        if (pieces.Count == 0)
            throw new InvalidDataException($"{model.Name} has nothing to draw.");

        var hash = new XxHash128();
        foreach (var piece in pieces)
        {
            hash.Append(MemoryMarshal.AsBytes(piece.Vertices.AsSpan()));
            hash.Append(MemoryMarshal.AsBytes(piece.Indices.AsSpan()));
            hash.Append([(byte)piece.Kind, .. piece.Texture is { } texture ? Picture.FileOf(texture) : []]);
        }

        string key = $"{hash.GetCurrentHashAsUInt128()} {shot} {BuildCache.KeyOfSources("art/studio")}";
        return new Picture(model.Name, shot.Width, shot.Height, key, canvas => Rasteriser.Draw(canvas, pieces, shot));
    }
}
