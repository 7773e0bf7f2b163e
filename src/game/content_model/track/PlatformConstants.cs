namespace Corvane.Pallor.ContentModel;

/// <summary>The measures and identifiers of platforms and ramps.</summary>
public static class PlatformConstants
{
    /// <summary>The height of a platform's top above the track.</summary>
    public const float HEIGHT = 1.5f;

    /// <summary>How far past its end a flat platform still carries the character.</summary>
    public const float EDGE_FORGIVENESS_THRESHOLD = 0.25f;

    public const string ID_PLATFORM_PIRATE = "platform_pirate";
    public const string ID_PLATFORM_PIRATE_RAMP = "platform_pirate_ramp";
    public const string ID_PLATFORM_CITY = "platform_city";
    public const string ID_PLATFORM_CITY_RAMP = "platform_city_ramp";
    public const string ID_PLATFORM_JUNKYARD = "platform_junkyard";
    public const string ID_PLATFORM_JUNKYARD_RAMP = "platform_junkyard_ramp";
    public const string ID_PLATFORM_LIBRARY = "platform_library";
    public const string ID_PLATFORM_LIBRARY_RAMP = "platform_library_ramp";
}
