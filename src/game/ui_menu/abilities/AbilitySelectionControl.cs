using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>One ability in the upgrade screen's list, marked when it is equipped and priced until it is owned.</summary>
public sealed class AbilitySelectionControl : AbilityControl
{
    [Stored]
    internal SceneObject m_RemoveRoot = null!;

    [Stored]
    internal SceneObject m_LockedRoot = null!;

    [Stored]
    internal TextLabel m_CostText = null!;

    [Stored]
    internal SceneObject m_EquippedOverlay = null!;

    public bool IsEquipped { get; private set; }

    /// <summary>Reads ownership and the loadout from the profile, and repaints.</summary>
    public new void UpdateState()
    {
        IsEquipped = Ability != null && User.GetAbilityLoadout().Contains(Ability.Type);
        IsLocked = Ability == null || !User.IsAbilityUnlocked(Ability.Type);
    }

    public override void SetAbility(AbilityDefinitionVO? ability)
    {
        base.SetAbility(ability);
        m_CostText.Text = ability == null ? "" : ShortPrice(ability.Cost);
        UpdateState();
    }

    protected override void Awake()
    {
        base.Awake();
        m_LockedRoot.SetActive(false);
    }

    protected override void HandleOnStateUpdated()
    {
        base.HandleOnStateUpdated();
        m_EquippedOverlay.SetActive(IsEquipped);
        m_LockedRoot.SetActive(IsLocked);
        m_LevelText?.Enabled = !IsLocked;
        m_RemoveRoot.SetActive(false);
    }
}
