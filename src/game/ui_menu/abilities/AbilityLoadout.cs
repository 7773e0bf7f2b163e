/*
 * Connects the loadout slots with the profile. The constructor fills the slots from the stored
 * loadout, and a press on a slot either offers the next slot for sale or makes that slot the
 * selected one and shows an ability for it. Toggle then works on the selected slot and writes the
 * loadout back. The list must hold at least one slot, because the first one starts as the selected
 * one.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>Runs the row of loadout slots: it sells the locked ones and decides where an ability is equipped.</summary>
internal sealed class AbilityLoadout
{
    private readonly List<AbilityLoadoutControl> m_Slots;
    private readonly Action<AbilityTypeEnum> m_ShowAbility;
    private AbilityControl m_SelectedAbilityControl;

    public AbilityLoadout(List<AbilityLoadoutControl> slots, Action<AbilityTypeEnum> showAbility)
    {
        (m_Slots, m_ShowAbility, m_SelectedAbilityControl) = (slots, showAbility, slots[0]);
        var loadout = User.GetAbilityLoadout();
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].OnPress += HandleOnSlotPressed;
            // Init comes before SetAbility, which works out the lock by comparing the slot's index
            // with the number of unlocked slots.
            slots[i].Init(i);
            slots[i].SetAbility(i < loadout.Count ? Definitions.GetAbilityDefinitionByType(loadout[i]) : null);
        }
    }

    /// <summary>Unequips the ability, or equips it in the slot last pressed; a free slot is used before that one is replaced.</summary>
    public void Toggle(AbilityTypeEnum abilityType)
    {
        var unlocked = m_Slots.FindAll(slot => !slot.IsLocked);
        // With A in the selected slot and another unlocked slot empty, toggling B fills the empty
        // one; with no slot free, B replaces A.
        if (unlocked.Find(slot => slot.Ability?.Type == abilityType) is { } holder)
            holder.SetAbility(null);
        else if (m_SelectedAbilityControl.Ability != null && unlocked.Find(slot => slot.Ability == null) is { } free)
            free.SetAbility(abilityType);
        else
            m_SelectedAbilityControl.SetAbility(abilityType);

        // Empty slots are left out, so their positions are not stored: an empty first slot and B
        // in the second are saved as just B, which the constructor later puts in the first.
        User.SetAbilityLoadout(m_Slots.Where(slot => slot.Ability != null).Select(slot => slot.Ability!.Type));
    }

    private static string GetNextSlotOrdinal() =>
        User.UnlockedAbilitySlotCount switch
        {
            0 => "your First",
            1 => "a Second",
            2 => "the Third and Final",
            var count => throw new NotSupportedException(
                "Failed to get unlock message for ability slots count: " + count
            ),
        };

    private void HandleOnSlotPressed(AbilityControl slot)
    {
        if (slot.IsLocked)
        {
            new SoupPurchase(AbilityConstants.GetNextSlotCost(), TallowSoupSpendTypeEnum.ABILITY_SLOTS, UnlockNextSlot)
            {
                HasLiteralButtons = true,
            }.Offer(
                ErrorGenericDataVO
                    .Create()
                    .AddHeaderRaw("Unlock Slot")
                    .AddMessageBodyRaw($"Would you like to unlock {GetNextSlotOrdinal()} ability slot?")
            );
            return;
        }

        m_SelectedAbilityControl = slot;
        m_ShowAbility(
            slot.Ability?.Type
                ?? AbilityConstants.ABILITY_ORDER.FirstOrDefault(User.IsAbilityUnlocked, AbilityConstants.FIRST_ABILITY)
        );
    }

    private void UnlockNextSlot()
    {
        // The count goes up first, because the tracked event carries the new count and the slots
        // compare their index with it.
        User.UnlockedAbilitySlotCount++;
        TrackingManager.Track("EVENT_PURCHASE_ABILITY_SLOT", ("PROP_ABILITY_SLOT", User.UnlockedAbilitySlotCount));
        foreach (var slot in m_Slots)
            slot.UpdateState();
    }
}
