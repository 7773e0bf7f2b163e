/*
 * Builds short physical sounds from Synth's oscillators, noise, filters and envelopes, for the
 * sound sheets to layer. Struck things are a set of Modes with a Click for the attack, moving air
 * is filtered noise, and loose heaps are Scatter over a smaller prop. Most recipes end in Full or
 * Drive, so callers can treat a factor such as 0.4 as a share of the mix. Where hertz is a list,
 * it is a path that the sound follows over its length.
 */
using static Corvane.Pallor.Content.Sounds.Synth;

namespace Corvane.Pallor.Content.Sounds;

/// <summary>The props of the effects table: wood, tin, glass, paper, air, water and clockwork. Each peaks at about 1.</summary>
public static class Foley
{
    /// <summary>
    /// At 0.015 s this is too short to have a clear pitch; the struck props below use it as their
    /// moment of contact.
    /// </summary>
    public static Sound Click(float hertz = 2500) => Noise(0.015f).BandPass(1.5f, hertz).Decay(0.0005f).Full();

    public static Sound Wood(float hertz, float seconds = 0.14f) =>
        (Modes(hertz, seconds, 0.6f, 1, 1.58f, 2.76f, 4.1f) + Click(hertz * 4) * 0.5f).Full();

    /// <summary>
    /// The numbers from 1 on are multiples of hertz. The close pair 1 and 1.04 beats, 20 times a
    /// second at 500 Hz, which gives the tin its buzz.
    /// </summary>
    public static Sound Tin(float hertz, float seconds = 0.5f) =>
        (Modes(hertz, seconds, 0.85f, 1, 1.04f, 1.59f, 2.14f, 2.65f, 3.5f, 4.23f, 5.61f) + Click(3500) * 0.5f).Full();

    /// <summary>
    /// Here the close pair is 1 and 1.006, so at 1000 Hz the beat is a slow 6 a second, a shimmer
    /// instead of a buzz.
    /// </summary>
    public static Sound Glass(float hertz, float seconds = 0.5f) =>
        (Modes(hertz, seconds, 0.6f, 1, 1.006f, 2.32f, 4.25f) + Click(6000) * 0.2f).Full();

    /// <summary>A tooth of a music box.</summary>
    public static Sound Bell(float hertz, float seconds = 0.5f) => Modes(hertz, seconds, 0.35f, 1, 2, 3.01f, 5.4f);

    /// <summary>
    /// The pitch drops from 2.2 to 0.6 times hertz, so Thump(100) falls from 220 to 60 Hz. The
    /// noise lasts a third of the time and only marks the blow.
    /// </summary>
    public static Sound Thump(float hertz, float seconds = 0.25f) =>
        (
            Sine(seconds, hertz * 2.2f, hertz * 1.1f, hertz, hertz * 0.85f, hertz * 0.7f, hertz * 0.6f).Decay()
            + Noise(seconds / 3).LowPass(hertz * 8).Decay().Full() * 0.5f
        ).Drive(2);

    public static Sound Blast(float seconds) =>
        (
            Noise(seconds).LowPass(4500, 1200, 600, 350, 200, 150).Decay(0.003f).Full()
            + Thump(52, seconds * 0.7f) * 0.8f
        ).Drive(2.2f);

    public static Sound Whoosh(float seconds, params float[] hertz) =>
        Noise(seconds).BandPass(2.2f, hertz).LowPass(6000).Swell(0.55f).Full();

    /// <summary>
    /// The length is fixed at 0.22 s, which callers rely on when they place a sound after it.
    /// </summary>
    public static Sound Whip(float hertz = 2600) => Whoosh(0.22f, hertz / 6, hertz / 2, hertz, hertz / 2);

    /// <summary>Something whirled round; the turns are a path of turns a second.</summary>
    public static Sound Whirl(float seconds, float hertz, params float[] turns) =>
        Whoosh(seconds, hertz / 2, hertz, hertz * 0.6f).Tremolo(0.95f, turns).Full();

    /// <summary>
    /// No envelope is applied, so the level holds to the end. Loops can splice it as it is; a
    /// one-shot adds its own Decay, Swell or Hold.
    /// </summary>
    public static Sound Hiss(float seconds, params float[] hertz) =>
        Noise(seconds).BandPass(1.2f, hertz).LowPass(9000).Full();

    public static Sound Rumble(float seconds, float hertz = 160) =>
        Noise(seconds).LowPass(hertz).LowPass(hertz * 2).HighPass(45).Full();

    /// <summary>
    /// The count grows with the length: 0.25 s gives 11.25, cut to 11, plus 1. The + 1 means that
    /// even the shortest rustle has a crackle.
    /// </summary>
    public static Sound Paper(float seconds) =>
        Scatter((int)(seconds * 45) + 1, seconds, () => Hiss(0.035f, Between(1800, 5000)).Decay());

    public static Sound Bubble(float hertz) => Sine(0.09f, hertz, hertz * 1.5f, hertz * 2.6f).Decay(0.004f).Full();

    public static Sound Bubbles(int count, float seconds, float hertz) =>
        Scatter(count, seconds, () => Bubble(hertz * Between(0.6f, 1.6f)));

    /// <summary>
    /// The count of 16 bubbles is fixed, so a longer splash is sparser, not busier. They are
    /// scattered over 0.8 of the length, which leaves the end to the hiss.
    /// </summary>
    public static Sound Splash(float seconds, float hertz = 450) =>
        (
            Hiss(seconds, 2600, 1400, 900).Decay(0.008f).Full()
            + Bubbles(16, seconds * 0.8f, hertz).Shape(0.7f, 0.4f, 0.1f)
        ).Full();

    public static Sound Squish(float hertz) =>
        (
            Noise(0.28f).BandPass(5, hertz * 3, hertz, hertz * 2).Tremolo(0.8f, 55, 30).Swell(0.15f).Full()
            + Bubbles(4, 0.18f, hertz * 0.6f) * 0.6f
        ).Full();

    /// <summary>
    /// The rise from 0.7 to 2 times hertz makes the pop: Pop(240) goes from 168 to 480 Hz within
    /// 0.1 s.
    /// </summary>
    public static Sound Pop(float hertz) =>
        (
            Sine(0.1f, hertz * 0.7f, hertz * 1.7f, hertz * 1.9f, hertz * 2).Decay(0.001f) + Click(hertz * 3) * 0.4f
        ).Full();

    /// <summary>A hinge or a rope: slow slips that set a plank ringing.</summary>
    public static Sound Creak(float seconds, params float[] slips)
    {
        // One source feeds all three filters, so the resonances are set off by the same slips and
        // fuse into one plank.
        var friction = Saw(seconds, slips).Wobble(0.15f, 11);
        return (friction.BandPass(14, 620) + friction.BandPass(16, 1130) + friction.BandPass(12, 1900))
            .Swell(0.6f)
            .Full();
    }

    /// <summary>
    /// The filter runs from twice the first pitch to four times the last, so 170 to 130 Hz opens it
    /// from 340 to 520. It reads both ends of the path, so at least one pitch must be given or the
    /// indexing throws.
    /// </summary>
    public static Sound Spring(float seconds, params float[] hertz) =>
        Saw(seconds, hertz).Wobble(0.16f, 17).BandPass(3, hertz[0] * 2, hertz[^1] * 4).Decay(0.005f).Full();

    /// <summary>
    /// The breath is filtered along the same path as the tone, so the two slide together.
    /// </summary>
    public static Sound SlideWhistle(float seconds, params float[] hertz) =>
        (Sine(seconds, hertz).Wobble(0.012f, 7) + Noise(seconds).BandPass(12, hertz).Full() * 0.25f)
            .Hold(0.03f, seconds / 3)
            .Full();

    /// <summary>
    /// Each click is 0.045 s long, so an interval below that makes them overlap. The random factor
    /// keeps the row from sounding mechanical, and Full levels what it leaves.
    /// </summary>
    public static Sound Ratchet(int count, float interval, float hertz) =>
        Row(count, interval, at => Tin(hertz * (1 + 0.25f * at), 0.045f) * Between(0.7f, 1)).Full();

    public static Sound Coins(int count, float seconds) =>
        Scatter(count, seconds, () => Glass(Between(2600, 4300), 0.2f)).Shape(1, 0.7f, 0.3f);

    /// <summary>
    /// Both pitch and length are drawn inside the function, so the pieces differ; Shape then lets
    /// the later ones fall away.
    /// </summary>
    public static Sound Shards(int count, float seconds) =>
        Scatter(count, seconds, () => Glass(Between(1500, 5200), Between(0.1f, 0.4f))).Shape(1, 0.5f, 0.2f);

    public static Sound Clatter(int count, float seconds, float hertz) =>
        Scatter(count, seconds, () => Wood(hertz * Between(0.7f, 1.6f))).Shape(1, 0.6f, 0.3f);

    public static Sound Junk(int count, float seconds, float hertz) =>
        Scatter(count, seconds, () => Tin(hertz * Between(0.6f, 1.8f), 0.25f)).Shape(1, 0.6f, 0.3f);

    /// <summary>A blade drawn.</summary>
    public static Sound Zing(float hertz) =>
        (
            Noise(0.3f).BandPass(9, hertz, hertz * 2.2f).Swell(0.8f).Full() * 0.7f + Glass(hertz * 1.5f, 0.7f).At(0.24f)
        ).Full();

    /// <summary>A toy motor; the path is its firings a second.</summary>
    public static Sound Motor(float seconds, params float[] firings) =>
        (
            Saw(seconds, firings).LowPass([.. firings.Select(rate => rate * 12)])
            + Hiss(seconds, 1100).Tremolo(1, firings) * 0.4f
        )
            .Tremolo(0.5f, [.. firings.Select(rate => rate / 4)])
            .Hollow(210, 0.5f)
            .Drive(2.5f);

    /// <summary>
    /// Tone and noise follow one path, and the second Hold value scales with the length, as in
    /// SlideWhistle.
    /// </summary>
    public static Sound Screech(float seconds, params float[] hertz) =>
        (Square(seconds, hertz).Wobble(0.035f, 43).LowPass(3500) * 0.4f + Noise(seconds).BandPass(10, hertz).Full())
            .Hold(0.04f, seconds / 3)
            .Full();

    /// <summary>
    /// The tin lasts 0.7 of the length, so the end is left to the noise.
    /// </summary>
    public static Sound Cymbal(float seconds) =>
        (Noise(seconds).HighPass(4200).LowPass(11000).Decay().Full() + Tin(1900, seconds * 0.7f) * 0.3f).Full();

    /// <summary>A reed organ's chord, in semitones from middle C.</summary>
    public static Sound Organ(float seconds, params float[] notes) =>
        Tune(0, hertz => Saw(seconds, hertz) + Square(seconds, hertz * 2.004f) * 0.4f, notes)
            .LowPass(2200)
            .Wobble(0.005f, 6)
            .Full();
}
