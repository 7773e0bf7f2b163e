/*
 * Turns each purchase into the taps a player would make: open a panel, select the item, buy it,
 * close the panel. The public methods differ only in how they reach the purchase button; Buy does
 * the paying for all of them and returns once the user data shows the item as owned. The price is
 * not checked here, so the caller must have the soup beforehand.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>Makes the menu's purchases by taps. Each starts and ends at the main menu.</summary>
internal sealed class Shopper(GameDriver game)
{
    private const string YES = "YES";

    private bool IsAsked => game.Find<ErrorGenericContent>() is not null;

    public void BuyEpisode(EpisodeEnum episode)
    {
        Buy(game.FocusEpisode(episode).m_UnlockButton, () => game.User.IsEpisodeUnlocked(episode), episode);
        game.ReachMenu();
    }

    /// <summary>Buys an ability into the first slot, which must be empty.</summary>
    public void BuyAbility(AbilityTypeEnum ability)
    {
        var panel = Open<AbilityUpgradeControl>(game.EpisodeSelect.m_AbilityControls[0]);
        // The cell is tapped before the purchase button so that the purchase is for this ability.
        // Cells without an ability are passed over, and Single throws unless exactly one matches.
        game.Tap(game.FindAll<AbilitySelectionControl>().Single(cell => cell.Ability?.Type == ability));
        Buy(panel.m_PurchaseButton, () => game.User.IsAbilityUnlocked(ability), ability);
        Close(panel, panel.m_DoneButton);
        game.ReachMenu();
    }

    /// <summary>Buys a character, and keeps playing as the present one.</summary>
    public void BuyCharacter(CharacterEnum character)
    {
        // Read before the panel opens, because showing the character to be bought changes the
        // panel's active one; the second Show needs this value to switch back.
        var active = game.User.ActiveCharacter;
        var panel = Open<CharacterSelectControl>(game.EpisodeSelect.m_CharacterControl);
        Show(panel, character);
        Buy(panel.m_PurchaseButton, () => game.User.IsCharacterUnlocked(character), character);
        Show(panel, active);
        Close(panel, panel.m_DoneButton);
        game.ReachMenu();
    }

    /// <summary>Buys one of the active character's costumes.</summary>
    public void BuyCostume(string skinID)
    {
        var characters = Open<CharacterSelectControl>(game.EpisodeSelect.m_CharacterControl);
        var wardrobe = Open<CharacterCustomizationControl>(characters.m_CustomizeButton);
        int index = game.FindAll<CharacterSkinDummyControl>().FindIndex(dummy => dummy.SkinID == skinID);
        game.ScrollTo(
            wardrobe.m_CharacterScrollRect,
            index,
            wardrobe.m_ScrollIndicatorLeft,
            wardrobe.m_ScrollIndicatorRight
        );
        Buy(wardrobe.m_PurchaseButton, () => game.User.IsCharacterSkinOwned(skinID), skinID);
        // The wardrobe was opened from the character panel, so the two are closed in reverse
        // order.
        Close(wardrobe, wardrobe.m_BackButton);
        Close(characters, characters.m_DoneButton);
        game.ReachMenu();
    }

    private T Open<T>(Component button)
        where T : Component
    {
        game.TapUntil(button, () => game.Find<T>() is not null);
        // Twice the transition time lets the panel settle before anything in it is tapped.
        game.Wait(AbstractPallorSubView.TRANSITION_TIME * 2);
        return game.WaitFor<T>();
    }

    private void Close(Component panel, Component button) => game.TapUntil(button, () => panel.IsDestroyed);

    private void Show(CharacterSelectControl panel, CharacterEnum character)
    {
        var button = panel
            .GetComponentsInChildren<CharacterButtonControl>(includeInactive: true)
            .Single(found => found.Character.Type == character);
        game.TapUntil(button, () => panel.ActiveCharacter == character);
    }

    private void Buy(Component button, Func<bool> isOwned, object what)
    {
        // Kept so that the log tells what was really taken, not the listed price: 500 before and
        // 380 after prints 120.
        long balance = game.User.TallowSoup;
        game.TapUntil(button, () => IsAsked);
        game.Answer(YES);
        // The answer alone proves nothing; if ownership does not follow within the default
        // patience, the failure names the item.
        game.WaitUntil(isOwned, what: $"{what} to be owned");
        Console.WriteLine($"bought {what} for {balance - game.User.TallowSoup}, leaving {game.User.TallowSoup}");
    }
}
