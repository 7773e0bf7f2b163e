namespace Corvane.Pallor.Playtest;

/// <summary>The circumstances of one launch.</summary>
public sealed record LaunchSetup
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool IsOffline { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Opens the real renderer, without a display, so that pictures can be taken.</summary>
    public bool Draws { get; init; }

    /// <summary>Mixes the sound into a <see cref="SoundRecorder"/>.</summary>
    public bool RecordsSound { get; init; }

    public string Culture { get; init; } = "en-US";

    /// <summary>The id that an earlier version gave the device, if it had one.</summary>
    public string? FormerDeviceID { get; init; }
}
