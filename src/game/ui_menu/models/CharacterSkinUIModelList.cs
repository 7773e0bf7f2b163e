/*
 * Fills the row with one model for each costume of a character and greys out the locked ones
 * through the shared list logic. Init also adds a second camera that only clears part of the
 * screen.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The row of a character's costumes.</summary>
public sealed class CharacterSkinUIModelList : AbstractSkinUIModelList
{
    public const float MODEL_SPACING_MULTIPLIER = 1.25f;

    private const float RENDER_FIX_DEPTH = -100;
    private static readonly Rect RENDER_FIX_VIEWPORT = new(0, 0, 1, 0.1f);

    protected override float ModelSpacingMultiplier => MODEL_SPACING_MULTIPLIER;

    protected override string SkinGivenBinding => UserVO.BINDING_CHARACTER_SKIN_GIVEN;

    public override void Init(CharacterEnum characterType, RenderTexture renderTexture)
    {
        CreateRenderFixCamera();
        base.Init(characterType, renderTexture);
        // A null or empty ID stands for the default look: ForCharacter then gives the model no
        // library of its own, and the character's library must already be loaded.
        foreach (string? skinID in Definitions.GetCharacterDefinitionByType(characterType).GetAllSkinIDs())
            AddToRow(UIModel.ForCharacter(characterType, skinID, m_ModelRoot));
        UpdateLockedState();
    }

    /// <summary>
    /// Needs a filled row, since it indexes the focused model directly. If that model is not
    /// loaded, the callback comes at once.
    /// </summary>
    public void PlaySelectAnimation(Action? onCompleteCallback) =>
        Row[FocusedIndex].PlaySelectAnimation(onCompleteCallback);

    protected override bool IsSkinLocked(string? skinID) => CharacterSkinDummyControl.IsCostumeLocked(skinID);

    protected override void OnEnable()
    {
        foreach (var model in Row)
            model.UpdateAnimator();
    }

    /// <summary>Clears a strip of the screen after the off-screen pass and before the interface, which covers it.</summary>
    private void CreateRenderFixCamera()
    {
        var holder = new SceneObject("RenderFixCamera", m_Camera.Transform.Parent);
        holder.Transform.LocalPosition = m_Camera.Transform.LocalPosition;
        var camera = holder.AddComponent<Camera>();
        camera.Depth = RENDER_FIX_DEPTH;
        camera.Rect = RENDER_FIX_VIEWPORT;
        camera.Clear = CameraClearEnum.SOLID_COLOR;
        camera.BackgroundColor = Color.Black;
        // With an empty mask the camera draws no objects, so clearing its strip to black is all it
        // does.
        camera.CullingMask = 0;
    }
}
