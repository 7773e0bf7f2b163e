/*
 * Queues two merchandise offers and a login upsell for the player, then pages through the prompt
 * that shows them before the menu. Closing the prompt marks them all as seen.
 */
namespace Corvane.Pallor.WholeGame.Tests.UIMenu;

public sealed class UnlocksPromptTests
{
    [Fact]
    public void NEXT_brings_each_unseen_offer_to_the_centre_and_does_nothing_after_the_last()
    {
        using var device = new TestDevice();
        device.Launch(game =>
        {
            game.ReachTitle().User.AddUnseenMerchOffer("marlow_figure");
            game.User.AddUnseenMerchOffer("rattler_figure");
            game.User.AddUnseenLoginUpsell();
            var prompt = game.PressOnUntil(() => game.Find<PromptMainMenuUnlocksContent>() is not null, "the unlocks")
                .WaitFor<PromptMainMenuUnlocksContent>();

            game.Tap("NEXT");
            game.Tap("NEXT");
            // Two taps lead from the first card to the third. This one is surplus and must leave
            // the last card centred.
            game.Tap("NEXT");
            game.Wait(3);
            var cards = game.FindAll<AbstractGameOverCard>();
            // The pattern checks the number, the types and the order of the cards at once.
            Assert.True(cards is [GameOverMerchCard, GameOverMerchCard, GameOverLoginUpsellCard]);
            Assert.Equal(Screen.Width / 2f, cards[^1].RectTransform.ScreenCenter.X, 1f);
            Assert.Equal("CLOSE", prompt.DoneText.Text);

            game.Dismiss(prompt.DoneButton);
            Assert.False(game.User.HasUnseenMerchOffers() || game.User.HasUnseenLoginUpsell());
        });
    }
}
