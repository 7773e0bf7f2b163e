namespace Corvane.Pallor.App;

/// <summary>Small formulas shared by the camera and the run's sounds.</summary>
public static class MathUtil
{
    /// <summary>The field of view, in degrees, across the screen's other axis.</summary>
    public static float FlipFieldOfView(float fieldOfView, float aspectRatio) =>
        2 * MathF.Atan(MathF.Tan(fieldOfView / 2 * Maths.DEG_TO_RAD) * aspectRatio) * Maths.RAD_TO_DEG;

    /// <summary>1 where the two meet, falling to <paramref name="minVolume"/> at <paramref name="maxDistance"/>.</summary>
    public static float GetVolumeRelativeToActors(
        AbstractActor source,
        AbstractActor target,
        float maxDistance,
        float minVolume,
        float attenuation
    )
    {
        var remoteness = Maths.Clamp01(
            Vector3.Distance(source.Transform.Position, target.Transform.Position) / maxDistance
        );
        return minVolume + (1 - minVolume) * MathF.Pow(1 - remoteness, attenuation);
    }
}
