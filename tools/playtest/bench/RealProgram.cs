using System.Diagnostics;
using System.Globalization;

namespace Corvane.Pallor.Playtest;

/// <summary>Measures the real program, with its hosted server, as a process of its own.</summary>
internal static class RealProgram
{
    private const double KILOBYTES_PER_MEGABYTE = 1024;
    private const string FIRST_FRAME_LINE = "[HOST] - First frame";

    private static readonly TimeSpan s_Stay = TimeSpan.FromSeconds(6);

    /// <summary>The milliseconds from the start of a first launch to its first frame.</summary>
    public static double TimeFirstFrame()
    {
        var folder = Directory.CreateTempSubdirectory("pallor-bench-");
        string program = typeof(GameLauncher).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, "--data-dir", folder.FullName, "--window", "540x960"]);
        (start.Environment["SDL_VIDEO_DRIVER"], start.Environment["SDL_AUDIO_DRIVER"]) = ("offscreen", "dummy");
        var began = DateTime.UtcNow;
        using var process = Process.Start(start)!;
        process.WaitForExit(s_Stay);
        process.Kill();
        process.WaitForExit();

        string line = File.ReadLines(Path.Combine(folder.FullName, "device", "pallor.log"))
            .First(logged => logged.Contains(FIRST_FRAME_LINE));
        folder.Delete(recursive: true);
        return (
            DateTime.Parse(line.Split(' ')[0], CultureInfo.InvariantCulture).ToUniversalTime() - began
        ).TotalMilliseconds;
    }

    /// <summary>
    /// Plays a fight in each episode in the real program, through its window, and reads what the program holds once
    /// it has settled in the menu after each.
    /// </summary>
    /// <returns>The figures, by name, in megabytes.</returns>
    public static Dictionary<string, double> MeasureMemoryAfterFights(Window program, int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("pallor-bench-");
        string deviceID = Guid.NewGuid().ToString("N");
        try
        {
            ProgramFolder.Prepare(folder.FullName, deviceID);
            using var window = RealWindow.Open(program, folder.FullName, width, height);
            var fights = new ProgramFights(window);
            fights.ReachMenu();
            double settled = 0;
            foreach (var episode in Enum.GetValues<EpisodeEnum>())
            {
                fights.Play(episode);
                settled = Math.Max(settled, window.StatusKilobytes("VmRSS"));
            }
            var (files, anonymous) = window.MappedResidence();
            return new()
            {
                ["rss_mb"] = window.StatusKilobytes("VmHWM") / KILOBYTES_PER_MEGABYTE,
                ["rss_after_fights_mb"] = settled / KILOBYTES_PER_MEGABYTE,
                ["mapped_files_mb"] = files / KILOBYTES_PER_MEGABYTE,
                ["anonymous_mb"] = anonymous / KILOBYTES_PER_MEGABYTE,
            };
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Where the real program runs.</summary>
    /// <param name="FirstDisplay">The first number of a virtual display to try, so that programs on one machine keep apart.</param>
    /// <param name="Executable">The program's executable; null for the one built beside this tool.</param>
    public sealed record Window(int? FirstDisplay, string? Executable);
}
