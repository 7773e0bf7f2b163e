/*
 * Checks that vertices posed by `MeshPose` on the processor agree with what skinning in the shader
 * gives. One test hands `Pose` a few vertices and compares each result with a matrix product
 * worked out separately, within a small tolerance. The other draws one random model twice on the
 * same stage, once posed beforehand and once skinned by the shader, and allows no pixel to differ.
 * Both drawings share vertex arrays and joints, so the route taken to skin them is what sets them
 * apart.
 */
namespace Corvane.Pallor.Desktop.Tests;

public sealed class MeshPoseTests
{
    [Fact]
    public void A_posed_vertex_lies_where_its_own_bone_carries_it_as_the_shader_would_skin_it()
    {
        Matrix4x4 view = Matrix4x4.CreateLookAt(new Vector3(1, 2, -5), Vector3.Zero, Vector3.Up);
        // An uneven scale and a mirroring are included because they change lengths and handedness,
        // which plain turns and moves would leave untested.
        Matrix4x4[] bones =
        [
            Matrix4x4.CreateTranslation(0.5f, 0, 0),
            Matrix4x4.CreateScale(1, 2, 0.5f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(-1, 3, 2),
            Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateRotationX(-1.2f),
        ];
        // Bone indices run out of step with vertex indices: vertex 0 follows bone 2 and vertex 2
        // follows bone 0, so mixing up the two shows. The zero and the shorter outline normals
        // must keep their lengths in proportion, not be normalized.
        var mesh = new Mesh
        {
            Vertices = [new(1, 2, 3), new(-0.5f, 0.25f, 1), new(0, -1, 0.5f), new(2, 0, -1)],
            Normals = [Vector3.Up, Vector3.Normalize(new Vector3(1, 1, 0)), Vector3.Forward, Vector3.Left],
            OutlineNormals = [Vector3.Right, Vector3.Zero, new(0, 0.5f, 0.5f), Vector3.Back],
            BoneIndices = [2, 1, 0, 1],
        };
        // Three rows a bone, as the painter hands them to the shader.
        Vector4[] rows =
        [
            .. bones.SelectMany(bone =>
            {
                // The product applies the bone first, then the view, and keeps its translation in
                // the fourth row. Transposing moves that into the fourth column, so three rows
                // carry the whole transform and the dropped one is only (0, 0, 0, 1).
                Matrix4x4 toView = Matrix4x4.Transpose(bone * view);
                // Bone b fills rows 3b to 3b + 2, so bone 2 starts at row 6 of 9.
                return new[] { toView[0], toView[1], toView[2] };
            }),
        ];

        var posed = new PosedVertex[mesh.Vertices.Length];
        MeshPose.Pose(mesh, rows, posed);

        for (int i = 0; i < posed.Length; i++)
        {
            // Built from the bones again rather than from the packed rows, so a mistake in the
            // packing cannot cancel itself out.
            Matrix4x4 toView = bones[mesh.BoneIndices[i]] * view;
            AssertClose(Vector3.Transform(mesh.Vertices[i], toView), posed[i].Position);
            AssertClose(Vector3.TransformNormal(mesh.Normals[i], toView), posed[i].Normal);
            AssertClose(Vector3.TransformNormal(mesh.OutlineNormals[i], toView), posed[i].Outline);
        }
    }

    [Fact]
    public void A_model_posed_once_is_drawn_to_the_bit_as_the_shader_would_skin_it()
    {
        // Thousands of small lit triangles of their own colours, crossing and hiding one another, so that many edges
        // and depths lie a rounding away from turning a pixel over.
        using var stage = new GlStage(540, 960);
        // The fixed seed repeats the same triangles each run; adding or reordering draws below
        // changes the model.
        var random = new Random(7);
        float Between(float least, float most) => least + (most - least) * random.NextSingle();
        Vector3 Direction() => Vector3.Normalize(new Vector3(Between(-1, 1), Between(-1, 1), Between(-1, 1)));
        const int TRIANGLES = 3000;
        var vertices = new Vector3[3 * TRIANGLES];
        var normals = new Vector3[vertices.Length];
        var colors = new uint[vertices.Length];
        var bones = new byte[vertices.Length];
        for (int i = 0; i < vertices.Length; i += 3)
        {
            var middle = new Vector3(Between(-1.2f, 1.2f), Between(-2.2f, 2.2f), Between(-0.6f, 0.6f));
            (Vector3 normal, uint color, byte bone) = (
                Direction(),
                PackedColor.Pack(new Color(Between(0.2f, 1), Between(0.2f, 1), Between(0.2f, 1))),
                (byte)random.Next(3)
            );
            // All three corners share one bone, so a triangle moves as a whole and is never
            // stretched between joints.
            for (int corner = 0; corner < 3; corner++)
                (vertices[i + corner], normals[i + corner], colors[i + corner], bones[i + corner]) = (
                    middle + Direction() * 0.12f,
                    normal,
                    color,
                    bone
                );
        }
        Mesh Model(bool isSkinnedByShader)
        {
            var mesh = new Mesh
            {
                Vertices = vertices,
                Normals = normals,
                OutlineNormals = normals,
                Colors = colors,
                BoneIndices = bones,
                BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity],
                Indices = [.. Enumerable.Range(0, vertices.Length)],
                // A mesh that sways is never posed on the processor: the shader skins it, with no sway to add.
                Sways = isSkinnedByShader ? new float[vertices.Length] : [],
            };
            mesh.RecalculateBounds();
            return mesh;
        }
        Transform[] joints =
        [
            .. new[]
            {
                (new Vector3(0.013f, -0.021f, 0.37f), new Vector3(3.1f, -7.3f, 11.9f), 1.07f),
                (new Vector3(-0.11f, 0.093f, -0.05f), new Vector3(-23.7f, 31.3f, -5.3f), 0.93f),
                (new Vector3(0.071f, 0.17f, 0.21f), new Vector3(13.3f, 170.9f, 29.1f), 1.11f),
            }.Select(
                ((Vector3 Place, Vector3 Turn, float Scale) pose) =>
                {
                    // Joints belong to their own objects, so destroying the first shot's model
                    // leaves them for the second.
                    Transform joint = new SceneObject("Bone").Transform;
                    (joint.Position, joint.LocalEulerAngles, joint.LocalScale) = (
                        pose.Place,
                        pose.Turn,
                        new Vector3(pose.Scale)
                    );
                    return joint;
                }
            ),
        ];
        Texture Shot(Mesh mesh)
        {
            var model = new SceneObject("Model").AddComponent<SkinnedMeshRenderer>();
            (model.Mesh, model.Bones) = (mesh, joints);
            model.SharedMaterial = new Material(Shader.Find(Shader.TOON)) { Color = Color.White };
            model.SharedMaterial.SetFloat(Shader.OUTLINE, 0.01f);
            // The step must come after the model is set up and before the capture.
            stage.Host.Step();
            Texture shot = Graphics.CaptureScreen();
            // Left alive, this model would also appear in the next shot.
            model.SceneObject.Destroy();
            return shot;
        }

        Texture posed = Shot(Model(isSkinnedByShader: false));
        Texture skinned = Shot(Model(isSkinnedByShader: true));

        // Two blank pictures would match perfectly, so enough bright bytes are required first.
        ReadOnlySpan<byte> seen = posed.PeekPixels();
        Assert.True(
            seen.Length > 0 && seen.ToArray().Count(value => value > 40) > seen.Length / 4,
            "The model should fill the picture."
        );
        int differing = 0;
        for (int y = 0; y < posed.Height; y++)
        for (int x = 0; x < posed.Width; x++)
            differing += posed.GetPixel(x, y) == skinned.GetPixel(x, y) ? 0 : 1;
        Assert.True(differing == 0, $"{differing} pixels differ from the shader's skinning.");
    }

    /// <summary>
    /// A NaN distance fails too, since its comparison is false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected} but posed {actual}.");
}
