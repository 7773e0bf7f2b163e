/*
 * Combine groups the enabled renderers under a root by material, and Merge writes each group's
 * meshes into one new mesh in the space of the group's first renderer. That one draws them all
 * with its own transform, so the parts follow it from then on.
 */
namespace Corvane.Engine.Rendering;

/// <summary>Merges the meshes of an object tree whose parts never move against each other.</summary>
public static class StaticBatch
{
    /// <summary>Lets one renderer draw all the plain meshes of its material under <paramref name="root"/>, and disables the others.</summary>
    public static void Combine(SceneObject root)
    {
        // Meshes with and without normals are kept apart because Merge has no filler for missing
        // normals.
        var groups = root.GetComponentsInChildren<MeshRenderer>()
            .Where(renderer =>
                renderer is not SkinnedMeshRenderer && renderer.Enabled && renderer.SharedMaterials.Length == 1
            )
            .Where(renderer => renderer.GetComponentInParent<Animator>() == null)
            .GroupBy(renderer => (renderer.SharedMaterial, renderer.Mesh.Normals.Length > 0));
        foreach (var group in groups)
        {
            MeshRenderer[] parts = [.. group];
            // A first part scaled to zero has no inverse, so its group stays unmerged.
            if (parts.Length < 2 || !Matrix4x4.Invert(parts[0].Transform.LocalToWorld, out Matrix4x4 toKeeper))
                continue;

            parts[0].Mesh = Merge(parts, toKeeper);
            foreach (MeshRenderer part in parts.AsSpan(1))
                part.Enabled = false;
        }
    }

    private static Mesh Merge(MeshRenderer[] parts, Matrix4x4 fromWorld)
    {
        var merged = new Mesh { Name = parts[0].Mesh.Name };
        foreach (MeshRenderer part in parts)
        {
            Mesh mesh = part.Mesh;
            // Part to world, then world to keeper: with plain offsets of 5 for the part and 2 for
            // the keeper, a vertex at 1 lands on 4.
            Matrix4x4 matrix = part.Transform.LocalToWorld * fromWorld;
            int offset = merged.Vertices.Length;
            // A mirroring matrix turns triangles inside out; reversing the whole list, 0 1 2 3 4 5
            // to 5 4 3 2 1 0, turns each one back.
            IEnumerable<int> indices = matrix.GetDeterminant() < 0 ? Enumerable.Reverse(mesh.Indices) : mesh.Indices;
            Vector3 Turn(Vector3 direction) =>
                Vector3.TransformNormal(direction, matrix).Normalized * direction.Length();
            // Fills in for an absent array, so that the merged one keeps an entry per vertex.
            IEnumerable<T> OrElse<T>(T[] values, T absent) =>
                values.Length > 0 ? values : Enumerable.Repeat(absent, mesh.Vertices.Length);

            merged.Indices = [.. merged.Indices, .. indices.Select(index => index + offset)];
            merged.Vertices =
            [
                .. merged.Vertices,
                .. mesh.Vertices.Select(vertex => Vector3.Transform(vertex, matrix)),
            ];
            merged.Normals = [.. merged.Normals, .. mesh.Normals.Select(Turn)];
            merged.OutlineNormals =
            [
                .. merged.OutlineNormals,
                .. OrElse(mesh.OutlineNormals, Vector3.Zero).Select(Turn),
            ];
            merged.Uvs = [.. merged.Uvs, .. OrElse(mesh.Uvs, Vector2.Zero)];
            merged.Sways = [.. merged.Sways, .. OrElse(mesh.Sways, 0)];
            merged.Colors = [.. merged.Colors, .. OrElse(mesh.Colors, PackedColor.WHITE)];
        }
        merged.RecalculateBounds();
        return merged;
    }
}
