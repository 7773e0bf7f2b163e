using System.Runtime.InteropServices;

namespace Corvane.Engine.Rendering;

/// <summary>A frame as flat lists, in the order of drawing.</summary>
public sealed class DrawList
{
    public const int VERTICES_PER_QUAD = 4;

    public List<RenderPass> Passes { get; } = [];
    public List<DrawCommand> Commands { get; } = [];

    /// <summary>From mesh space to world space.</summary>
    public List<Matrix4x4> Matrices { get; } = [];

    public List<QuadVertex> QuadVertices { get; } = [];

    /// <summary>The parts of meshes' indices that draws hand over in place of their whole range.</summary>
    public List<IndexRange> Ranges { get; } = [];

    internal void Clear()
    {
        Passes.Clear();
        Commands.Clear();
        Matrices.Clear();
        QuadVertices.Clear();
        Ranges.Clear();
    }

    internal void BeginPass(in RenderPass pass) =>
        Passes.Add(pass with { FirstCommand = Commands.Count, CommandCount = 0 });

    internal void Add(in DrawCommand command)
    {
        ref RenderPass pass = ref CollectionsMarshal.AsSpan(Passes)[^1];
        if (pass.CommandCount > 0 && TryJoin(ref CollectionsMarshal.AsSpan(Commands)[^1], command))
            return;
        Commands.Add(command);
        pass.CommandCount++;
    }

    /// <summary>Lets the last draw take on more quads, or one more instance of its mesh.</summary>
    private static bool TryJoin(ref DrawCommand last, in DrawCommand next)
    {
        if (last.Kind != next.Kind || last.Mesh != next.Mesh || last.Surface != next.Surface)
            return false;

        if (next.Kind == DrawKindEnum.QUADS && last.Clip == next.Clip)
        {
            last.Count += next.Count;
            return true;
        }

        bool isInstance =
            next.Kind == DrawKindEnum.MESH
            && !next.Skinned
            && last.SubMesh == next.SubMesh
            && last.Mirrored == next.Mirrored
            && last.MatrixCount < Mesh.MAX_BONES;
        if (!isInstance)
            return false;

        // Copies that each see a part of the mesh share the range that covers both parts.
        last.RangeCount = 0;
        int end = Math.Max(last.First + last.Count, next.First + next.Count);
        last.First = Math.Min(last.First, next.First);
        last.Count = end - last.First;
        last.MatrixCount++;
        return true;
    }
}

/// <summary>A run of a mesh's indices.</summary>
public readonly record struct IndexRange(int First, int Count);
