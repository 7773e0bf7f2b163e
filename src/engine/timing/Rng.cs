namespace Corvane.Engine.Timing;

/// <summary>The game's random source, seeded by the host so that a headless run can be repeated.</summary>
public static class Rng
{
    private static Random s_Source = new(0);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => s_Source.NextSingle();

    /// <summary>The upper bound is exclusive; an empty range gives its lower bound.</summary>
    public static int Range(int min, int max) => max > min ? s_Source.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    internal static void Seed(int seed) => s_Source = new Random(seed);
}
