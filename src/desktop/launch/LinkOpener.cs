using System.ComponentModel;
using System.Diagnostics;
using static SDL.SDL3;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// Opens web pages in the player's browser, and nothing else. A link that cannot be opened is logged with its address,
/// so that the player, or a support mail, can find it.
/// </summary>
public static class LinkOpener
{
    /// <summary>The programs that hand an address to the desktop's browser, in the order tried.</summary>
    private static readonly string[] s_LinuxOpeners = ["xdg-open", "sensible-browser"];

    public static bool IsWebAddress(Uri address) =>
        address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps;

    /// <summary>Links to our own pages are paths on the server. Null for anything that is not an http or https address.</summary>
    public static Uri? Resolve(string link, Uri? server)
    {
        Uri? address = null;
        bool isValid =
            link != ""
            && (
                server == null
                    ? Uri.TryCreate(link, UriKind.Absolute, out address)
                    : Uri.TryCreate(server, link, out address)
            );
        return isValid && IsWebAddress(address!) ? address : null;
    }

    /// <summary>Whether a browser is being asked to show the link; one that later fails to is logged then.</summary>
    public static bool Open(string link, Uri? server, Action<LogLevelEnum, string> writeLog) =>
        Start(link, server, writeLog, OperatingSystem.IsLinux() ? s_LinuxOpeners : null) is not null;

    /// <param name="openers">The programs to try in turn; null leaves the opening to the platform layer.</param>
    /// <returns>What the opener makes of it, in time; null when nothing could be asked to open the link.</returns>
    public static Task<bool>? Start(
        string link,
        Uri? server,
        Action<LogLevelEnum, string> writeLog,
        IReadOnlyList<string>? openers
    )
    {
        if (Resolve(link, server) is not { } resolved)
            return Fail(writeLog, link, "it is not a web address");
        string address = resolved.AbsoluteUri;
        if (openers == null)
            return SDL_OpenURL(address) ? Task.FromResult(true) : Fail(writeLog, address, SDL_GetError());

        foreach (string opener in openers)
        {
            // The address is one argument, never read by a shell.
            var start = new ProcessStartInfo(opener, [address]) { UseShellExecute = false };
            Process? process;
            try
            {
                process = Process.Start(start);
            }
            catch (Win32Exception)
            {
                continue;
            }
            if (process != null)
                return Watch(process, opener, address, writeLog);
        }
        return Fail(writeLog, address, $"there is no browser to show it: none of {string.Join(", ", openers)} is here");
    }

    /// <summary>The opener may keep running as long as the browser does, so its verdict is awaited apart.</summary>
    private static async Task<bool> Watch(
        Process process,
        string opener,
        string address,
        Action<LogLevelEnum, string> writeLog
    )
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            if (process.ExitCode == 0)
                return true;
            Warn(writeLog, address, $"{opener} could not show it (exit code {process.ExitCode})");
            return false;
        }
    }

    private static Task<bool>? Fail(Action<LogLevelEnum, string> writeLog, string address, string? reason)
    {
        Warn(writeLog, address, reason);
        return null;
    }

    private static void Warn(Action<LogLevelEnum, string> writeLog, string address, string? reason) =>
        // The link comes from the served data, so it may not break the log's lines.
        writeLog(LogLevelEnum.WARNING, $"[LINK] - Could not open {address}: {reason}".ReplaceLineEndings(" "));
}
