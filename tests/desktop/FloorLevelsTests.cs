namespace Corvane.Pallor.Desktop.Tests;

public sealed class FloorLevelsTests
{
    private const int WIDTH = 1080;
    private const int HEIGHT = 1920;
    private static readonly Vector2 s_TextureSize = new(2048, 512);

    [Theory]
    [InlineData(1.0f, 0.05f)]
    [InlineData(1.8f, 0.25f)]
    [InlineData(3.0f, 0.6f)]
    public void Every_pixel_of_a_run_said_to_read_one_level_reads_that_level_as_the_shader_bands_it(
        float eyeHeight,
        float pitch
    )
    {
        // A stretch of floor of cells 1.6 across and 1 along, running away from the eye, its texture repeating.
        const int ACROSS = 6;
        const int ALONG = 60;
        Vector3[] vertices = new Vector3[(ACROSS + 1) * (ALONG + 1)];
        Vector2[] uvs = new Vector2[vertices.Length];
        for (int v = 0; v <= ALONG; v++)
        {
            for (int u = 0; u <= ACROSS; u++)
            {
                vertices[v * (ACROSS + 1) + u] = new Vector3(4.8f - 1.6f * u, 0, -v);
                uvs[v * (ACROSS + 1) + u] = new Vector2(0.25f + u * 1.6f / 20, v / 10f);
            }
        }
        List<int> indices = [];
        for (int v = 0; v < ALONG; v++)
        {
            for (int u = 0; u < ACROSS; u++)
            {
                int corner = v * (ACROSS + 1) + u;
                indices.AddRange([
                    corner,
                    corner + 1,
                    corner + ACROSS + 2,
                    corner,
                    corner + ACROSS + 2,
                    corner + ACROSS + 1,
                ]);
            }
        }
        var floor = new Mesh
        {
            Vertices = vertices,
            Uvs = uvs,
            Indices = [.. indices],
        };
        Matrix4x4 toClip =
            Matrix4x4.CreateLookAt(
                new Vector3(0.3f, eyeHeight, 2),
                new Vector3(0.3f, eyeHeight - pitch * 10, -8),
                Vector3.UnitY
            ) * Matrix4x4.CreatePerspectiveFieldOfView(0.9f, (float)WIDTH / HEIGHT, 0.3f, 200);
        Matrix4x4.Invert(toClip, out Matrix4x4 fromClip);
        var levels = new FloorLevels();
        levels.Set(toClip, new Vector2(WIDTH, HEIGHT), new Vector4(1, 1, 0, 0), s_TextureSize);

        HashSet<int> seen = [];
        for (int first = 0; first < indices.Count; first += 3 * 2 * ACROSS)
        {
            int level = levels.LevelOf(floor, first, 3 * 2 * ACROSS);
            seen.Add(level);
            if (level == FloorLevels.BLENDED)
                continue;
            for (int i = first; i < first + 3 * 2 * ACROSS; i += 3)
            {
                foreach (float read in ReadLevels(floor, indices, i, toClip, fromClip))
                    Assert.True(level == 0 ? read <= 0 : read == level, $"Judged {level}, read {read} at {i}.");
            }
        }
        // The nearest rows read the first level, those farther one level or the next, and some two blended.
        Assert.Contains(0, seen);
        Assert.Contains(FloorLevels.BLENDED, seen);
        Assert.True(seen.Count >= 3, $"Only levels {string.Join(", ", seen)} were judged.");
    }

    /// <summary>
    /// The banded level that the mesh shader reads at pixels over a triangle in view, each from the steps of its texel
    /// to the next pixel across and up in its quad of two by two, as the driver takes a derivative.
    /// </summary>
    private static IEnumerable<float> ReadLevels(
        Mesh mesh,
        List<int> indices,
        int at,
        Matrix4x4 toClip,
        Matrix4x4 fromClip
    )
    {
        Vector3 a = mesh.Vertices[indices[at]],
            b = mesh.Vertices[indices[at + 1]],
            c = mesh.Vertices[indices[at + 2]];
        for (int i = 1; i < 8; i++)
        {
            for (int j = 1; i + j < 8; j++)
            {
                Vector3 point = a + (b - a) * i / 8 + (c - a) * j / 8;
                Vector4 clip = Vector4.Transform(point, toClip);
                if (clip.W < 0.3f || MathF.Abs(clip.X) > clip.W || MathF.Abs(clip.Y) > clip.W)
                    continue;
                // The quad's first pixel, whose steps its others share.
                var pixel = new Vector2(
                    MathF.Floor((clip.X / clip.W + 1) * WIDTH / 4) * 2 + 0.5f,
                    MathF.Floor((clip.Y / clip.W + 1) * HEIGHT / 4) * 2 + 0.5f
                );
                Vector2 here = TexelAt(pixel, a, b, c, mesh, indices, at, fromClip);
                Vector2 across = TexelAt(pixel + Vector2.UnitX, a, b, c, mesh, indices, at, fromClip) - here;
                Vector2 up = TexelAt(pixel + Vector2.UnitY, a, b, c, mesh, indices, at, fromClip) - here;
                float squared = MathF.Max(across.LengthSquared(), up.LengthSquared());
                float level = (BitConverter.SingleToInt32Bits(squared) - 0x3F800000) * (0.5f / 8388608f);
                float whole = MathF.Floor(level);
                yield return whole + Math.Clamp((level - whole - 0.5f) * 8 + 0.5f, 0, 1);
            }
        }
    }

    /// <summary>The texel that a pixel sees on the plane of a triangle, from the texel coordinates of its corners.</summary>
    private static Vector2 TexelAt(
        Vector2 pixel,
        Vector3 a,
        Vector3 b,
        Vector3 c,
        Mesh mesh,
        List<int> indices,
        int at,
        Matrix4x4 fromClip
    )
    {
        var device = new Vector2(pixel.X / WIDTH * 2 - 1, pixel.Y / HEIGHT * 2 - 1);
        Vector4 near = Vector4.Transform(new Vector4(device, 0, 1), fromClip);
        Vector4 far = Vector4.Transform(new Vector4(device, 1, 1), fromClip);
        Vector3 from = new Vector3(near.X, near.Y, near.Z) / near.W;
        Vector3 ray = new Vector3(far.X, far.Y, far.Z) / far.W - from;
        Vector3 normal = Vector3.Cross(b - a, c - a);
        Vector3 hit = from + ray * (Vector3.Dot(a - from, normal) / Vector3.Dot(ray, normal));
        // Barycentric weights of the hit, which may lie outside the triangle, as the driver's helper pixels do.
        Vector3 toB = b - a,
            toC = c - a,
            toHit = hit - a;
        float bb = Vector3.Dot(toB, toB),
            bc = Vector3.Dot(toB, toC),
            cc = Vector3.Dot(toC, toC);
        float hb = Vector3.Dot(toHit, toB),
            hc = Vector3.Dot(toHit, toC);
        float denominator = bb * cc - bc * bc;
        float wb = (cc * hb - bc * hc) / denominator;
        float wc = (bb * hc - bc * hb) / denominator;
        Vector2 uv =
            mesh.Uvs[indices[at]] * (1 - wb - wc) + mesh.Uvs[indices[at + 1]] * wb + mesh.Uvs[indices[at + 2]] * wc;
        return uv * s_TextureSize;
    }
}
