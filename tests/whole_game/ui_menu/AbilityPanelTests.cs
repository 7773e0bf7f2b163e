/*
 * Drives the ability panel in the menu: buying, equipping and upgrading an ability, and unlocking
 * the slots that hold them. Each test launches its own device, sets the soup it needs, taps
 * through the panel and reads the outcome from the user's data as well as from the labels.
 */
namespace Corvane.Pallor.WholeGame.Tests.UIMenu;

public sealed class AbilityPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no purchase leaks from one test
    /// into another.
    /// </summary>
    private readonly TestDevice m_Device = new();

    public void Dispose() => m_Device.Dispose();

    [Fact]
    public void An_ability_is_bought_equipped_and_upgraded() =>
        m_Device.Launch(game =>
        {
            var magnet = game.ReachMenu()
                .App.AppDataVO.GameDefinition.GetAbilityDefinitionByType(AbilityTypeEnum.MAGNET);
            // Exactly the price, so the zero asserted after the purchase proves the amount
            // charged. The upgrade below is checked in the same way.
            game.SetSoup(magnet.Cost);
            var panel = game.OpenPanel<AbilityUpgradeControl>(game.EpisodeSelect.m_AbilityControls[0]);
            Assert.Equal("Magnet", panel.m_NameText.Text);
            Assert.False(game.CanTap(panel.m_UpgradeButton));

            game.Tap(panel.m_PurchaseButton);
            game.Answer("YES");
            Assert.Equal((0, "UNEQUIP"), (game.User.TallowSoup, panel.m_EquipButtonText.Text));
            // Buying also equips the ability, without a tap on the equip button.
            Assert.Equal([AbilityTypeEnum.MAGNET], game.User.GetAbilityLoadout());

            game.SetSoup(magnet.GetUpgradeCostForLevel(2));
            game.Tap(panel.m_UpgradeButton);
            game.Answer("YES");
            // The wait returns the seconds it took; the menu is held for about two seconds after
            // an upgrade.
            Assert.Equal(2, game.WaitForMenuInput(), 0.1);
            Assert.Equal((0, 2), (game.User.TallowSoup, game.User.GetAbilityLevel(AbilityTypeEnum.MAGNET)));
            Assert.Equal($"{magnet.GetStatForLevel(2):0.0}s", panel.m_StatText.Text);
            Assert.True(panel.m_StatBarFill.RectTransform.AnchorMax.X > 0);
            Assert.EndsWith("COOL DOWN!", panel.m_UpgradeDetailsText.Text);
        });

    [Fact]
    public void Any_locked_slot_sells_the_next_and_a_free_slot_fills_before_one_is_replaced() =>
        m_Device.Launch(game =>
        {
            var slots = game.ReachMenu().EpisodeSelect.m_AbilityControls;
            foreach (var ability in AbilityConstants.ABILITY_ORDER)
                game.User.UnlockAbility(ability);
            game.SetSoup(AbilityConstants.GetCostForSlot(1));
            // Taps the third slot while the second is still locked. The second is the one offered
            // and opened, so slots unlock in order.
            game.Tap(slots[2]);
            game.WaitForText("Would you like to unlock a Second ability slot?");
            game.Answer("YES");
            Assert.Equal([false, false, true], slots.Select(slot => slot.IsLocked));

            var panel = game.OpenPanel<AbilityUpgradeControl>(slots[1]);
            // The panel was opened from the second slot, so BOMB goes there. HEAL takes the free
            // first slot and is listed before it. With both full, DAZE replaces BOMB in the chosen
            // slot. HEAL again takes itself out.
            Toggle(AbilityTypeEnum.BOMB, [AbilityTypeEnum.BOMB]);
            Toggle(AbilityTypeEnum.HEAL, [AbilityTypeEnum.HEAL, AbilityTypeEnum.BOMB]);
            Toggle(AbilityTypeEnum.DAZE, [AbilityTypeEnum.HEAL, AbilityTypeEnum.DAZE]);
            Toggle(AbilityTypeEnum.HEAL, [AbilityTypeEnum.DAZE]);

            void Toggle(AbilityTypeEnum ability, AbilityTypeEnum[] loadout)
            {
                game.Tap(game.FindAll<AbilitySelectionControl>().Single(cell => cell.Ability?.Type == ability));
                game.Tap(panel.m_EquipButton);
                Assert.Equal(loadout, game.User.GetAbilityLoadout());
            }
        });
}
