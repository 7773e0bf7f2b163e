/*
 * Puts one costume or weapon in front of its own camera, which draws into the texture given to
 * Init. ShowCharacter and ShowWeapon build a UIModel from the definitions and pass it to Show,
 * which frames it, attaches it and starts the load. If the model reports that it can't be loaded,
 * OnAssetVisualUnavailable passes that on.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>A costume or a weapon with a camera of its own, far below the world, for an unlock card to show.</summary>
public sealed class GameOverUIModel : VBehaviour
{
    private const float MODEL_SPACING = 5;

    private static readonly Vector3 START_POS = new(0, -1000, 0);
    /// <summary>
    /// Shared by all instances and only counted up, so each gets a place of its own: the third one
    /// stands at x = 10.
    /// </summary>
    private static int s_UIModelIndex;

    [Stored]
    internal Camera m_Camera = null!;

    [Stored]
    internal Transform m_CharacterRoot = null!;

    [Stored]
    internal Transform m_WeaponRoot = null!;

    private UIModel? m_UIModel;

    public event Action? OnAssetVisualUnavailable;

    public void Init(RenderTexture texture)
    {
        m_Camera.TargetTexture = texture;
        Transform.LocalPosition = START_POS + Vector3.Right * MODEL_SPACING * s_UIModelIndex++;
    }

    public void ShowCharacter(CharacterEnum characterType, string skinID)
    {
        var model = new UIModel(
            skinID,
            Definitions.GetCharacterSkinDefinitionByID(skinID).AssetLibrary,
            Definitions.GetCharacterDefinitionByType(characterType).VisualPrefabID,
            UIModel.ModelType.CHARACTER
        );
        model.Root.LocalRotation = CharacterConstants.MODEL_DISPLAY_ROTATION;
        Show(model, m_CharacterRoot);
    }

    public void ShowWeapon(string skinID)
    {
        var weapon = Definitions.GetWeaponDefinitionByID(skinID);
        Show(new UIModel(skinID, weapon.AssetLibrary, weapon.DisplayPrefabID, UIModel.ModelType.WEAPON), m_WeaponRoot);
    }

    protected override void DisposeSelf()
    {
        OnAssetVisualUnavailable = null;
        m_UIModel?.Dispose();
        base.DisposeSelf();
    }

    private void Show(UIModel model, Transform cameraRoot)
    {
        // The camera moves to the root for this kind of model and keeps its local offset, so each
        // kind has its own framing.
        m_Camera.Transform.SetParent(cameraRoot, false);
        m_UIModel = model;
        // Attached before Load, so that a failure reported during that call still gets through.
        model.OnLoadUnavailable += _ => OnAssetVisualUnavailable?.Invoke();
        model.Root.SetParent(Transform, false);
        model.Load();
    }
}
