/*
 * Follows the bones alone: AddMatrices gives one matrix per bone, and Bounds encloses a sphere
 * round each, falling back on the mesh's own box and the object's transform when no bone counts.
 */
namespace Corvane.Engine.Rendering;

/// <summary>Draws a mesh whose every vertex follows one bone.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>In the order of the mesh's bind poses.</summary>
    public Transform[] Bones = [];

    public override Bounds Bounds
    {
        get
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            float[] radii = Mesh.BoneRadii;
            for (int i = 0; i < Bones.Length; i++)
            {
                if (radii[i] < 0)
                    continue;
                Matrix4x4 pose = Bones[i].LocalToWorld;
                // The longest axis sets the reach: axes scaled by 1, 2 and 3 give 9 here, whose
                // root triples the radius.
                float scale = Math.Max(
                    pose[0].LengthSquared(),
                    Math.Max(pose[1].LengthSquared(), pose[2].LengthSquared())
                );
                var reach = new Vector3(radii[i] * MathF.Sqrt(scale));
                min = Vector3.Min(min, pose.Translation - reach);
                max = Vector3.Max(max, pose.Translation + reach);
            }
            // With no bones, or only negative radii, min is still above max.
            return min.X > max.X ? base.Bounds : new Bounds((min + max) / 2, max - min);
        }
    }

    public override void AddMatrices(List<Matrix4x4> matrices)
    {
        for (int i = 0; i < Bones.Length; i++)
            matrices.Add(Mesh.BindPoses[i] * Bones[i].LocalToWorld);
    }
}
