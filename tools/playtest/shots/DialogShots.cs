/*
 * Raises each question from the button that asks it, waits 1.5 seconds, takes the picture and
 * answers, so that the next one can be reached. Unlocking and wiping are refused, which lets the
 * later steps go on with the same save.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>The questions that menus and runs ask.</summary>
internal sealed class DialogShots : IShotList
{
    public void Take(GameDriver game, Action<string> shoot)
    {
        game.ReachMenu().SetSoup(5000);
        game.Tap(game.FocusEpisode(EpisodeEnum.CITY).m_UnlockButton);
        Refuse("unlock_episode");
        game.Tap(game.EpisodeSelect.m_AbilityControls[1]);
        Refuse("unlock_slot");
        game.Tap(game.OpenSettings().WipeDataButton);
        Refuse("wipe_data", "NO THANKS");

        game.User.HasSeenTutorialPrompt = true;
        // The settings are still open after the refused wipe, so they are awaited here and not
        // opened again.
        game.Tap(game.WaitForPlayIn<ModalSettingsContent>().ReplayTutorialButton);
        var tutorial = game.WaitForPlayIn<PromptTutorialContent>();
        Settle("tutorial_replay");
        game.Tap(tutorial.SkipButton);
        Settle("tutorial_skip");
        game.Answer("YES");
        Settle("tutorial_skipped");
        game.Answer("OK");

        game.ReachMenu().OpenStore(onMerchTab: true);
        game.OpenProduct("Tallow Soup Mug");
        game.AddToCart();
        // This question gets no answer, so it is still open when the method returns.
        game.Tap(game.WaitFor<MerchCartCell>().RemoveBtn);
        Settle("cart_remove");

        void Settle(string name)
        {
            game.Wait(1.5);
            shoot(name);
        }

        void Refuse(string name, string answer = "NO")
        {
            Settle(name);
            game.Answer(answer);
        }
    }
}
