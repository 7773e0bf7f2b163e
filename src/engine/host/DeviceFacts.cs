using System.Runtime.InteropServices;

namespace Corvane.Engine.Host;

/// <summary>What the game may know of the machine: never its name or its user's. An unknown figure is 0.</summary>
public sealed record DeviceFacts
{
    public string UniqueIdentifier { get; init; } = "headless";

    /// <summary>
    /// The id that earlier versions gave this device, which anyone on the machine can work out; null when there was
    /// none. A device that still logs in with it moves its account to its own id.
    /// </summary>
    public string? FormerIdentifier { get; init; }

    /// <summary>
    /// Whether the account that logged in with the former id has already been moved to this device's own, where
    /// nobody else could reach it in between; the device then never logs in with the former id again.
    /// </summary>
    public bool IsFormerIdentifierRetired { get; init; }

    public string Model { get; init; } = "Desktop";

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    public int ProcessorCount { get; init; } = System.Environment.ProcessorCount;

    public int ProcessorFrequencyMHz { get; init; }

    public int SystemMemoryMB { get; init; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public string GraphicsDeviceName { get; init; } = "None";

    public int GraphicsMemoryMB { get; init; }
}
