/*
 * Assembles a minion template from a puppet, its animation and a hit box. The root carries the
 * face and the hit box, while a scaled child named Model carries the puppet. Two state machines
 * work side by side, one on Model for the body and one on the root that only picks the face's
 * cell.
 */
using Corvane.Pallor.Content.Animations;

namespace Corvane.Pallor.Content.Models;

/// <summary>Puts the three minions together: puppet, clips, face and collider.</summary>
public static class MinionCast
{
    /// <summary>
    /// Given both to the decal material and to the face component, so the two names have to stay
    /// equal.
    /// </summary>
    private const string FACE_MATERIAL = "Minion_Face";
    private const int FACE_COLUMNS = 4;
    private const int FACE_ROWS = 2;

    /// <summary>Drawn larger than they collide, so that their faces carry from behind the runner.</summary>
    private const float MODEL_SCALE = 1.28f;

    private static readonly Material s_Body = Materials.Toon("Minion_Body");
    private static readonly Material s_Face = Materials.Decal(
        FACE_MATERIAL,
        Picture.Svg("minions/Faces").ToTexture(0.75f),
        FACE_COLUMNS,
        FACE_ROWS
    );

    /// <summary>The cells of the face sheet, in order.</summary>
    private enum FaceEnum
    {
        /// <summary>
        /// The values are cell numbers that go straight into the current frame, so the order must
        /// follow the picture. They run from 0 to 6, within the sheet's 4 x 2 cells.
        /// </summary>
        NORMAL,
        BLINK,
        ATTACK,
        HURT,
        DAZED,
        DEAD,
        CHARGE,
    }

    /// <summary>
    /// Any kind other than walker or jumper gets the moth, so a new kind needs its own arm. The
    /// bounds are a centre and a full size, unaffected by the model's scale: the jumper's reach
    /// from y = 0 to 1.4.
    /// </summary>
    public static SceneObject Build(MinionOptionsEnum kind) =>
        kind switch
        {
            MinionOptionsEnum.WALKER => Assemble(
                Thimble.Build(s_Face),
                Thimble.Animate,
                new Bounds(new(0, 0.6f, 0), new(1.1f, 1.2f, 1.3f))
            ),
            MinionOptionsEnum.JUMPER => Assemble(
                JackInTheBox.Build(s_Face),
                JackInTheBox.Animate,
                new Bounds(new(0, 0.7f, 0), new(1.1f, 1.4f, 1.1f))
            ),
            _ => Assemble(
                PaperMoth.Build(s_Face),
                PaperMoth.Animate,
                new Bounds(new(0, 0.55f, 0), new(1.4f, 1.3f, 1.1f))
            ),
        };

    private static SceneObject Assemble(Puppet puppet, Func<Puppet, StateMachine> animate, Bounds hitBox)
    {
        var root = SceneObject.CreateTemplate("Minion");
        root.AddComponent<ActorVisual>();
        AddFace(root);

        var model = new SceneObject("Model", root.Transform) { Tag = Minion.BODY_TAG };
        // Only this child is scaled; the hit box is added to the root and keeps the size it was
        // given.
        model.Transform.LocalScale = new Vector3(MODEL_SCALE);
        puppet.Build(model, s_Body);
        animate(puppet).AddTo(model);

        var collider = MinionPrefabs.AddHitBox<BoxCollider>(root, RunLayers.MINION);
        collider.Transform.LocalPosition = hitBox.Center;
        collider.Size = hitBox.Size;
        return root;
    }

    private static void AddFace(SceneObject root)
    {
        root.Tag = Minion.FACE_TAG;
        var face = root.AddComponent<CharacterFaceAnimation>();
        (face.m_NumberOfCols, face.m_NumberOfRows, face.m_FaceMaterialToUse) = (FACE_COLUMNS, FACE_ROWS, FACE_MATERIAL);

        // Makes a clip with a single key that sets the frame: CHARGE gives Face_CHARGE with the
        // value 6.
        static Clip Show(FaceEnum cell) =>
            new Clip($"Face_{cell}", 0.12f).Steps("", nameof(face.m_CurrentFrame), (0, (float)cell));
        // Only the name is wanted here, for transitions. The state itself comes from the NORMAL
        // clip registered below, which has the same name.
        string normal = Show(FaceEnum.NORMAL).Name;
        // Follows a bool and not a trigger, and is entered from normal alone, so while another
        // face shows, the bool has no effect until normal returns.
        var charge = Show(FaceEnum.CHARGE);
        // Also entered from normal alone, so a blink does not interrupt a hurt or dazed face. It
        // goes back to normal after its clip of 0.12 s.
        var blink = Show(FaceEnum.BLINK);
        // Of two faces that are asked for in one frame, the later in this list stays.
        new StateMachine("MinionFace")
            .Bools(MinionConstants.BOOL_FACE_CHARGE_FACE)
            .On(MinionConstants.TRIGGER_FACE_NORMAL_FACE, Show(FaceEnum.NORMAL), fade: 0)
            .On(MinionConstants.TRIGGER_FACE_ATTACK_FACE, Show(FaceEnum.ATTACK), fade: 0)
            .On(MinionConstants.TRIGGER_FACE_HURT_FACE, Show(FaceEnum.HURT), fade: 0)
            .On(MinionConstants.TRIGGER_FACE_DAZE_FACE, Show(FaceEnum.DAZED), fade: 0)
            .On(MinionConstants.TRIGGER_FACE_DEAD_FACE, Show(FaceEnum.DEAD), fade: 0)
            .State(charge)
            .Go(normal, charge.Name, 0, MinionConstants.BOOL_FACE_CHARGE_FACE)
            .Go(charge.Name, normal, 0, "!" + MinionConstants.BOOL_FACE_CHARGE_FACE)
            .State(blink, then: normal, fade: 0)
            .Go(normal, blink.Name, 0, CharacterAnimation.BLINK)
            .AddTo(root);
    }
}
