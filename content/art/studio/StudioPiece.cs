/*
 * Flattens a mesh renderer into world-space triangles that `Studio.Shoot` hashes and `Rasteriser`
 * draws. `StudioPiece.Of` yields one piece per submesh, with pose, vertex colours and material
 * already worked into the vertices. The hash reads the vertices as raw bytes, so `StudioVertex`
 * must hold plain values and no references.
 */
namespace Corvane.Pallor.Content.Art;

/// <summary>A vertex in the world, with all that the studio needs to colour it.</summary>
internal record struct StudioVertex(Vector3 Position, Vector3 Normal, Vector3 Outline, Vector2 Uv, Vector4 Color);

/// <summary>The triangles of one material, frozen in their pose.</summary>
internal sealed record StudioPiece(StudioVertex[] Vertices, int[] Indices, ShaderKindEnum Kind, Texture? Texture)
{
    /// <summary>
    /// Relies on the order of the enum: kinds declared before `DECAL` are opaque.
    /// </summary>
    public bool IsOpaque => Kind < ShaderKindEnum.DECAL;

    public static IEnumerable<StudioPiece> Of(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        List<Matrix4x4> bones = [];
        renderer.AddMatrices(bones);
        for (int part = 0; part < mesh.SubMeshCount; part++)
        {
            // A mesh with more submeshes than materials reuses the last material.
            var material = renderer.SharedMaterials[Math.Min(part, renderer.SharedMaterials.Length - 1)];
            var (first, count) = mesh.GetSubMesh(part);
            // The whole vertex array is made again for each submesh, so its indices remain valid
            // without renumbering.
            var vertices = new StudioVertex[mesh.Vertices.Length];
            for (int i = 0; i < vertices.Length; i++)
            {
                // A vertex follows a single bone; a missing index means the first.
                var pose = bones[bones.Count > 1 ? mesh.BoneIndices.ElementAtOrDefault(i) : 0];
                var paint = mesh.Colors.Length > 0 ? PackedColor.Unpack(mesh.Colors[i]) : Color.White;
                vertices[i] = new(
                    Vector3.Transform(mesh.Vertices[i], pose),
                    Vector3.TransformNormal(mesh.Normals.ElementAtOrDefault(i), pose).Normalized,
                    Vector3.TransformNormal(mesh.OutlineNormals.ElementAtOrDefault(i), pose).Normalized,
                    mesh.Uvs.ElementAtOrDefault(i) * material.MainTextureScale + material.MainTextureOffset,
                    (paint * material.Color).ToVector()
                );
            }

            yield return new(
                vertices,
                mesh.Indices[first..(first + count)],
                material.Shader.Kind,
                mesh.Uvs.Length > 0 ? material.MainTexture : null
            );
        }
    }
}
