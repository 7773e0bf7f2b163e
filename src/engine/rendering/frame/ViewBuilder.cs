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

    private enum StageEnum
    {
        // Few triangles and many pixels: a software renderer, handed the floor first, paints it while it sets up the
        // many triangles of all that stands on it, which costs more than painting what they then cover of it.
        GROUND,

        // The actors stand in front of the scenery: drawn before it, they spare it the pixels that they cover.
        ACTORS,
        OPAQUE,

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

        pass.UsesDepth = m_Items.Count > 0;
        list.BeginPass(pass);
        m_Items.Sort(s_DrawOrder);
        foreach (Item item in m_Items)
            Emit(item, camera);
        m_Items.Clear();
        m_GroupDistances.Clear();
    }

    private void Collect(Camera camera)
    {
        Vector3 eye = camera.Transform.Position;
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
                if (renderer is not SkinnedMeshRenderer && renderer.Mesh.Sections is { } sections)
                {
                    (first, count) = sections.Visible(
                        item.SubMesh,
                        renderer.Transform.LocalToWorld,
                        m_Frustum,
                        camera.Transform.Position,
                        item.Surface.Kind == ShaderKindEnum.DISTANCE_FADE
                            ? item.Surface.Parameters.Z
                            : float.PositiveInfinity,
                        list.Ranges
                    );
                    if (count == 0)
                        break;
                }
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
