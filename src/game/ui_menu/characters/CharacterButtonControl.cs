/*
 * Shows one character's portrait and level and repaints them when the profile changes.
 * SetCharacter picks the character and paints both; the watcher made in Start then refreshes only
 * the part that a binding concerns. SetCharacter must run before the first such change, because
 * both repaints read Character.
 */
using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>A round button with a character's portrait and level.</summary>
public sealed class CharacterButtonControl : AbstractRoundButtonControl
{
    [Stored]
    internal Image m_Icon = null!;

    [Stored]
    internal TextLabel m_LevelText = null!;

    private ProfileWatcher? m_Watcher;

    public event Action<CharacterButtonControl>? OnPress;

    public CharacterDefinitionVO Character { get; private set; } = null!;

    public void SetCharacter(CharacterEnum characterType)
    {
        Character = Definitions.GetCharacterDefinitionByType(characterType);
        UpdatePortrait();
        UpdateText();
    }

    public void UpdatePortrait() =>
        CharacterPortraitUtil.AssignPortraitSprite(m_Icon, Character.Type, CharacterPortraitEnum.DEFAULT);

    /// <summary>
    /// A character that is not unlocked gets the preview label instead of a level.
    /// </summary>
    public void UpdateText() =>
        m_LevelText.Text = User.IsCharacterUnlocked(Character.Type)
            ? LevelLabel(User.GetCharacterLevel(Character.Type), Definitions.XPDefinition.CharacterMaxLevel)
            : Copy("CP_PREVIEW");

    protected override void Start()
    {
        base.Start();
        m_Watcher = new ProfileWatcher(binding =>
        {
            // The binding does not say which character changed, so this button also repaints when
            // another character levels up or changes costume.
            if (binding == UserVO.BINDING_CHARACTER_LEVEL)
                UpdateText();
            else if (binding == UserVO.BINDING_ACTIVE_CHARACTER_SKIN)
                UpdatePortrait();
        });
    }

    protected override void DisposeSelf()
    {
        m_Watcher?.Dispose();
        base.DisposeSelf();
    }

    protected override void HandleOnPress() => OnPress.Dispatch(this);
}
