namespace Corvane.Pallor.Playtest;

/// <summary>Sends random input through the whole game, and then sees that the main menu can still be reached.</summary>
internal sealed class Monkey(GameDriver game, int seed)
{
    private const int POCKET_MONEY = 20_000;
    private const double RECOVERY_SECONDS = 600;

    private static readonly KeyEnum[] s_Keys = [.. Enum.GetValues<KeyEnum>().Except([KeyEnum.NONE, KeyEnum.ESCAPE])];
    private static readonly string[] s_Words = ["player@example.com", "secret99", "<b>ünï\"code", " "];

    private readonly Random m_Random = new(seed);

    public static void Run(int seed, double minutes)
    {
        using var device = new TestDevice();
        int launches = 0;
        SortedSet<string> screens = [];
        for (double left = minutes * 60; left > 0; launches++)
        {
            var (launchSeed, seconds) = (seed * 1000 + launches, left);
            left -= device.Launch(
                game => new Monkey(game, launchSeed).Play(seconds, screens),
                new LaunchSetup { Seed = launchSeed }
            );
        }

        Console.WriteLine(
            $"seed {seed}: {minutes} minutes in {launches} launches, no fault in {string.Join(" ", screens)}"
        );
    }

    /// <summary>Returns the seconds played, which are fewer than asked if the monkey has quit the game.</summary>
    private double Play(double seconds, SortedSet<string> screensSeen)
    {
        // Half of the monkeys are rich, so that they get past the prices.
        if (seed / 1000 % 2 == 0)
            game.ReachTitle().User.GiveTallowSoup(POCKET_MONEY, TallowSoupEarnTypeEnum.SERVER);

        // Left to chance, few would ever get through the tutorial and into a run.
        if (seed / 1000 % 3 > 0 && seed % 1000 == 0)
            game.ReachMenu().PlayStage(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1);

        while (game.Host.Clock.Seconds < seconds && !Runtime.HasQuit)
        {
            Act();
            screensSeen.UnionWith(
                game.FindAll<AbstractContent>().Select(screen => screen.GetType().Name.Replace("Content", ""))
            );
            if (PallorApplication.Existing?.UserVO.TallowSoup < 0)
                throw game.Failure("The balance is negative.");
        }

        if (!Runtime.HasQuit)
            FindTheMenu();
        return game.Host.Clock.Seconds;
    }

    private void Act()
    {
        switch (m_Random.Next(100))
        {
            case < 50:
                TapAControl();
                break;
            case < 62:
                game.TapAt(AnyPoint());
                break;
            case < 76:
                game.Drag(AnyPoint(), AnyPoint(), m_Random.NextDouble() / 2);
                break;
            case < 93:
                game.Press(s_Keys[m_Random.Next(s_Keys.Length)]);
                break;
            case < 96:
                game.Type(s_Words[m_Random.Next(s_Words.Length)]);
                break;
            case < 98:
                game.Press(KeyEnum.ESCAPE);
                break;
            default:
                game.Minimise(m_Random.Next(1, 100));
                break;
        }

        game.Step(m_Random.Next(3) == 0 ? m_Random.Next(3) : m_Random.Next(60));
    }

    /// <summary>Buttons that end a run or the game are mostly passed over, or nothing deep would ever be reached.</summary>
    private void TapAControl()
    {
        var controls = game.FindAll<Selectable>().FindAll(game.CanTap);
        if (controls.Count == 0)
            return;

        var control = controls[m_Random.Next(controls.Count)];
        bool isWayOut = control == game.Find<ViewGameContent>()?.PauseBtn || IsQuitting(control);
        if (isWayOut && m_Random.Next(20) > 0)
            return;

        var centre = control.RectTransform.ScreenCenter;
        game.TapAt(centre);
        if (m_Random.Next(4) > 0)
            return;
        game.Step(m_Random.Next(8));
        game.TapAt(centre);
    }

    private bool IsQuitting(Selectable control) =>
        game.App.ContentManager?.GetContentGroup(ContentGroupConstants.UGUI_ANDROID_QUIT)?.ActiveController is not null
        && control == game.FindControl("YES");

    /// <summary>Prefers the usual ways on, and tries any control where there is none.</summary>
    private void FindTheMenu()
    {
        for (
            double limit = game.Host.Clock.Seconds + RECOVERY_SECONDS;
            !game.IsAtMenu && !Runtime.HasQuit;
            game.Wait(0.5)
        )
        {
            if (game.Host.Clock.Seconds > limit)
                throw game.Failure("The main menu cannot be reached.");
            if (game.FindWayOn() is { } control && m_Random.Next(4) > 0)
                game.TapAt(control.RectTransform.ScreenCenter);
            else if (
                game.Find<PromptTutorialContent>() is { } tutorial
                && game.CanTap(tutorial.GetComponentInChildren<CharacterInputControl>()!)
            )
                game.FinishTutorial();
            else
                TapAControl();
        }
    }

    private Vector2 AnyPoint() => new(m_Random.Next(Screen.Width), m_Random.Next(Screen.Height));
}
