using System.Diagnostics;
using System.Globalization;

namespace Corvane.Pallor.Playtest;

/// <summary>Measures the real program, with its hosted server, as a process of its own.</summary>
internal static class RealProgram
{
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
}
