namespace Corvane.Pallor.Desktop;

/// <summary>
/// Tells which level of its texture every pixel of a run of a floor's triangles reads, if it is one level alone. In
/// software the mesh shader chooses a floor's level itself and squeezes the blend between two levels into the middle
/// of each level's range (<c>MIPMAP_BAND</c>), so over most of a floor a pixel reads one level; a sampler held to that
/// level draws the same pixels for less, as choosing the level in every pixel, and reading two, is a large share of
/// what a pixel of the floor costs.
/// </summary>
public sealed class FloorLevels
{
    /// <summary>What <see cref="LevelOf"/> gives for triangles that read more than one level.</summary>
    public const int BLENDED = -1;

    /// <summary>
    /// How far from a whole level the mesh shader's level may lie and still read that level alone: it blends with the
    /// next in the middle eighth of each level's range.
    /// </summary>
    private const float WHOLE_WITHIN = 0.4375f;

    /// <summary>
    /// How much nearer a whole level than that the level must be at a triangle's corners, where it is worked out, since
    /// between them it may reach a little further.
    /// </summary>
    private const float MARGIN = 0.125f;

    /// <summary>Where a triangle is cut before it is judged, in clip space's w: what lies nearer the eye is never seen.</summary>
    private const float NEAREST_W = 0.01f;

    private readonly Vector4[] m_Clip = new Vector4[3];
    private readonly Vector2[] m_Texel = new Vector2[3];
    private readonly Vector2[] m_Screen = new Vector2[4];
    private readonly Vector3[] m_Over = new Vector3[4];
    private Matrix4x4 m_ToClip;
    private Vector2 m_HalfViewport;
    private Vector4 m_UvTransform;
    private Vector2 m_TextureSize;
    private float m_Lowest;
    private float m_Highest;

    /// <param name="toClip">From the mesh's space to clip space.</param>
    /// <param name="viewport">The size of the picture that it is drawn into, in pixels.</param>
    /// <param name="uvTransform">The scale and offset of the texture's coordinates, as the mesh shader takes them.</param>
    /// <param name="textureSize">The size of the texture's first level, in texels.</param>
    public void Set(in Matrix4x4 toClip, Vector2 viewport, Vector4 uvTransform, Vector2 textureSize) =>
        (m_ToClip, m_HalfViewport, m_UvTransform, m_TextureSize) = (toClip, viewport / 2, uvTransform, textureSize);

    /// <summary>The one level that every pixel of the triangles reads, or <see cref="BLENDED"/>.</summary>
    public int LevelOf(Mesh mesh, int first, int count)
    {
        Vector3[] vertices = mesh.Vertices;
        Vector2[] uvs = mesh.Uvs;
        int[] indices = mesh.Indices;
        (m_Lowest, m_Highest) = (float.MaxValue, float.MinValue);
        for (int i = first; i + 2 < first + count; i += 3)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                int index = indices[i + corner];
                m_Clip[corner] = Vector4.Transform(vertices[index], m_ToClip);
                Vector2 uv = uvs[index];
                m_Texel[corner] =
                    new Vector2(uv.X * m_UvTransform.X + m_UvTransform.Z, uv.Y * m_UvTransform.Y + m_UvTransform.W)
                    * m_TextureSize;
            }
            AddTriangle();
        }
        if (m_Highest == float.MinValue)
            return BLENDED;
        int level = Math.Max(0, (int)MathF.Round(m_Highest));
        float within = WHOLE_WITHIN - MARGIN;
        // Below the first level the texture is magnified, and the first level is read alone however far below.
        return m_Highest <= level + within && (level == 0 || m_Lowest >= level - within) ? level : BLENDED;
    }

    /// <summary>Takes in the levels at the corners of what of the triangle in <see cref="m_Clip"/> lies before the eye.</summary>
    private void AddTriangle()
    {
        int count = 0;
        for (int corner = 0; corner < 3; corner++)
        {
            int next = (corner + 1) % 3;
            (Vector4 from, Vector4 to) = (m_Clip[corner], m_Clip[next]);
            if (from.W >= NEAREST_W)
                Keep(ref count, from, m_Texel[corner]);
            if (from.W >= NEAREST_W != to.W >= NEAREST_W)
            {
                float share = (NEAREST_W - from.W) / (to.W - from.W);
                Keep(ref count, Vector4.Lerp(from, to, share), Vector2.Lerp(m_Texel[corner], m_Texel[next], share));
            }
        }
        if (count < 3)
            return;
        Vector2 across = m_Screen[1] - m_Screen[0];
        Vector2 up = m_Screen[2] - m_Screen[0];
        float area = across.X * up.Y - across.Y * up.X;
        // Seen edge on, it covers no pixel.
        if (MathF.Abs(area) < 1e-4f)
            return;
        // The steps of texel / w and of 1 / w over one pixel across and one up, the same all over the triangle's plane.
        Vector3 toSecond = m_Over[1] - m_Over[0];
        Vector3 toThird = m_Over[2] - m_Over[0];
        Vector3 alongX = (toSecond * up.Y - toThird * across.Y) / area;
        Vector3 alongY = (toThird * across.X - toSecond * up.X) / area;
        for (int corner = 0; corner < count; corner++)
        {
            Vector3 value = m_Over[corner];
            float w = 1 / value.Z;
            var texel = new Vector2(value.X, value.Y) * w;
            Vector2 stepX = (new Vector2(alongX.X, alongX.Y) - texel * alongX.Z) * w;
            Vector2 stepY = (new Vector2(alongY.X, alongY.Y) - texel * alongY.Z) * w;
            float level = ShaderLevel(MathF.Max(stepX.LengthSquared(), stepY.LengthSquared()));
            (m_Lowest, m_Highest) = (MathF.Min(m_Lowest, level), MathF.Max(m_Highest, level));
        }
    }

    /// <summary>The level of a pixel whose longer step is so many texels squared, as the mesh shader takes its logarithm.</summary>
    public static float ShaderLevel(float squaredStep) =>
        (BitConverter.SingleToInt32Bits(squaredStep) - 0x3F800000) * (0.5f / 8388608f);

    private void Keep(ref int count, Vector4 clip, Vector2 texel)
    {
        float inverse = 1 / clip.W;
        m_Screen[count] = new Vector2(clip.X, clip.Y) * inverse * m_HalfViewport;
        m_Over[count] = new Vector3(texel * inverse, inverse);
        count++;
    }
}
