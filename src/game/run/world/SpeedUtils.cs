namespace Corvane.Pallor.Run;

/// <summary>Speed arithmetic for things that must meet a moving target.</summary>
public static class SpeedUtils
{
    public static float CalculateSpeedToReachTarget(
        float sourceZ,
        float targetZ,
        float targetSpeed,
        float travelTime
    ) => (targetZ - sourceZ) / travelTime + targetSpeed;
}
