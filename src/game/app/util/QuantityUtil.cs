/*
 * Computes level-based growth and turns numbers into display text, without keeping any state.
 * Growth comes in two shapes: open-ended, as a power of a factor, and bounded, approaching a limit
 * that it does not pass for steps between 0 and 1. Open-ended quantities are then rounded to a few
 * significant digits, and the short display form uses the same rounding, based on a count of the
 * digits before the decimal point.
 */
using System.Globalization;

namespace Corvane.Pallor.App;

/// <summary>The game's number rules: growth curves, tidy prices and the ways quantities are shown.</summary>
public static class QuantityUtil
{
    public const int DEFAULT_SIGNIFICANT_DIGITS = 2;
    public const int DEFAULT_MAX_DECIMAL_PLACES = 1;

    private const string SUFFIXES = "KMB";
    private const int GROUP_DIGITS = 3;
    private const long FIRST_SHORTENED = 1000;

    /// <summary>
    /// With initial 100 and multiplier 2, power 3 gives 800; power 0 gives the initial value.
    /// </summary>
    public static float GetRawScaledValue(float initial, float multiplier, float power) =>
        MathF.Pow(multiplier, power) * initial;

    /// <summary>Grows by the factor <paramref name="stepScale"/> every <paramref name="stepInterval"/> levels.</summary>
    public static int GetScaledQuantity(
        float initial,
        float stepScale,
        float stepInterval,
        int level,
        int significantDigits = DEFAULT_SIGNIFICANT_DIGITS
    ) =>
        Maths.RoundToInt(
            RoundQuantityToSignificantDigits(
                GetRawScaledValue(initial, MathF.Pow(stepScale, 1 / stepInterval), level),
                significantDigits
            )
        );

    /// <summary>Closes the fraction <paramref name="stepScale"/> of the gap to the limit every <paramref name="stepInterval"/> levels.</summary>
    public static float GetScaledValue(float initial, float limit, float stepScale, int stepInterval, int level) =>
        InternalGetScaledValue(initial, limit, MathF.Pow(1 / (1 - stepScale), 1f / stepInterval), level);

    /// <summary>Closes the fraction <paramref name="step"/> of the gap to the limit with each level.</summary>
    public static float GetScaledValue(float initial, float limit, float step, float level) =>
        InternalGetScaledValue(initial, limit, 1 / (1 - step), level);

    public static float RoundQuantityToSignificantDigits(
        float quantity,
        int significantDigits = DEFAULT_SIGNIFICANT_DIGITS
    )
    {
        // Zero has no finite logarithm, so it must not reach the digit count.
        if (quantity == 0)
            return 0;
        // For 1234 and two digits the scale is 10^(4 - 2) = 100, and 12.34 rounds to 12, which
        // gives 1200.
        var scale = MathF.Pow(10, CountDigits(quantity) - significantDigits);
        return scale * MathF.Round(quantity / scale);
    }

    public static string FormatQuantityLongForm(long quantity) => quantity.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>1234 reads "1.2K".</summary>
    public static string FormatQuantityShortForm(long quantity, int maxDecimalPlaces = DEFAULT_MAX_DECIMAL_PLACES)
    {
        // Negative numbers leave here too, unshortened, so the digit count below only sees
        // positive ones.
        if (quantity < FIRST_SHORTENED)
            return quantity.ToString(CultureInfo.CurrentCulture);
        var digits = CountDigits(quantity);
        // Four to six digits make one group, seven to nine make two; the cap keeps anything beyond
        // billions on the last suffix.
        var groups = Math.Min(SUFFIXES.Length, (digits - 1) / GROUP_DIGITS);
        var hidden = groups * GROUP_DIGITS;
        // 12345 has 5 digits, 3 of them hidden, so 12.345 is rounded to 5 + 1 - 3 = 3 significant
        // digits and reads "12.3K".
        var shown = RoundQuantityToSignificantDigits(
            quantity / MathF.Pow(10, hidden),
            digits + maxDecimalPlaces - hidden
        );
        // The # places drop trailing zeros, so 2000 reads "2K".
        return shown.ToString("#." + new string('#', maxDecimalPlaces), CultureInfo.CurrentCulture)
            + SUFFIXES[groups - 1];
    }

    /// <summary>The multiplier 1.25 reads "+25%".</summary>
    public static string FormatValueAsPercentage(float value) => $"{Maths.RoundToInt((value - 1) * 100):+#;-#;+0}%";

    public static string FormatValueAsMultiplier(float value) => $"x{value:0.0#}";

    public static string FormatValueAsAdditive(int value) => $"{value:+#}";

    /// <summary>
    /// The multiplier is the inverse of the share of the gap left after a level. From 0 towards 100
    /// with step 0.5 it is 2, so level 2 gives 100 * (1 - 1/4) = 75.
    /// </summary>
    private static float InternalGetScaledValue(float initial, float limit, float multiplier, float level) =>
        initial + (limit - initial) * (1 - 1 / MathF.Pow(multiplier, level));

    /// <summary>
    /// Counts the digits before the decimal point, as in 12.3 to 2; the quantity must be positive.
    /// </summary>
    private static int CountDigits(float quantity) => Maths.FloorToInt(MathF.Log10(quantity)) + 1;
}
