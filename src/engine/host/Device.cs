namespace Corvane.Engine.Host;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    public static string PersistentDataPath => Runtime.Host.StoragePath;

    /// <summary>The folder of the content that ships with the program.</summary>
    public static string ContentPath => Runtime.Host.ContentPath;

    public static bool IsNetworkReachable => Runtime.Host.IsNetworkReachable();

    public static DeviceFacts Facts => Runtime.Host.Device;

    /// <summary>The sideways tilt in units of gravity; on a desktop the pointer's position stands in for it.</summary>
    public static float Tilt { get; set; }

    /// <summary>Shows an address in the browser and tells whether it could.</summary>
    public static bool OpenUrl(string url) => Runtime.Host.OpenUrl(url);
}
