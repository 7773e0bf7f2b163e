/*
 * Names two routes for each of four themes.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers of the routes.</summary>
public static class RouteConstants
{
    /// <summary>
    /// Each ID is made of the word route, the theme and the place, joined by underscores, so the
    /// theme can be read from the middle part.
    /// </summary>
    public const string ID_PIRATE_BEACH = "route_pirate_beach";
    public const string ID_PIRATE_SHIP = "route_pirate_ship";
    public const string ID_CITY_STREET = "route_city_street";
    public const string ID_CITY_TUNNEL = "route_city_tunnel";
    public const string ID_JUNKYARD_STREET = "route_junkyard_street";
    public const string ID_JUNKYARD_TUNNEL = "route_junkyard_tunnel";
    public const string ID_LIBRARY_BOOKSHELF = "route_library_bookshelf";
    public const string ID_LIBRARY_TABLES = "route_library_tables";
}
