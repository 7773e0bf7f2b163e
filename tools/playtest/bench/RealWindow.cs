using System.Diagnostics;

namespace Corvane.Pallor.Playtest;

/// <summary>
/// The real program in a window of a virtual display of its own, played as a person would: by clicks and keys
/// through xdotool, and watched through its log.
/// </summary>
internal sealed class RealWindow : IDisposable
{
    private const int FIRST_DISPLAY = 99;
    private const int DISPLAYS_TRIED = 100;

    /// <summary>Places are given in a window of this size and scaled to the real one.</summary>
    private const int PLACE_WIDTH = 540;
    private const int PLACE_HEIGHT = 960;

    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan s_Tick = TimeSpan.FromMilliseconds(250);

    private readonly Process m_Display;
    private readonly string m_DisplayName;
    private readonly string m_Log;
    private readonly int m_Width;
    private readonly int m_Height;
    private readonly string m_Window;

    private RealWindow(Process display, string displayName, Process program, string log, int width, int height)
    {
        (m_Display, m_DisplayName, Program, m_Log, m_Width, m_Height) = (
            display,
            displayName,
            program,
            log,
            width,
            height
        );
        WaitLogged("[HOST] - First frame");
        m_Window = Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Pallor$").Split('\n')[0];
        Run("xdotool", "windowfocus", "--sync", m_Window);
    }

    public Process Program { get; }

    /// <summary>Starts the program's own executable on a free display, with sound mixed for no device.</summary>
    /// <param name="environment">Variables that the program gets beside this tool's own.</param>
    public static RealWindow Open(
        RealProgram.Window program,
        string dataDirectory,
        int width,
        int height,
        IReadOnlyDictionary<string, string>? environment = null
    )
    {
        var (display, name) = StartDisplay(width, height, program.FirstDisplay ?? FIRST_DISPLAY);
        var start = new ProcessStartInfo(
            program.Executable ?? ProgramPath(),
            ["--data-dir", dataDirectory, "--window", $"{width}x{height}"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        (start.Environment["DISPLAY"], start.Environment["SDL_AUDIO_DRIVER"]) = (name, "dummy");
        foreach (var (variable, value) in environment ?? new Dictionary<string, string>())
            start.Environment[variable] = value;
        var started = Process.Start(start)!;
        _ = started.StandardOutput.ReadToEndAsync();
        _ = started.StandardError.ReadToEndAsync();
        return new RealWindow(
            display,
            name,
            started,
            Path.Combine(dataDirectory, "device", "pallor.log"),
            width,
            height
        );
    }

    /// <summary>How many lines of the log hold the text.</summary>
    public int CountLogged(string text) =>
        File.Exists(m_Log) ? ReadLog().Count(line => line.Contains(text, StringComparison.Ordinal)) : 0;

    /// <summary>The last screen that the game showed.</summary>
    public string LastShown =>
        ReadLog().LastOrDefault(line => line.Contains("INFO: Showing ", StringComparison.Ordinal)) ?? "";

    /// <summary>Does the action over and over until the log holds the text more often than it did.</summary>
    public void WaitLogged(string text, Action? meanwhile = null, int after = 0)
    {
        for (var watch = Stopwatch.StartNew(); CountLogged(text) <= after; Thread.Sleep(s_Tick))
        {
            if (Program.HasExited)
                throw new PlaytestException($"The program ended before it logged \"{text}\".");
            if (watch.Elapsed > s_Patience)
                throw new PlaytestException($"The program did not log \"{text}\" in {s_Patience}:\n{LastLines()}");
            meanwhile?.Invoke();
        }
    }

    public void Click(int x, int y) =>
        Run(
            "xdotool",
            "mousemove",
            "--window",
            m_Window,
            $"{x * m_Width / PLACE_WIDTH}",
            $"{y * m_Height / PLACE_HEIGHT}",
            "click",
            "1"
        );

    public void Key(string key) => Run("xdotool", "key", key);

    /// <summary>The kilobytes of one of the program's status lines, such as VmRSS.</summary>
    public double StatusKilobytes(string field) =>
        Kilobytes(
            File.ReadLines($"/proc/{Program.Id}/status")
                .First(line => line.StartsWith(field + ':', StringComparison.Ordinal))
        );

    /// <summary>The kilobytes resident in mappings of files (code and data of the libraries) and in all others.</summary>
    public (double Files, double Anonymous) MappedResidence()
    {
        var (files, anonymous, isFile) = (0.0, 0.0, false);
        foreach (string line in File.ReadLines($"/proc/{Program.Id}/smaps"))
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0 && words[0].Contains('-') && !words[0].EndsWith(':'))
                isFile = words.Length >= 6 && words[5].StartsWith('/');
            else if (words is ["Rss:", _, "kB"])
            {
                if (isFile)
                    files += Kilobytes(line);
                else
                    anonymous += Kilobytes(line);
            }
        }
        return (files, anonymous);
    }

    public string LastLines() => string.Join("\n", ReadLog().TakeLast(8));

    /// <summary>Closes the window as a player would, which saves the game, and takes the display down.</summary>
    public void Dispose()
    {
        if (!Program.HasExited)
        {
            Run("kill", "-TERM", $"{Program.Id}");
            if (!Program.WaitForExit(s_Patience))
                Program.Kill();
        }
        Program.Dispose();
        // Killed outright, the display would leave its lock behind, and its number would be taken for good.
        Run("kill", "-TERM", $"{m_Display.Id}");
        if (!m_Display.WaitForExit(s_Patience))
            m_Display.Kill();
        m_Display.Dispose();
    }

    private string[] ReadLog()
    {
        // The program writes as it goes, so the file is shared while it is read.
        using var stream = new FileStream(
            m_Log,
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite | FileShare.Delete
        );
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n');
    }

    private string Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command, arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = m_DisplayName;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(s_Patience))
        {
            process.Kill();
            throw new PlaytestException($"{command} {string.Join(' ', arguments)} did not end.");
        }
        return output.Trim();
    }

    private static (Process, string) StartDisplay(int width, int height, int first)
    {
        for (int number = first; number < first + DISPLAYS_TRIED; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            var display = Process.Start(
                new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
                {
                    RedirectStandardError = true,
                }
            )!;
            _ = display.StandardError.ReadToEndAsync();
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < s_Patience; Thread.Sleep(s_Tick))
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                    return (display, $":{number}");
                if (display.HasExited)
                    break;
            }
            if (!display.HasExited)
                display.Kill();
        }
        throw new PlaytestException("No virtual display could be started.");
    }

    /// <summary>The program's own executable, built beside this tool.</summary>
    private static string ProgramPath() =>
        Path.GetFullPath(
            Path.Combine(
                AppContext.BaseDirectory,
                "..",
                "..",
                "Corvane.Pallor.Desktop",
                "release",
                "Corvane.Pallor.Desktop"
            )
        );

    private static double Kilobytes(string line) =>
        double.Parse(line.Split(':')[1].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
}
