/*
 * Spreads a list of ability counts over a fixed row of slots. Init pairs the list with the slots
 * by position, so the caller's order is the order shown, and each slot then fills or blanks
 * itself.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The line of the statistics card that counts the abilities used.</summary>
public sealed class AbilityStatsControl : VBehaviour
{
    [Stored]
    internal TextLabel m_TitleText = null!;

    [Stored]
    internal List<AbilityStatSlot> m_AbilityStatSlots = [];

    public void Init(List<(AbilityTypeEnum Ability, int Count)> abilityUses)
    {
        m_TitleText.Text = Copy("CP_GAME_OVER_STAT_NAME_ABILITIES_USED");
        foreach (var (index, slot) in m_AbilityStatSlots.Index())
        {
            // With five slots and three abilities, slots 0 to 2 are shown and 3 and 4 hidden; with
            // seven abilities the last two have no slot and are not shown.
            if (index < abilityUses.Count)
                slot.Show(abilityUses[index].Ability, abilityUses[index].Count);
            else
                slot.Hide();
        }
    }

    /// <summary>One ability's icon and count.</summary>
    public sealed class AbilityStatSlot
    {
        public Image Icon = null!;
        public TextLabel CountText = null!;

        public void Show(AbilityTypeEnum abilityType, int count)
        {
            Icon.Sprite = UIAssets.GetSprite(
                LibraryConstants.ABILITY_SPRITES,
                Definitions.GetAbilityDefinitionByType(abilityType).IconName
            );
            CountText.Text = Copy("CP_STAT_COUNT", count);
        }

        public void Hide()
        {
            Icon.SceneObject.SetActive(false);
            CountText.Text = "";
        }
    }
}
