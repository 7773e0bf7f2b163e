namespace Corvane.Pallor.UIMenu;

/// <summary>One costume's place in the carousel.</summary>
public sealed class CharacterSkinDummyControl : AbstractSkinDummyControl
{
    private CharacterEnum m_CharacterType;

    protected override bool IsLocked => !User.IsCharacterUnlocked(m_CharacterType) || IsCostumeLocked(SkinID);

    /// <summary>Neither owned nor for sale yet; never so for the default costume.</summary>
    public static bool IsCostumeLocked(string? skinID) =>
        !string.IsNullOrEmpty(skinID) && Definitions.GetCharacterSkinDefinitionByID(skinID).IsLocked();

    public void Init(CharacterEnum characterType, string? skinID)
    {
        m_CharacterType = characterType;
        Bind(skinID, UserVO.BINDING_CHARACTER_SKIN_GIVEN);
    }
}
