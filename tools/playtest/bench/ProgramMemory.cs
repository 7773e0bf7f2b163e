using System.Globalization;

namespace Corvane.Pallor.Playtest;

/// <summary>
/// What the process of one launch holds after a fight in each episode, and where it lies. It runs as a child of the
/// benchmark, so that nothing of the benchmark's other launches is counted.
/// </summary>
internal static class ProgramMemory
{
    /// <summary>The benchmark's option that makes it this child, followed by the window's size.</summary>
    public const string OPTION = "--as-program";

    private const double DRAWN_SECONDS = 5;

    /// <summary>Long enough for the fight's libraries to leave, which they do two seconds after their last use.</summary>
    private const double SETTLING_SECONDS = 4;

    private const double MEGABYTE = 1024 * 1024;

    public static void Run(int width, int height)
    {
        var setup = new LaunchSetup
        {
            Width = width,
            Height = height,
            Draws = true,
            RecordsSound = true,
        };
        Bench.Launch(PlayFights, setup);
    }

    private static bool PlayFights(GameDriver game)
    {
        var renderer = game.Renderer!;
        double settled = 0;
        foreach (var episode in Enum.GetValues<EpisodeEnum>())
        {
            renderer.WantsFrames = false;
            var fight = HeaviestMoment.Reach(game, episode);
            renderer.WantsFrames = true;
            for (int frame = 0; frame < DRAWN_SECONDS * Time.FRAMES_PER_SECOND; frame++)
            {
                fight.Steer();
                game.Step();
            }
            game.App.ExitGameToMainMenu();
            game.WaitFor<ViewMainContent>();
            game.ReachMenu().Wait(SETTLING_SECONDS);
            settled = Math.Max(settled, Status("VmRSS"));
        }

        var (files, anonymous) = MappedResidence();
        var gc = GC.GetGCMemoryInfo();
        Print("rss_mb", Status("VmHWM") / 1024);
        Print("rss_after_fights_mb", settled / 1024);
        Print("managed_heap_mb", gc.HeapSizeBytes / MEGABYTE);
        Print("managed_committed_mb", gc.TotalCommittedBytes / MEGABYTE);
        Print("mapped_files_mb", files / 1024);
        Print("anonymous_mb", anonymous / 1024);
        return true;
    }

    /// <summary>A figure of this process's status, in kilobytes.</summary>
    private static double Status(string field) =>
        Kilobytes(
            File.ReadLines("/proc/self/status")
                .First(line => line.StartsWith(field + ':', StringComparison.Ordinal))
                .Split(':')[1]
        );

    /// <summary>The kilobytes resident in mappings of files (code and data of the libraries) and in all others.</summary>
    private static (double Files, double Anonymous) MappedResidence()
    {
        var (files, anonymous, isFile) = (0.0, 0.0, false);
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0 && words[0].Contains('-') && !words[0].EndsWith(':'))
                isFile = words.Length >= 6 && words[5].StartsWith('/');
            else if (words is ["Rss:", _, "kB"])
            {
                if (isFile)
                    files += Kilobytes(words[1]);
                else
                    anonymous += Kilobytes(words[1]);
            }
        }
        return (files, anonymous);
    }

    private static double Kilobytes(string figure) =>
        double.Parse(figure.Trim().Split(' ')[0], CultureInfo.InvariantCulture);

    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.#}"));
}
