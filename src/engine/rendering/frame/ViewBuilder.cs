using System.Runtime.CompilerServices;

namespace Corvane.Engine.Rendering;

/// <summary>Culls and sorts the renderers that one camera sees into a pass of a draw list.</summary>
internal sealed class ViewBuilder(DrawList list, QuadBatch batch)
{
    private static readonly Comparison<Item> s_DrawOrder = (a, b) =>
        (a.Stage, a.Order, a.Distance, a.Sequence).CompareTo((b.Stage, b.Order, b.Distance, b.Sequence));

    private readonly Frustum m_Frustum = new();
    private readonly List<Item> m_Items = [];
    private readonly Dictionary<Mesh, float> m_GroupDistances = [];

    /// <summary>How far from the eye the nearest actor's box's centre lies: the floor's runs beyond it come late.</summary>
    private float m_FarGround;

    private enum StageEnum
    {
        // Few triangles and many pixels: a software renderer, handed the floor first, paints it while it sets up the
        // many triangles of all that stands on it, which costs more than painting what they then cover of it. Only its
        // runs that begin nearer than the nearest actor come here: beyond him the actors, the scenery at the sides and
        // the backdrops hide much of the floor, whose runs there come after them (FAR_GROUND).
        GROUND,

        // The actors stand in front of the scenery: drawn before it, they spare it the pixels that they cover.
        ACTORS,
        OPAQUE,
        FAR_GROUND,

        // After the solid things, so that only the pixels left uncovered are painted.
        SKY,
        FADING,
        DECAL,
        BLENDED,
    }

    private record struct Item(
        StageEnum Stage,
        int Order,
        float Distance,
        long Sequence,
        Renderer? Renderer,
        int SubMesh,
        Surface Surface
    );

    /// <param name="followsPictureScale">Whether the pass's size follows the renderer's picture scale.</param>
    public void Build(Camera camera, RenderTexture? target, Rect viewport, bool followsPictureScale)
    {
        Material? sky =
            camera.Clear == CameraClearEnum.SKYBOX && RenderSettings.Skybox.IsAlive() ? RenderSettings.Skybox : null;
        var pass = new RenderPass
        {
            Target = target,
            Viewport = viewport,
            FollowsPictureScale = followsPictureScale,
            // The sky is drawn behind all else and leaves no pixel of the background colour to be seen.
            ClearColor = camera.Clear == CameraClearEnum.DEPTH || sky != null ? null : camera.BackgroundColor,
            View = camera.View,
            Projection = camera.Projection,
            SceneryTint = Color.White,
            HazeRange = Vector2.UnitY,
        };

        m_Frustum.Set(pass.View * pass.Projection);
        Collect(camera);
        if (sky != null)
        {
            Surface surface = sky.Snapshot();
            pass.HazeColor = sky.GetColor(Shader.HAZE_COLOR);
            pass.HazeRange = surface.Parameters.AsVector2();
            pass.SceneryTint = sky.GetColor(Shader.SCENERY_TINT, Color.White);
            m_Items.Add(new Item { Stage = StageEnum.SKY, Surface = surface });
        }

        SplitGround();
        pass.UsesDepth = m_Items.Count > 0;
        list.BeginPass(pass);
        m_Items.Sort(s_DrawOrder);
        foreach (Item item in m_Items)
            Emit(item, camera);
        m_Items.Clear();
        m_GroupDistances.Clear();
    }

    /// <summary>Gives each floor a second item for its runs beyond the nearest actor, if there is one.</summary>
    private void SplitGround()
    {
        if (m_FarGround == float.PositiveInfinity)
            return;
        for (int i = m_Items.Count - 1; i >= 0; i--)
        {
            if (m_Items[i].Stage == StageEnum.GROUND)
                m_Items.Add(m_Items[i] with { Stage = StageEnum.FAR_GROUND });
        }
    }

    private void Collect(Camera camera)
    {
        Vector3 eye = camera.Transform.Position;
        m_FarGround = float.PositiveInfinity;
        foreach (Renderer renderer in Graphics.Renderers)
        {
            if ((camera.CullingMask & 1 << renderer.SceneObject.Layer) == 0 || !renderer.HasContent)
                continue;
            Bounds bounds = renderer.Bounds;
            if (!m_Frustum.Touches(bounds))
                continue;

            if (renderer is MeshRenderer meshRenderer)
                CollectMesh(meshRenderer, bounds, eye);
            else
                m_Items.Add(
                    new Item(
                        StageEnum.BLENDED,
                        renderer.SortingOrder,
                        -Vector3.Distance(eye, bounds.Center),
                        renderer.Serial,
                        renderer,
                        0,
                        default
                    )
                );
        }
    }

    private void CollectMesh(MeshRenderer renderer, in Bounds bounds, Vector3 eye)
    {
        Mesh mesh = renderer.Mesh;
        Vector3 offset = Vector3.Abs(eye - bounds.Center);
        float distance = offset.Length();
        float nearest = bounds.DistanceTo(eye);
        float farthest = (offset + bounds.Size / 2).Length();
        Color add = renderer.ColorAdd;
        if (renderer is SkinnedMeshRenderer)
            m_FarGround = Math.Min(m_FarGround, distance);

        for (int i = 0; i < Math.Min(mesh.SubMeshCount, renderer.SharedMaterials.Length); i++)
        {
            Surface surface = renderer.SharedMaterials[i].Snapshot();
            surface.ColorAdd = new Vector4(add.R, add.G, add.B, add.A);
            if (surface.Kind == ShaderKindEnum.DISTANCE_FADE)
            {
                if (nearest >= surface.Parameters.Z)
                    continue;
                // Blending is dear, so only what reaches into the fade pays for it.
                if (farthest <= surface.Parameters.Y)
                    surface.Kind = ShaderKindEnum.TOON;
            }

            StageEnum solid =
                renderer is SkinnedMeshRenderer ? StageEnum.ACTORS
                : renderer.IsGround ? StageEnum.GROUND
                : StageEnum.OPAQUE;
            StageEnum stage = surface.Kind switch
            {
                ShaderKindEnum.TOON => solid,
                ShaderKindEnum.GOLD => surface.Texture == null ? solid : StageEnum.DECAL,
                ShaderKindEnum.DECAL => StageEnum.DECAL,
                ShaderKindEnum.DISTANCE_FADE => StageEnum.FADING,
                _ => StageEnum.BLENDED,
            };
            var item = new Item(
                stage,
                renderer.SortingOrder,
                -distance,
                renderer.Serial * Mesh.MAX_BONES + i,
                renderer,
                i,
                surface
            );
            if (stage <= StageEnum.OPAQUE)
            {
                // Near to far, but with all copies of a mesh together, so that they become one draw.
                item.Distance = m_GroupDistances.TryAdd(mesh, distance) ? distance : m_GroupDistances[mesh];
                item.Sequence = (long)RuntimeHelpers.GetHashCode(mesh) * Mesh.MAX_BONES + i;
            }
            m_Items.Add(item);
        }
    }

    private void Emit(in Item item, Camera camera)
    {
        switch (item.Renderer)
        {
            case MeshRenderer renderer:
                (int first, int count) = renderer.Mesh.GetSubMesh(item.SubMesh);
                int firstRange = list.Ranges.Count;
                Vector3 eye = camera.Transform.Position;
                // Of a floor with a second item, the near runs come first and the far ones after the solid things.
                (float from, float to) =
                    item.Stage == StageEnum.FAR_GROUND ? (m_FarGround, float.PositiveInfinity)
                    : item.Stage == StageEnum.GROUND ? (0, m_FarGround)
                    : (0, float.PositiveInfinity);
                if (renderer is not SkinnedMeshRenderer && renderer.Mesh.Sections is { } sections)
                {
                    if (item.Surface.Kind == ShaderKindEnum.DISTANCE_FADE)
                        to = Math.Min(to, item.Surface.Parameters.Z);
                    (first, count) = sections.Visible(
                        item.SubMesh,
                        renderer.Transform.LocalToWorld,
                        m_Frustum,
                        eye,
                        from,
                        to,
                        list.Ranges
                    );
                    if (count == 0)
                        break;
                }
                else if (
                    item.Stage is StageEnum.GROUND or StageEnum.FAR_GROUND
                    && item.Stage == StageEnum.FAR_GROUND != renderer.Bounds.DistanceTo(eye) >= m_FarGround
                )
                    break;
                int firstMatrix = list.Matrices.Count;
                renderer.AddMatrices(list.Matrices);
                list.Add(
                    new DrawCommand
                    {
                        Kind = DrawKindEnum.MESH,
                        Surface = item.Surface,
                        Mesh = renderer.Mesh,
                        SubMesh = item.SubMesh,
                        First = first,
                        Count = count,
                        FirstRange = firstRange,
                        // A single part is the whole range.
                        RangeCount = list.Ranges.Count - firstRange > 1 ? list.Ranges.Count - firstRange : 0,
                        FirstMatrix = firstMatrix,
                        MatrixCount = list.Matrices.Count - firstMatrix,
                        Skinned = renderer is SkinnedMeshRenderer,
                        IsGround = item.Stage == StageEnum.GROUND,
                        IsFarGround = item.Stage == StageEnum.FAR_GROUND,
                        Mirrored = renderer.Transform.LocalToWorld.GetDeterminant() < 0,
                    }
                );
                break;
            case QuadRenderer renderer:
                renderer.Draw(batch, camera);
                batch.Finish();
                break;
            default:
                list.Add(new DrawCommand { Kind = DrawKindEnum.SKY, Surface = item.Surface });
                break;
        }
    }
}
