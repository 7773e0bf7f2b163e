using System.Runtime.InteropServices;
using Texture = Corvane.Engine.Rendering.Texture;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// Draws of every kind that a run may need, none of which covers a pixel. Drivers compile a shader when it is first
/// drawn with, which can take a tenth of a second: better as the curtain rises than in the middle of a fight.
/// </summary>
internal sealed class Rehearsal
{
    private const int CORNERS = 3;
    private const int TEXTURE_SIZE = 4;

    private readonly List<DrawCommand> m_Commands = [];

    public Rehearsal()
    {
        var points = new Vector3[CORNERS];
        Vector3[] directions = [Vector3.Up, Vector3.Up, Vector3.Up];
        Mesh Triangle() => new() { Vertices = points, Indices = [0, 1, 2] };
        (Mesh actor, Mesh still, Mesh swaying, Mesh floor) = (Triangle(), Triangle(), Triangle(), Triangle());
        (actor.Normals, actor.OutlineNormals, actor.BoneIndices) = (directions, directions, new byte[CORNERS]);
        (swaying.Sways, floor.Uvs) = (new float[CORNERS], new Vector2[CORNERS]);

        var tiles = new Texture(TEXTURE_SIZE, TEXTURE_SIZE) { Repeats = true, Mipmaps = true };
        foreach (ShaderKindEnum kind in new[] { ShaderKindEnum.TOON, ShaderKindEnum.DISTANCE_FADE })
        {
            var outlined = new Surface
            {
                Kind = kind,
                Texture = tiles,
                Parameters = Vector4.UnitX,
            };
            Add(actor, outlined, instances: 1, isSkinned: true);
            foreach (Mesh mesh in new[] { actor, still, swaying, floor })
            {
                Add(mesh, outlined, instances: 1);
                Add(mesh, outlined, instances: 2);
            }
        }
        foreach (ShaderKindEnum kind in new[] { ShaderKindEnum.TRANSPARENT, ShaderKindEnum.ADDITIVE })
        {
            Add(still, new Surface { Kind = kind }, instances: 1);
            // Software drivers also compile for whether a texture has mipmaps, and a power of two for its size.
            foreach (int size in new[] { TEXTURE_SIZE, TEXTURE_SIZE + 1 })
            {
                foreach (bool hasMipmaps in new[] { false, true })
                {
                    var sprite = new Surface
                    {
                        Kind = kind,
                        Texture = new Texture(size, size) { Mipmaps = hasMipmaps },
                    };
                    m_Commands.Add(
                        new DrawCommand
                        {
                            Kind = DrawKindEnum.QUADS,
                            Surface = sprite,
                            Count = 1,
                        }
                    );
                }
            }
        }
    }

    public void Perform(GlPainter painter, GlQuads quads, in RenderPass pass)
    {
        quads.Upload(new QuadVertex[DrawList.VERTICES_PER_QUAD]);
        painter.Paint(pass, CollectionsMarshal.AsSpan(m_Commands), [Matrix4x4.Identity, Matrix4x4.Identity], []);
    }

    private void Add(Mesh mesh, Surface surface, int instances, bool isSkinned = false) =>
        m_Commands.Add(
            new DrawCommand
            {
                Kind = DrawKindEnum.MESH,
                Surface = surface,
                Mesh = mesh,
                Count = CORNERS,
                MatrixCount = instances,
                Skinned = isSkinned,
            }
        );
}
