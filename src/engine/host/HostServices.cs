namespace Corvane.Engine.Host;

/// <summary>Everything that the engine takes from outside. The defaults are those of a host with no window.</summary>
public sealed record HostServices
{
    public required IClock Clock { get; init; }

    /// <summary>The folder that keeps saves and caches.</summary>
    public required string StoragePath { get; init; }

    /// <summary>The folder of the content that ships with the program.</summary>
    public string ContentPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public DisplayFacts Display { get; init; } = new(540, 960);

    public DeviceFacts Device { get; init; } = new();

    /// <summary>Null for a silent game.</summary>
    public IAudioOutput? AudioOutput { get; init; }

    public int RandomSeed { get; init; }

    public Func<bool> IsNetworkReachable { get; init; } = () => true;

    /// <summary>Shows an address in a browser and tells whether it could.</summary>
    public Func<string, bool> OpenUrl { get; init; } = _ => false;

    /// <summary>Takes the log's lines, from any thread.</summary>
    public Action<LogLevelEnum, string> WriteLog { get; init; } = (_, line) => Console.Error.WriteLine(line);
}

/// <summary>The picture's size in pixels, fixed for a launch. The nominal density makes a swipe 16 pixels.</summary>
public sealed record DisplayFacts(int Width, int Height, float Dpi = 320);
