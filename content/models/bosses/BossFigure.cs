using Corvane.Pallor.Content.Animations;
using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>
/// What all four boss puppets share: a body with something on top that opens, two hands and two feet on stretchy
/// limbs, and a face in two sheets. One skeleton lets them share most of their clips.
/// </summary>
public abstract class BossFigure
{
    /// <summary>Only ever turns the boss about to flee.</summary>
    public const string ROOT = "Root";
    public const string BASE = "Base";
    public const string BODY = "Torso";
    public const string TOP = "Top";
    public const string HAND = "Hand";
    public const string FOOT = "Foot";

    /// <summary>Bosses are left-handed: on the other side the soup counter would hide what they raise.</summary>
    public const string LEAD_HAND = HAND + "L";

    /// <summary>Carries the barrel.</summary>
    public const string LOAD = "Load";

    /// <summary>The scale of a prop that is put away.</summary>
    public const float HIDDEN = 0.001f;
    public const float OUTLINE = 0.05f;

    protected static readonly Ink s_Brass = "#E0A93B";
    protected static readonly Ink s_Gold = "#FFD04A";
    protected static readonly Ink s_Ivory = "#F6E9CC";
    protected static readonly Ink s_Night = "#1B1633";
    protected static readonly Ink s_Red = "#C9293F";
    protected static readonly Ink s_Tin = "#B9C4C9";

    private readonly List<Hose> m_Hoses = [];
    private readonly List<string> m_FaceSheets = [];

    protected BossFigure(string episode, Vector3 body, Vector3 top, Vector3 hand, Vector3 foot)
    {
        Episode = episode;
        Puppet
            .Bone(ROOT, null, 0, 0, 0)
            .Bone(BASE, ROOT, 0, 0, 0)
            .Bone(LOAD, BASE, 0, 0, 0)
            .Bone(BODY, BASE, body.X, body.Y, body.Z)
            .Bone(TOP, BODY, top.X, top.Y, top.Z)
            .BonePair(HAND, BODY, hand.X, hand.Y, hand.Z)
            .BonePair(FOOT, BASE, foot.X, foot.Y, foot.Z);
    }

    public Puppet Puppet { get; } = new();
    public string Episode { get; }
    public string LibraryKey => $"LibraryBoss{Episode}";
    public IReadOnlyList<Hose> Hoses => m_Hoses;

    /// <summary>Where a portrait's camera aims.</summary>
    public abstract Vector3 FaceCentre { get; }

    /// <summary>Width, height and depth of the body that weapons hit.</summary>
    public abstract Vector3 Size { get; }

    /// <summary>The bones of props that show only in the clips that use them.</summary>
    protected virtual string[] StowedProps => [];

    public SceneObject Build(AnimatorController controller, BossFaceEnum face)
    {
        var root = SceneObject.CreateTemplate($"Visual_Boss_{GetType().Name}");
        root.AddComponent<ActorVisual>();
        var model = new SceneObject("Model", root.Transform) { Tag = Boss.TAG_BODY };
        Puppet.Build(model, Materials.Toon($"{Episode}_Boss_Body", OUTLINE), shadedHeight: 2.2f);
        m_Hoses.ForEach(hose => hose.Rest(model));
        foreach (var prop in StowedProps)
            BoneOf(model, prop).LocalScale = new Vector3(HIDDEN);

        AddFace(root, model, face);
        model.AddComponent<Animator>().Controller = controller;
        model.AddComponent<BossFaceEvents>();
        AddSlot(model, BossConstants.SPAWN_ID_THROWABLE, LOAD, Vector3.Zero);
        Equip(model);

        var collider = new SceneObject("Collider", root.Transform)
        {
            Layer = RunLayers.BOSS,
        }.AddComponent<BoxCollider>();
        (collider.Center, collider.Size) = (Vector3.Up * Size.Y / 2, Size);
        BossEffects.AddAttachments(root, Size);
        return root;
    }

    /// <summary>A plain round link whose radius runs from one end of the limb to the other.</summary>
    protected static Shape Rod(float length, float radius, float endRadius, int sides = 6) =>
        Capsule(Vector3.Zero, Vector3.Forward * length, radius, endRadius, sides)
            // Shaded as a plain tube up to its caps, or a limb would look like a string of beads.
            .Map(corner =>
                corner with
                {
                    Normal = ((corner.Position with { Z = 0 }).Normalized + corner.Normal * 0.05f).Normalized,
                }
            );

    /// <summary>Adds the boss's own relay, sound cues and slots.</summary>
    protected abstract void Equip(SceneObject model);

    /// <summary>Adds a limb on the +X side, and its reflection.</summary>
    protected void AddLimbs(
        string end,
        Vector3 socket,
        Vector3 leaving,
        Vector3 arriving,
        int links,
        Func<float, float, float, Shape> link
    )
    {
        var mirror = new Vector3(-1, 1, 1);
        AddLimb(end + "R", socket, leaving, arriving, links, link);
        AddLimb(end + "L", socket * mirror, leaving * mirror, arriving * mirror, links, link);
    }

    protected void AddLimb(
        string end,
        Vector3 socket,
        Vector3 leaving,
        Vector3 arriving,
        int links,
        Func<float, float, float, Shape> link
    ) => m_Hoses.Add(new Hose(Puppet, end, socket, leaving, arriving, links, link));

    /// <summary>The first sheet is the one that blinks.</summary>
    protected void AddFaceSheet(string part, string bone, Shape patch, Picture sheet)
    {
        var name = $"{Episode}_Boss_{part}";
        m_FaceSheets.Add(name);
        Puppet.Overlay(name, bone, patch, Materials.Decal(name, sheet.ToTexture(), BossFaces.COLUMNS, BossFaces.ROWS));
    }

    /// <param name="position">In the model's space.</param>
    protected SceneObject AddSlot(SceneObject model, string id, string bone, Vector3 position)
    {
        var slot = new SceneObject(id, BoneOf(model, bone));
        slot.Transform.LocalPosition = position - Puppet.PositionOf(bone);
        slot.AddComponent<BossWeaponSpawnSlot>();
        return slot;
    }

    private Transform BoneOf(SceneObject model, string bone) => model.Transform.Find(Puppet.PathOf(bone))!;

    private void AddFace(SceneObject root, SceneObject model, BossFaceEnum face)
    {
        foreach (var sheet in m_FaceSheets)
        {
            var renderer = model.Transform.Find(sheet)!.SceneObject.RequireComponent<SkinnedMeshRenderer>();
            renderer.SharedMaterial = new Material(renderer.SharedMaterial!)
            {
                Name = sheet,
                MainTextureOffset = BossFaceAnimation.SheetOffset((int)face, BossFaces.COLUMNS, BossFaces.ROWS),
            };
        }

        var animation = root.AddComponent<BossFaceAnimation>();
        animation.m_NumberOfFace1Cols = animation.m_NumberOfFace2Cols = BossFaces.COLUMNS;
        animation.m_NumberOfFace1Rows = animation.m_NumberOfFace2Rows = BossFaces.ROWS;
        animation.m_Face1MaterialToUse = m_FaceSheets[0];
        animation.m_Face2MaterialToUse = m_FaceSheets[1];
        animation.m_FaceBlinkingFrame = (int)BossFaceEnum.NORMAL;
        root.Tag = Boss.TAG_FACE;
        BossFaceClips.Machine().AddTo(root);
    }
}
