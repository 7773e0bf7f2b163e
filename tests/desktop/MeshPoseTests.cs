namespace Corvane.Pallor.Desktop.Tests;

public sealed class MeshPoseTests
{
    [Fact]
    public void A_posed_vertex_lies_where_its_own_bone_carries_it_as_the_shader_would_skin_it()
    {
        Matrix4x4 view = Matrix4x4.CreateLookAt(new Vector3(1, 2, -5), Vector3.Zero, Vector3.Up);
        Matrix4x4[] bones =
        [
            Matrix4x4.CreateTranslation(0.5f, 0, 0),
            Matrix4x4.CreateScale(1, 2, 0.5f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(-1, 3, 2),
            Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateRotationX(-1.2f),
        ];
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
                Matrix4x4 toView = Matrix4x4.Transpose(bone * view);
                return new[] { toView[0], toView[1], toView[2] };
            }),
        ];

        var posed = new PosedVertex[mesh.Vertices.Length];
        MeshPose.Pose(mesh, rows, posed);

        for (int i = 0; i < posed.Length; i++)
        {
            Matrix4x4 toView = bones[mesh.BoneIndices[i]] * view;
            AssertClose(Vector3.Transform(mesh.Vertices[i], toView), posed[i].Position);
            AssertClose(Vector3.TransformNormal(mesh.Normals[i], toView), posed[i].Normal);
            AssertClose(Vector3.TransformNormal(mesh.OutlineNormals[i], toView), posed[i].Outline);
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected} but posed {actual}.");
}
