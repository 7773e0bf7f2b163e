using System.Text.Json.Nodes;
using Corvane.Pallor.Server;
using Microsoft.AspNetCore.Http;

namespace Corvane.Pallor.Playtest;

/// <summary>The real server with the built content, on a loopback port and an empty database.</summary>
public sealed class TestServer : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("pallor-server-");

    /// <param name="middleware">Stands before every request, to watch it or to make it fail.</param>
    /// <param name="limits">What one client address may ask, if not the server's own limits.</param>
    public TestServer(Func<HttpContext, RequestDelegate, Task>? middleware = null, ServerLimits? limits = null)
    {
        string built = Path.Combine(AppContext.BaseDirectory, "served");
        foreach (string file in Directory.GetFiles(built, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(ServedFolder, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        Server = new PallorServer(
            new ServerOptions(DataFolder)
            {
                ContentDirectory = ServedFolder,
                Time = new AheadClock(this),
                Middleware = middleware ?? ((context, next) => next(context)),
                Limits = limits ?? new(),
            }
        );
    }

    public PallorServer Server { get; }

    public string DataFolder => Path.Combine(m_Folder.FullName, "data");

    /// <summary>This server's own copy of the served files, free to be changed.</summary>
    public string ServedFolder => Path.Combine(m_Folder.FullName, "served");

    /// <summary>How far the server, and each device at its launch, is ahead of the machine's clock.</summary>
    public TimeSpan ClockOffset { get; set; }

    public DateTime UtcNow => DateTime.UtcNow + ClockOffset;

    /// <summary>The machine's clock, ahead by the server's offset; its timers are the machine's.</summary>
    private sealed class AheadClock(TestServer server) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + server.ClockOffset;
    }

    /// <summary>Publishes changed app data.</summary>
    public void EditAppData(Action<JsonObject> edit)
    {
        string file = Directory
            .GetFiles(Path.Combine(ServedFolder, "appdata"), "*", SearchOption.AllDirectories)
            .Single();
        byte[] key = EncryptionConstants.KEY_SERVER_APP_DATA;
        var appData = JsonNode
            .Parse(CryptoUtil.GetDecryptedPayload(key, File.ReadAllText(file)).TrimEnd('\0'))!
            .AsObject();
        edit(appData);
        File.WriteAllText(file, CryptoUtil.GetEncryptedPayload(key, appData.ToJsonString()));
    }

    public void Dispose()
    {
        Server.Dispose();
        m_Folder.Delete(recursive: true);
    }
}
