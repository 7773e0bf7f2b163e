namespace Corvane.Pallor.Services;

/// <summary>
/// A reminder as the device is given it. The colour is 0xRRGGBB; a device uses what it can of the rest.
/// </summary>
public sealed record LocalNotification(
    int ID,
    long DelayMs,
    string Title,
    string Message,
    string Ticker,
    bool HasSound,
    string? SoundName,
    bool Vibrates,
    bool HasLights,
    string LargeIcon,
    string SmallIcon,
    int Color,
    string PackageID,
    string Channel
);
