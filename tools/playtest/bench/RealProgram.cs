using System.Diagnostics;
using System.Globalization;

namespace Corvane.Pallor.Playtest;

/// <summary>Measures the real program, with its hosted server, as a process of its own.</summary>
internal static class RealProgram
{
    private const string FIRST_FRAME_LINE = "[HOST] - First frame";

    private static readonly TimeSpan s_Stay = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan s_FightsPatience = TimeSpan.FromMinutes(15);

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
    /// Plays a fight in each episode in a fresh process that holds what the program holds, and no more: one launch
    /// of the game, drawing every frame at this size and mixing its sound, with its server in the same process.
    /// </summary>
    /// <returns>The lines that <see cref="ProgramMemory"/> printed, by name.</returns>
    public static Dictionary<string, double> MeasureMemoryAfterFights(int width, int height)
    {
        string tool = typeof(RealProgram).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [tool, "bench", ProgramMemory.OPTION, $"{width}x{height}"])
        {
            RedirectStandardOutput = true,
        };
        (start.Environment["SDL_VIDEO_DRIVER"], start.Environment["SDL_AUDIO_DRIVER"]) = ("offscreen", "dummy");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(s_FightsPatience))
        {
            process.Kill();
            throw new PlaytestException($"The fights at {width}x{height} did not end in {s_FightsPatience}.");
        }
        if (process.ExitCode != 0)
            throw new PlaytestException($"The fights at {width}x{height} failed:\n{output.Result}");

        return output
            .Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(": "))
            .Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
