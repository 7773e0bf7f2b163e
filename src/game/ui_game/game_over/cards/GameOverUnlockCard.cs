/*
 * Announces an unlocked costume or weapon beside a live picture of it. Init has to run first,
 * because it creates the render texture and the GameOverUIModel that draws into it.
 * ShowCharacterSkin or ShowWeaponSkin then loads the model and writes the name and details. The
 * card owns both the model and the texture and gives them up in DisposeSelf.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The card that announces a costume or a weapon, with a live model of it.</summary>
public sealed class GameOverUnlockCard : AbstractGameOverCard
{
    private const int DEPTH_BITS = 24;

    [Stored]
    internal TextLabel m_TitleText = null!;

    [Stored]
    internal CanvasGroup m_EffectRoot = null!;

    [Stored]
    internal RawImage m_UIModelTarget = null!;

    [Stored]
    internal TextLabel m_UnlockNameText = null!;

    [Stored]
    internal TextLabel m_DetailsText = null!;

    [Stored]
    internal TextLabel m_PreviewUnavailable = null!;

    private GameOverUIModel m_GameOverUIModel = null!;
    private RenderTexture? m_Texture;

    public override void Init(GameOverDataVO? gameOverData)
    {
        base.Init(gameOverData);
        CardAnimation.Hide(m_TitleText, m_UnlockNameText, m_DetailsText, m_PreviewUnavailable);
        m_EffectRoot.Alpha = 0;
        m_TitleText.Text = Copy("CP_GAME_OVER_UNLOCK_CARD_TITLE");

        // The rect is in canvas units, and the scale factor turns it into screen pixels: 200 units
        // at a factor of 1.5 need a texture 300 pixels wide.
        var pixels = m_UIModelTarget.RectTransform.Rect.Size * GetComponentInParent<Canvas>()!.ScaleFactor;
        m_UIModelTarget.Texture = m_Texture = new RenderTexture(
            Maths.RoundToInt(pixels.X),
            Maths.RoundToInt(pixels.Y),
            DEPTH_BITS
        );
        m_GameOverUIModel = AssetManager.Instance.CreateUnmanagedComponent<GameOverUIModel>(
            "GameOverUIModel_VProc.prefab"
        );
        // Attached before either Show method can start a load, so that an early failure still
        // brings up the notice.
        m_GameOverUIModel.OnAssetVisualUnavailable += HandleOnAssetVisualUnavailble;
        m_GameOverUIModel.Init(m_Texture);
    }

    public void ShowCharacterSkin(CharacterEnum characterType, string skinID)
    {
        m_GameOverUIModel.ShowCharacter(characterType, skinID);
        // The gold skin differs from others here just in its details line. The model and the name
        // are handled the same way.
        bool isGold = skinID == Run.Definition.GetCharacterDefinitionByType(characterType).GoldSkinID;
        m_UnlockNameText.Text = Copy(
            "CP_UNLOCK_CHARACTER_SKIN",
            Copy(Run.Definition.GetCharacterSkinDefinitionByID(skinID).NameKey)
        );
        m_DetailsText.Text = Copy(isGold ? "CP_UNLOCK_DETAILS_GOLD_SKIN" : "CP_UNLOCK_DETAILS_AVAILABLE_SKIN");
    }

    public void ShowWeaponSkin(string skinID)
    {
        m_GameOverUIModel.ShowWeapon(skinID);
        m_UnlockNameText.Text = Copy(Run.Definition.GetWeaponDefinitionByID(skinID).NameKey);
        m_DetailsText.Text = Copy("CP_UNLOCK_DETAILS_AVAILABLE_WEAPON_SKIN");
    }

    protected override Sequence BuildPopulateSequence() =>
        Tween
            .Sequence()
            .FadeIn(m_TitleText)
            .FadeIn(m_EffectRoot)
            .FadeIn(m_UnlockNameText, bounce: true)
            .FadeIn(m_DetailsText)
            .FadeIn(m_PreviewUnavailable);

    protected override void DisposeSelf()
    {
        // The model goes first, because its camera still draws into the texture released next. The
        // null checks cover a card disposed before Init.
        m_GameOverUIModel?.Dispose();
        m_Texture?.Release();
        base.DisposeSelf();
    }

    /// <summary>
    /// The populate sequence fades this label in whether or not the model loads, so all that is
    /// left to do here is to activate it and give it its text.
    /// </summary>
    private void HandleOnAssetVisualUnavailble()
    {
        m_PreviewUnavailable.SceneObject.SetActive(true);
        m_PreviewUnavailable.Text = Copy("CP_OFFLINE_DOWNLOAD_REQUIRED");
    }
}
