/*
 * The haversine formula gives the angle between the points as seen from the earth's centre, and
 * the mean radius turns that into metres along the surface.
 */
namespace Vellum.Framework;

/// <summary>Great-circle distances between points given in degrees.</summary>
public static class GeoUtil
{
    public const float MEAN_EARTH_RADIUS_METERS = 6371000;

    /// <summary>
    /// Longitude comes before latitude in each pair. The result is in radians: one degree along the
    /// equator gives about 0.01745, which LatLongToMeters turns into some 111 km.
    /// </summary>
    public static float LatLongToAngularDistance(float lon1, float lat1, float lon2, float lat2)
    {
        var a =
            Haversine(lat2 - lat1)
            + MathF.Cos(lat1 * Maths.DEG_TO_RAD) * MathF.Cos(lat2 * Maths.DEG_TO_RAD) * Haversine(lon2 - lon1);
        return 2 * MathF.Atan2(MathF.Sqrt(a), MathF.Sqrt(1 - a));
    }

    public static float LatLongToMeters(float lon1, float lat1, float lon2, float lat2) =>
        LatLongToAngularDistance(lon1, lat1, lon2, lat2) * MEAN_EARTH_RADIUS_METERS;

    private static float Haversine(float degrees) => MathF.Pow(MathF.Sin(degrees * Maths.DEG_TO_RAD / 2), 2);
}
