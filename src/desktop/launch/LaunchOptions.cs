using System.CommandLine;
using System.CommandLine.Parsing;
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Pallor.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Window">The picture's size, or null for as tall as fits.</param>
/// <param name="Server">
/// The server to use, or null to host one. A server on a Unix domain socket is reached at its
/// <see cref="SocketAddresses"/> address.
/// </param>
/// <param name="DeviceId">The id that the command line gives the device, or null for the device folder's own.</param>
public sealed record LaunchOptions(
    string DataDirectory,
    (int Width, int Height)? Window,
    bool IsOffline,
    Uri? Server,
    string? DeviceId
)
{
    private const int LARGEST_SIDE = 8192;

    // The id names this device to the server and in its files, so it is kept short and plain.
    private const int LONGEST_DEVICE_ID = 64;

    /// <summary>
    /// An account belongs to its server, so each named server has a device folder of its own, named for the server as
    /// the player names it.
    /// </summary>
    public string DeviceDirectory { get; init; } =
        Path.Combine(
            DataDirectory,
            Server == null ? "device"
                : SocketAddresses.SocketOf(Server) is { } socket
                    ? $"device-{Digest(SocketAddresses.PREFIX + socket)[..12]}"
                : $"device-{Digest(Server.AbsoluteUri.TrimEnd('/'))[..12]}"
        );

    /// <summary>The Unix domain socket of the named server, or null when it is reached over the network.</summary>
    public string? ServerSocket => Server == null ? null : SocketAddresses.SocketOf(Server);

    public string ServerDirectory { get; init; } = Path.Combine(DataDirectory, "server");

    /// <summary>Whether the program hosts a server of its own, in <see cref="ServerDirectory"/>.</summary>
    public bool HostsServer => !IsOffline && Server == null;

    /// <summary>Whether the data folder is the program's own, rather than one that the player named.</summary>
    public bool IsDefaultDataDirectory => DataDirectory == Path.GetFullPath(DefaultDataDirectory());

    /// <summary>Null when the command line only asked for help or the version, which has then been printed.</summary>
    /// <exception cref="LaunchException">An option is unknown or has a bad value.</exception>
    public static LaunchOptions? Parse(string[] arguments)
    {
        Option<string> data = new("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where saves, the cache, the log and the hosted server's data are kept.",
        };
        Option<string> window = new("--window")
        {
            HelpName = "WxH",
            Description = "The window's size at the start, such as 540x960.",
        };
        Option<bool> offline = new("--offline") { Description = "Play as a device that has no network." };
        Option<string> server = new("--server")
        {
            HelpName = "URL",
            Description = "Use this server and host none; http://unix:PATH names its Unix domain socket.",
        };
        Option<string> device = new("--device-id")
        {
            HelpName = "ID",
            Description =
                "This device's identity, in place of the one kept in its folder's identity file. Whoever knows the id can play as this device, and other users of this machine can read a command line.",
        };

        LaunchOptions? options = null;
        RootCommand command = new("Pallor: a three-lane runner in a toy theatre.")
        {
            data,
            window,
            offline,
            server,
            device,
        };
        command.SetAction(result =>
        {
            options = new LaunchOptions(
                Path.GetFullPath(NotBlank(result, data) ?? DefaultDataDirectory()),
                result.GetValue(window) is { } size ? ParseSize(size) : null,
                result.GetValue(offline),
                result.GetValue(server) is { } address ? ParseServer(address) : null,
                NotBlank(result, device) is { } id ? CheckDeviceId(id) : null
            );
        });

        ParseResult parsed = command.Parse(arguments);
        if (parsed.Errors is [ParseError error, ..])
            throw new LaunchException(error.Message);
        parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        return options;
    }

    /// <exception cref="LaunchException">The text is not a usable size such as 540x960.</exception>
    public static (int Width, int Height) ParseSize(string text)
    {
        var (smallestWidth, smallestHeight) = GameWindow.SmallestSize;
        return
            text.Split('x', 'X') is [var first, var second]
            && int.TryParse(first, out int width)
            && int.TryParse(second, out int height)
            && width >= smallestWidth
            && height >= smallestHeight
            && Math.Max(width, height) <= LARGEST_SIDE
            ? (width, height)
            : throw new LaunchException(
                $"--window takes a size such as 540x960, from {smallestWidth}x{smallestHeight} to {LARGEST_SIDE}x{LARGEST_SIDE}, not '{text}'."
            );
    }

    /// <exception cref="LaunchException">The id is too long or holds other characters than letters, digits and -_.</exception>
    private static string CheckDeviceId(string text) =>
        text.Length <= LONGEST_DEVICE_ID && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')
            ? text
            : throw new LaunchException(
                $"--device-id takes up to {LONGEST_DEVICE_ID} characters, each a letter, a digit, '-', '_' or '.'."
            );

    private static Uri ParseServer(string text)
    {
        if (SocketAddresses.Parse(text) is { } socket)
            return Path.IsPathRooted(socket) && SocketAddresses.Fits(socket) && SocketAddresses.AreSupported
                ? SocketAddresses.Of(Path.GetFullPath(socket))
                : throw new LaunchException(
                    SocketAddresses.AreSupported
                        ? $"--server takes a socket's whole path of at most {SocketAddresses.LONGEST_PATH_BYTES} bytes, as in {SocketAddresses.PREFIX}/home/me/pallor.sock, not '{text}'."
                        : "--server cannot take a socket: this system has no Unix domain sockets."
                );
        return Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && LinkOpener.IsWebAddress(address)
            ? address
            : throw new LaunchException($"--server takes an http or https address, not '{text}'.");
    }

    private static string? NotBlank(ParseResult result, Option<string> option) =>
        result.GetValue(option) is var text && text?.Trim() == ""
            ? throw new LaunchException($"{option.Name} needs a value.")
            : text;

    private static string DefaultDataDirectory() =>
        Path.Combine(
            System.Environment.GetFolderPath(
                System.Environment.SpecialFolder.LocalApplicationData,
                System.Environment.SpecialFolderOption.DoNotVerify
            ),
            "Pallor"
        );

    /// <summary>
    /// The id that earlier versions gave every device folder of this user on this machine, which anyone on it can work
    /// out; a device that still logs in with it moves to its own.
    /// </summary>
    public static string? FormerDeviceId()
    {
        const string MACHINE_ID_FILE = "/etc/machine-id";
        string machine;
        try
        {
            machine = File.Exists(MACHINE_ID_FILE) ? File.ReadAllText(MACHINE_ID_FILE).Trim() : "";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        return Digest(
            $"Pallor/{(machine == "" ? System.Environment.MachineName : machine)}/{System.Environment.UserName}"
        )[..32];
    }

    private static string Digest(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
