namespace Corvane.Pallor.Playtest;

/// <summary>
/// Plays the real program from its menu into an episode's first act and back, by the clicks and keys of a player. The
/// places are those of a 540 x 960 window.
/// </summary>
internal sealed class ProgramFights(RealWindow window)
{
    private const string MENU_READY = "[ViewMain] EnableInteraction (0)";
    private const string RUN_SHOWN = "ViewGameController";
    private const string MENU_SHOWN = "Showing Corvane.Pallor.UIMenu.ViewMainController";

    private const int FIGHT_SECONDS = 30;

    /// <summary>Long enough for the fight's libraries to leave, which they do two seconds after their last use.</summary>
    private const int SETTLING_SECONDS = 5;

    private static readonly (string Key, double Pause)[] s_Moves =
    [
        ("Left", 0.6),
        ("Right", 0.6),
        ("Up", 0.3),
        ("space", 0.3),
        ("Right", 0.6),
        ("Left", 0.4),
        ("space", 0.3),
    ];

    /// <summary>Taps on through whatever a returning player's launch shows first.</summary>
    public void ReachMenu() => window.WaitLogged(MENU_READY, PressOn);

    private static readonly Action<RealWindow>[] s_LeavingSteps =
    [
        window => window.Key("p"),
        window => window.Click(270, 716), // QUIT TO MAIN MENU
        window => window.Click(365, 555), // OK
    ];

    public void Play(EpisodeEnum episode)
    {
        // The menu comes back on the episodes, with the first one in the middle.
        for (var shown = EpisodeEnum.PIRATE; shown < episode; shown++)
        {
            window.Click(490, 410); // the next episode's arrow
            Thread.Sleep(1500);
        }
        int runs = window.CountLogged(RUN_SHOWN);
        window.WaitLogged(
            RUN_SHOWN,
            () =>
            {
                window.Click(270, 612); // the episode's PLAY
                Thread.Sleep(1500);
                window.Click(270, 624); // the first act's PLAY NOW
                Thread.Sleep(1500);
                window.Click(345, 634); // the duel's PLAY NOW
                Thread.Sleep(1500);
            },
            runs
        );

        var end = DateTime.UtcNow.AddSeconds(FIGHT_SECONDS);
        for (int move = 0; DateTime.UtcNow < end && !window.LastShown.Contains("GameOver"); move++)
        {
            var (key, pause) = s_Moves[move % s_Moves.Length];
            window.Key(key);
            Thread.Sleep(TimeSpan.FromSeconds(pause));
        }

        int menus = window.CountLogged(MENU_READY);
        int menusShown = window.CountLogged(MENU_SHOWN);
        window.WaitLogged(MENU_READY, () => Leave(menusShown), menus);
        Thread.Sleep(TimeSpan.FromSeconds(SETTLING_SECONDS));
    }

    private void PressOn()
    {
        window.Click(270, 700);
        Thread.Sleep(1000);
    }

    /// <summary>
    /// Quits the run from its pause menu, one step at a time, and stops as soon as the menu is on its way: a click
    /// meant for the dialog would otherwise land on the menu's episode card and open its acts.
    /// </summary>
    private void Leave(int menusShown)
    {
        if (window.LastShown.Contains("PromptGameOver", StringComparison.Ordinal))
        {
            // A fight that ended first: on through the result cards, whose last has the menu's button in this place.
            window.Click(200, 886); // NEXT, then MENU
            Thread.Sleep(1500);
            return;
        }
        foreach (var step in s_LeavingSteps)
        {
            if (window.CountLogged(MENU_SHOWN) > menusShown)
                return;
            step(window);
            Thread.Sleep(1500);
        }
    }
}
