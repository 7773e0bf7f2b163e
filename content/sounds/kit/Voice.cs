using static Corvane.Pallor.Content.Sounds.Synth;

namespace Corvane.Pallor.Content.Sounds;

/// <summary>A puppet's voice: a buzz that is shaped into vowels and then coloured by the body it comes from.</summary>
/// <param name="Pitch">Its speaking pitch in hertz; contours are multiples of this.</param>
/// <param name="Throat">Scales the vowels' resonances: below 1 for a large mouth, above for a small one.</param>
/// <param name="Growl">How rough it is, from 0 to 1.</param>
public sealed record Voice(float Pitch, float Throat, float Growl, Func<Sound, Sound> Body)
{
    private static readonly Dictionary<char, float[]> s_Formants = new()
    {
        ['a'] = [760, 1180, 2550],
        ['e'] = [530, 1800, 2500],
        ['i'] = [310, 2200, 2950],
        ['o'] = [500, 850, 2450],
        ['u'] = [320, 780, 2300],
        ['r'] = [470, 1300, 1650],
        ['m'] = [250, 1000, 2200],
    };

    private static readonly float[] s_FormantGains = [1, 1.1f, 0.7f];

    /// <summary>The buzz itself; a voice that is really a horn has another.</summary>
    public Func<float, float[], Sound> Reed { get; init; } = Saw;

    /// <summary>Glides through the vowels while the pitch follows the contour.</summary>
    public Sound Say(string vowels, float seconds, params float[] contour) =>
        Body(Syllable(vowels, seconds, Growl, contour));

    /// <summary>A cry of pain; sizes run from 1 to 3.</summary>
    public Sound Hurt(int size) =>
        size switch
        {
            1 => Say("ou", 0.24f, 1.3f, 1.55f, 1.1f),
            2 => Say("aau", 0.48f, 1.4f, 1.9f, 1.5f, 0.95f),
            _ => Say("iaaoou", 0.9f, 1.4f, 2.3f, 2.1f, 1.6f, 1.2f, 0.8f).Wobble(0.04f, 8),
        };

    public Sound Roar(float seconds) =>
        Body(
            Syllable("mrraaaaor", seconds, MathF.Max(Growl, 0.7f), [0.75f, 1.05f, 1.3f, 1.35f, 1.25f, 0.8f])
                .Shape(0.5f, 1, 1, 0.8f)
                .Wobble(0.025f, 6.5f)
                .Drive(2)
        );

    public Sound Grunt() => Say("ur", 0.17f, 0.9f, 1.25f);

    public Sound Laugh(int count) =>
        Body(
            Row(
                count,
                0.19f,
                at => Syllable("ao", 0.15f, Growl, [1.7f - 0.6f * at, 1.45f - 0.6f * at]) * (1 - 0.35f * at)
            )
        );

    /// <summary>Words without meaning.</summary>
    public Sound Babble(int count, float interval, float excitement = 1.2f) =>
        Body(
            Row(
                count,
                interval,
                _ =>
                    Syllable(
                        $"m{AnyVowel()}{AnyVowel()}",
                        interval * Between(0.7f, 0.95f),
                        Growl,
                        [Between(0.9f, excitement), Between(0.9f, excitement * 1.2f), Between(0.8f, 1.1f)]
                    )
            )
        );

    public Sound Pant(int count) =>
        Body(
            Row(
                count,
                0.44f,
                at =>
                    (Breath("ii", 0.16f) * 0.5f).Then(
                        Breath("ao", 0.22f) + Syllable("ao", 0.22f, Growl, [1, 0.8f]) * 0.4f,
                        0.02f
                    ) * (1 - 0.3f * at)
            )
        );

    /// <summary>A long last cry.</summary>
    public Sound Wail(float seconds) =>
        Say("moaaooouu", seconds, 1.4f, 2.1f, 2, 1.6f, 1.2f, 0.8f, 0.5f).Wobble(0.05f, 6).Shape(1, 1, 0.8f, 0.4f);

    /// <summary>A woozy hum.</summary>
    public Sound Swoon(float seconds) => Say("muououm", seconds, 1.1f, 1.35f, 0.95f, 1.25f, 0.85f).Wobble(0.07f, 4);

    private static char AnyVowel() => "aeiou"[(int)Between(0, 4.99f)];

    private Sound Breath(string vowels, float seconds) => Mouth(Noise(seconds), vowels).Swell(0.3f);

    private Sound Syllable(string vowels, float seconds, float growl, float[] contour)
    {
        float[] hertz = [.. contour.Select(multiple => multiple * Pitch)];
        var buzz =
            Reed(seconds, hertz).Wobble(0.012f + 0.03f * growl, 27).Tremolo(growl * 0.8f, 31, 38, 26)
            + Noise(seconds) * (0.04f + 0.12f * growl);
        return Mouth(buzz, vowels).Hold(0.018f, seconds / 3.5f);
    }

    private Sound Mouth(Sound source, string vowels) =>
        s_FormantGains
            .Select(
                (gain, i) =>
                    source.BandPass(5 + 2 * i, [.. vowels.Select(vowel => s_Formants[vowel][i] * Throat)]) * gain
            )
            .Aggregate(source.LowPass(Pitch * 2) * 0.12f, (a, b) => a + b)
            .LowPass(5500)
            .Full();
}
