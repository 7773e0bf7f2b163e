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

    /// <summary>
    /// Mixes the sound into the program's own sound device, on a driver that takes the samples at the speed at which
    /// they would be heard and plays them nowhere (SDL_AUDIO_DRIVER may name another, such as disk).
    /// </summary>
    public bool PlaysSound { get; init; }

    public string Culture { get; init; } = "en-US";

    /// <summary>The id that an earlier version gave the device, if it had one.</summary>
    public string? FormerDeviceID { get; init; }

    /// <summary>Whether the server has already moved the account from the former id to the device's own.</summary>
    public bool IsFormerDeviceIDRetired { get; init; }
}
