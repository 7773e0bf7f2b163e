namespace Corvane.Pallor.Content.Models;

/// <summary>Rigid pieces on a tree of joints, built into bones and one skinned mesh.</summary>
/// <remarks>Joints and pieces are all placed in the model's own space, and every bone is unturned at rest.</remarks>
public sealed class Puppet
{
    private readonly List<Joint> m_Joints = [];
    private readonly List<(Shape Shape, int Bone)> m_Pieces = [];
    private readonly List<(string Name, Material Material, Shape Shape, int Bone)> m_Overlays = [];

    private sealed record Joint(string Name, Joint? Parent, Vector3 Position)
    {
        public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

        public Vector3 LocalPosition => Position - (Parent?.Position ?? Vector3.Zero);
    }

    /// <summary>Adds a joint, under another or (with no parent) under the model's root.</summary>
    public Puppet Bone(string name, string? parent, float x, float y, float z)
    {
        if (m_Joints.Count == Mesh.MAX_BONES || Has(name))
            throw new ArgumentException($"Bone '{name}' is a repeat, or one more than a mesh can follow.");
        m_Joints.Add(new Joint(name, parent == null ? null : m_Joints[IndexOf(parent)], new Vector3(x, y, z)));
        return this;
    }

    /// <summary>Adds name + "R" at x and name + "L" at -x, each under its own side's parent if the parent is a pair too.</summary>
    public Puppet BonePair(string name, string parent, float x, float y, float z) =>
        Bone(name + "R", Has(parent) ? parent : parent + "R", x, y, z)
            .Bone(name + "L", Has(parent) ? parent : parent + "L", -x, y, z);

    public Puppet Add(string bone, params Shape[] pieces)
    {
        m_Pieces.Add((Shapes.Join(pieces), IndexOf(bone)));
        return this;
    }

    /// <summary>Adds pieces on the +X side to bone + "R", and their reflection to bone + "L".</summary>
    public Puppet AddPair(string bone, params Shape[] pieces) =>
        Add(bone + "R", pieces).Add(bone + "L", Shapes.Join(pieces).Mirror());

    /// <summary>Adds a piece with a renderer and a material of its own: a face made by <c>Shape.Decal</c>, or glass.</summary>
    public Puppet Overlay(string name, string bone, Shape shape, Material material)
    {
        m_Overlays.Add((name, material, shape.Outline(0), IndexOf(bone)));
        return this;
    }

    public bool Has(string bone) => m_Joints.Exists(joint => joint.Name == bone);

    /// <summary>The bone's path from the model's root.</summary>
    public string PathOf(string bone) => m_Joints[IndexOf(bone)].Path;

    /// <summary>Where the joint is in the model.</summary>
    public Vector3 PositionOf(string bone) => m_Joints[IndexOf(bone)].Position;

    /// <summary>Where the joint rests under its parent.</summary>
    public Vector3 RestOf(string bone) => m_Joints[IndexOf(bone)].LocalPosition;

    /// <summary>Makes the root's children: the bones in the order given, then the renderer "Body", then the overlays.</summary>
    /// <param name="shadedHeight">The colours are baked darker from this height down to the ground.</param>
    public SkinnedMeshRenderer Build(SceneObject root, Material material, float shadedHeight = 0)
    {
        var bones = new Transform[m_Joints.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            Joint joint = m_Joints[i];
            bones[i] = new SceneObject(
                joint.Name,
                joint.Parent == null ? root.Transform : bones[IndexOf(joint.Parent.Name)]
            )
            {
                Layer = root.Layer,
            }.Transform;
            bones[i].LocalPosition = joint.LocalPosition;
        }
        Matrix4x4[] bindPoses = [.. m_Joints.Select(joint => Matrix4x4.CreateTranslation(-joint.Position))];

        SkinnedMeshRenderer Skin(string name, Material look, Mesh mesh, Transform[] followed)
        {
            var renderer = new SceneObject(name, root.Transform)
            {
                Layer = root.Layer,
            }.AddComponent<SkinnedMeshRenderer>();
            (renderer.Mesh, renderer.Bones, renderer.SharedMaterial) = (mesh, followed, look);
            return renderer;
        }

        var pieces = m_Pieces.Select(piece =>
            (shadedHeight > 0 ? piece.Shape.Grounded(shadedHeight) : piece.Shape, piece.Bone)
        );
        SkinnedMeshRenderer body = Skin("Body", material, Shape.Weld(root.Name, pieces, bindPoses), bones);
        foreach ((string name, Material look, Shape shape, int bone) in m_Overlays)
            Skin(name, look, Shape.Weld(name, [(shape, 0)], [bindPoses[bone]]), [bones[bone]]);
        return body;
    }

    private int IndexOf(string bone) =>
        m_Joints.FindIndex(joint => joint.Name == bone) is >= 0 and int index
            ? index
            : throw new ArgumentException($"The puppet has no bone '{bone}'.");
}
