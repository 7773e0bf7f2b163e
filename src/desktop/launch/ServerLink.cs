using System.Net.Sockets;
using Corvane.Pallor.Server;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// The server of this launch: the one that the player named, or else one that the program hosts on a loopback port.
/// </summary>
public sealed class ServerLink : IDisposable
{
    private static readonly TimeSpan s_ConnectPatience = TimeSpan.FromSeconds(2);

    private readonly LaunchOptions m_Options;
    private readonly Task<PallorServer?> m_Hosted;

    /// <summary>A hosted server starts in the background, while the window opens.</summary>
    public ServerLink(LaunchOptions options, Action<string> logError)
    {
        m_Options = options;
        m_Hosted = Task.Run(() =>
            options is { IsOffline: false, Server: null } ? Host(options.ServerDirectory, logError) : null
        );
    }

    /// <summary>Null when there is no server.</summary>
    public Uri? Address => m_Options.Server ?? m_Hosted.Result?.Address;

    /// <summary>The game is online when it can reach its server, wherever that is.</summary>
    public bool IsReachable() =>
        !m_Options.IsOffline && (m_Options.Server is { } named ? Accepts(named) : Address != null);

    public void Dispose() => m_Hosted.Result?.Dispose();

    private static PallorServer? Host(string dataDirectory, Action<string> logError)
    {
        try
        {
            return new PallorServer(new ServerOptions(dataDirectory) { LogError = logError });
        }
        catch (Exception exception)
        {
            // A damaged database is left as it is: a new one would not know the account, and the game would wipe its profile.
            logError($"[SERVER] - The server cannot start, so the game is offline: {exception.Message}");
            return null;
        }
    }

    private static bool Accepts(Uri server)
    {
        using var client = new TcpClient();
        try
        {
            return client.ConnectAsync(server.DnsSafeHost, server.Port).Wait(s_ConnectPatience);
        }
        catch (AggregateException)
        {
            return false;
        }
    }
}
