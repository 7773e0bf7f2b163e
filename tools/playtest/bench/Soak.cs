using System.Diagnostics;

namespace Corvane.Pallor.Playtest;

/// <summary>
/// Plays fight after fight in the real program, through its window, for as long as it is told, and fails if the program
/// ends on its own. With the C library's heap checks on, a write past the end of a block or a block freed twice ends
/// the program at the next allocation that meets it, rather than long after or never.
/// </summary>
internal static class Soak
{
    private const string PICTURE_LINE = "[RENDER] - The picture is drawn at";

    /// <summary>Bytes of this value fill every block that is handed out or freed, so that a read of freed memory shows.</summary>
    private const string PERTURB_BYTE = "165";

    private static readonly string[] s_LibraryFolders =
    [
        "/usr/lib/x86_64-linux-gnu",
        "/usr/lib/aarch64-linux-gnu",
        "/usr/lib64",
        "/usr/lib",
    ];

    /// <summary>
    /// A program that is still running but not where the script expected, as when a click came before the screen that
    /// it was meant for under a heavy load, is closed as a player would and launched again on the same folder.
    /// </summary>
    public static void Run(RealProgram.Window program, int width, int height, double minutes, bool checksHeap)
    {
        var folder = Directory.CreateTempSubdirectory("pallor-soak-");
        ProgramFolder.Prepare(folder.FullName, Guid.NewGuid().ToString("N"));
        var environment = checksHeap ? CheckedHeap() : [];
        var episodes = Enum.GetValues<EpisodeEnum>();
        var clock = Stopwatch.StartNew();
        var (played, sizes, launches) = (0, 0, 0);
        while (clock.Elapsed.TotalMinutes < minutes)
        {
            using var window = RealWindow.Open(program, folder.FullName, width, height, environment);
            launches++;
            try
            {
                var fights = new ProgramFights(window);
                fights.ReachMenu();
                for (; clock.Elapsed.TotalMinutes < minutes; played++)
                    fights.Play(episodes[played % episodes.Length]);
            }
            catch (PlaytestException exception) when (!window.Program.HasExited)
            {
                Console.WriteLine($"Launched again after {exception.Message}");
            }
            catch (PlaytestException) when (window.Program.HasExited)
            {
                // The folder stays, with the program's log, for whoever looks into it.
                throw new PlaytestException(
                    $"The program ended with {window.Program.ExitCode} after {played} fights in "
                        + $"{clock.Elapsed.TotalMinutes:0.0} minutes; its folder is {folder.FullName}:\n"
                        + window.LastLines()
                );
            }
            sizes += window.CountLogged(PICTURE_LINE);
        }
        Console.WriteLine(
            $"{played} fights in {clock.Elapsed.TotalMinutes:0.0} minutes at {width}x{height} in {launches} launches, "
                + $"the picture drawn at {sizes} sizes in turn, and the program never ended by itself"
        );
        folder.Delete(recursive: true);
    }

    /// <summary>The C library checks its heap at every call with this library loaded; without it the checks are off.</summary>
    private static Dictionary<string, string> CheckedHeap()
    {
        const string CHECKS = "libc_malloc_debug.so.0";
        string? library = s_LibraryFolders.Select(folder => Path.Combine(folder, CHECKS)).FirstOrDefault(File.Exists);
        return library == null
            ? throw new PlaytestException($"The heap cannot be checked without {CHECKS}.")
            : new()
            {
                ["MALLOC_CHECK_"] = "3",
                ["MALLOC_PERTURB_"] = PERTURB_BYTE,
                ["LD_PRELOAD"] = library,
            };
    }
}
