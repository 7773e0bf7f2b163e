/*
 * Relaunches one device four times, so what is tested is the promotion state that survives between
 * launches. Visit answers its prompts all in one way, closing or following, and returns the
 * prompts in the order seen, then the paths of the links opened.
 */
namespace Corvane.Pallor.WholeGame.Tests.UIStore;

public sealed class PromotionTests
{
    [Fact]
    public void Promotions_begin_at_the_second_visit_and_one_that_was_followed_never_returns()
    {
        using var device = new TestDevice();
        // Zero days between promotions lets launches that follow at once still show them.
        device.Server.EditAppData(data => data["Config"]!["CrossPromoIntervalDays"] = 0);

        Assert.Empty(device.Launch(game => Visit(game, follows: false)));
        Assert.Equal(["game", "merch"], device.Launch(game => Visit(game, follows: false)));
        Assert.Equal(["game", "/pages/foundry.html"], device.Launch(game => Visit(game, follows: true)));
        Assert.Equal(["merch"], device.Launch(game => Visit(game, follows: false)));
    }

    /// <summary>The promotions that are shown on the way to the menu, and then the links that were opened.</summary>
    private static List<string> Visit(GameDriver game, bool follows)
    {
        List<string> seen = [];
        // The short second wait catches a promotion that comes up only after the menu is reached;
        // the loop ends when none does.
        while (
            game.PressOnUntil(() => Promotion() != null || game.IsAtMenu, "the menu")
                .TryWaitUntil(() => Promotion() != null, 2)
        )
        {
            var prompt = Promotion()!;
            seen.Add(prompt is PromptCrossPromoMerchContent ? "merch" : "game");
            game.Dismiss(follows ? prompt.InteractButton : prompt.CloseButton);
        }
        game.CloseWindow();
        return [.. seen, .. game.OpenedLinks.Select(link => new Uri(link).AbsolutePath)];

        AbstractPromptCrossPromoContent? Promotion() => game.Find<AbstractPromptCrossPromoContent>();
    }
}
