/*
 * Extends the ability button with a lock and an empty state for one position in the loadout. Init
 * gives the slot its index and price, SetAbility and the slot-count binding lead to UpdateState,
 * and HandleOnStateUpdated turns the resulting state into visible parts. Init must come before
 * SetAbility, since the lock depends on the index.
 */
using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>One slot of the loadout: an ability, an invitation to add one, or a lock with its price.</summary>
public sealed class AbilityLoadoutControl : AbilityControl
{
    [Stored]
    internal Image m_EmptyOverlay = null!;

    [Stored]
    internal SceneObject m_EmptySlotRoot = null!;

    [Stored]
    internal TextLabel m_AddAbilityText = null!;

    [Stored]
    internal SceneObject m_LockedSlotRoot = null!;

    [Stored]
    internal TextLabel m_UnlockCostText = null!;

    public int Index { get; private set; }

    public void Init(int slotIndex)
    {
        Index = slotIndex;
        m_AddAbilityText.Text = Copy("CP_ABILITY_ADD_ABILITY_BUTTON");
        m_UnlockCostText.Text = ShortPrice(AbilityConstants.GetCostForSlot(Index));
    }

    /// <summary>Reads the lock from the profile, and repaints.</summary>
    public new void UpdateState()
    {
        // With one slot unlocked, index 0 is open and index 1 is locked. This method hides the
        // base one instead of overriding it, so it must be called through this type.
        IsLocked = Index >= User.UnlockedAbilitySlotCount;
        IsEmpty = Ability == null;
    }

    public override void SetAbility(AbilityDefinitionVO? ability)
    {
        base.SetAbility(ability);
        UpdateState();
    }

    protected override void HandleOnUserPropertyChanged(string binding)
    {
        base.HandleOnUserPropertyChanged(binding);
        if (binding == UserVO.BINDING_ABILITY_SLOT)
            UpdateState();
    }

    protected override void HandleOnStateUpdated()
    {
        base.HandleOnStateUpdated();
        m_EmptySlotRoot.SetActive(CurrentState == State.EMPTY);
        m_LockedSlotRoot.SetActive(IsLocked);
        m_EmptyOverlay.SceneObject.SetActive(IsLocked || IsEmpty);
        m_EmptyOverlay.Color = BACKGROUND_COLOR_LOCKED;
    }
}
