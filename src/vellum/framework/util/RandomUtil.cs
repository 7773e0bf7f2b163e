/*
 * Each toss draws 0 or 1 and maps it to -1 or 1; the bool is true for 1.
 */
namespace Vellum.Framework;

/// <summary>Coin tosses.</summary>
public static class RandomUtil
{
    public static int RandomSignInt() => Rng.Range(0, 2) * 2 - 1;

    public static float RandomSignFloat() => RandomSignInt();

    public static bool RandomTrueOrFalse() => RandomSignInt() > 0;
}
