/*
 * Shows one ability on a round button, with its icon and the player's level, and keeps the level
 * current while the profile changes. SetAbility stores the definition and calls
 * UpdateAbilityDetails, which reads the level from the profile. The watcher made in Awake leads to
 * the same method, and DisposeSelf ends the watching.
 */
using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>A round button that shows an ability's icon and the player's level of it.</summary>
public class AbilityControl : AbstractRoundButtonControl
{
    public static readonly Color ICON_COLOR_LOCKED = new(0.75f, 0.75f, 0.75f, 0.5f);

    [Stored]
    protected internal Image m_Icon = null!;

    [Stored]
    protected internal TextLabel? m_LevelText;

    private ProfileWatcher? m_Watcher;

    public event Action<AbilityControl>? OnPress;

    public AbilityDefinitionVO? Ability { get; private set; }

    /// <summary>Zero without an ability.</summary>
    public int Level { get; private set; }

    public void SetAbility(AbilityTypeEnum abilityType) =>
        SetAbility(Definitions.GetAbilityDefinitionByType(abilityType));

    public virtual void SetAbility(AbilityDefinitionVO? ability)
    {
        Ability = ability;
        UpdateAbilityDetails();
    }

    protected override void Awake()
    {
        base.Awake();
        // Paints an ability that was set before Awake, or clears the icon and the level when there
        // is none. The call is virtual, so a subclass's own refresh runs too.
        SetAbility(Ability);
        m_Watcher = new ProfileWatcher(HandleOnUserPropertyChanged);
    }

    protected override void DisposeSelf()
    {
        m_Watcher?.Dispose();
        base.DisposeSelf();
    }

    protected virtual void UpdateAbilityDetails()
    {
        Level = Ability == null ? 0 : User.GetAbilityLevel(Ability.Type);
        m_Icon.Enabled = Ability != null;
        m_Icon.Sprite =
            Ability == null ? null : Sprites(LibraryConstants.ABILITY_SPRITES).GetSpriteByName(Ability.IconName);
        m_LevelText?.Text = Ability == null ? "" : LevelLabel(Level, Definitions.InitialSetup.AbilityMaxLevel);
    }

    protected virtual void HandleOnUserPropertyChanged(string binding)
    {
        // The binding names the property and not the ability, so a change to another ability's
        // level repaints this button as well.
        if (binding == UserVO.BINDING_ABILITY_LEVEL)
            UpdateAbilityDetails();
    }

    protected override void HandleOnStateUpdated() => m_Icon.Color = IsLocked ? ICON_COLOR_LOCKED : Color.White;

    protected override void HandleOnPress() => OnPress.Dispatch(this);
}
