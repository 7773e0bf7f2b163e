namespace Corvane.Engine.Tweens;

/// <summary>The easing curves, from 0 at the start to 1 at the end.</summary>
public static class Ease
{
    public const float DEFAULT_OVERSHOOT = 1.70158f;

    private const int VARIANTS = 3;

    /// <param name="strength">A back ease's overshoot, or a flash's count of half cycles.</param>
    /// <param name="power">Of a flash: 1 fades it out over time, -1 fades it in.</param>
    public static float Evaluate(EaseEnum ease, float t, float strength = DEFAULT_OVERSHOOT, float power = 0)
    {
        if (ease == EaseEnum.LINEAR)
            return t;
        if (ease >= EaseEnum.FLASH)
            return Flash(ease, t, strength, power);
        if (t is <= 0 or >= 1)
            return Maths.Clamp01(t);

        int variant = (ease - EaseEnum.IN_SINE) % VARIANTS;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t, strength),
            1 => 1 - In(family, 1 - t, strength),
            _ => t < 0.5f ? In(family, 2 * t, strength) / 2 : 1 - In(family, 2 - 2 * t, strength) / 2,
        };
    }

    private static float In(EaseEnum family, float t, float overshoot) =>
        family switch
        {
            EaseEnum.IN_SINE => 1 - MathF.Cos(t * MathF.PI / 2),
            EaseEnum.IN_QUAD => t * t,
            EaseEnum.IN_CUBIC => t * t * t,
            EaseEnum.IN_QUART => t * t * t * t,
            EaseEnum.IN_QUINT => t * t * t * t * t,
            EaseEnum.IN_EXPO => MathF.Pow(2, 10 * (t - 1)),
            EaseEnum.IN_CIRC => 1 - MathF.Sqrt(1 - t * t),
            EaseEnum.IN_BACK => t * t * ((overshoot + 1) * t - overshoot),
            _ => 1 - Bounce(1 - t),
        };

    /// <summary>A fall and three rebounds, each half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (middle, halfWidth) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfWidth * halfWidth + (x - middle) * (x - middle);
    }

    private static float Flash(EaseEnum ease, float t, float count, float power)
    {
        float wave = 1 - MathF.Abs(t * count % 2 - 1);
        wave = ease == EaseEnum.FLASH ? wave : Evaluate(EaseEnum.IN_QUAD + (ease - EaseEnum.IN_FLASH), wave);
        float rest = Maths.RoundToInt(count) % 2;
        return power >= 0 ? Maths.LerpUnclamped(wave, rest, power * t) : wave * (1 + power * (1 - t));
    }
}
