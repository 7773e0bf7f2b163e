namespace Corvane.Pallor.Content.Sounds;

/// <summary>The raw sources. Pitches are paths of evenly spaced points in hertz.</summary>
public static class Synth
{
    [ThreadStatic]
    private static Random? s_Random;

    /// <summary>Makes a recipe come out the same in every build, or its package would be downloaded anew each time.</summary>
    public static void Seed(string name) =>
        s_Random = new Random(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));

    public static float Between(float low, float high) => float.Lerp(low, high, s_Random!.NextSingle());

    /// <summary>A note's pitch, counted in semitones from middle C.</summary>
    public static float Note(float semitones) => 261.63f * MathF.Pow(2, semitones / 12);

    public static Sound Sine(float seconds, params float[] hertz) =>
        Oscillate(seconds, hertz, (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Sound Saw(float seconds, params float[] hertz) => Oscillate(seconds, hertz, Ramp);

    public static Sound Square(float seconds, params float[] hertz) =>
        Oscillate(seconds, hertz, (phase, step) => Ramp(phase, step) - Ramp((phase + 0.5f) % 1, step));

    public static Sound Noise(float seconds) => Sound.Generate(seconds, _ => Between(-1, 1));

    /// <summary>A struck body: partials at these multiples of its pitch, the higher ones weaker and shorter.</summary>
    public static Sound Modes(float hertz, float seconds, float brightness, params float[] ratios) =>
        ratios
            .Select(
                (ratio, i) =>
                    Sine(seconds / (1 + 0.35f * i), hertz * ratio).Decay(0.001f)
                    * (hertz * ratio < 15000 ? MathF.Pow(brightness, i) : 0)
            )
            .Aggregate((a, b) => a + b)
            .Full();

    /// <summary>Evenly spaced events; each is told how far through the row it stands, from 0 to 1.</summary>
    public static Sound Row(int count, float interval, Func<float, Sound> make) =>
        Enumerable
            .Range(0, count)
            .Select(i => make(i / MathF.Max(count - 1, 1)).At(i * interval))
            .Aggregate((a, b) => a + b);

    /// <summary>Events at random times and levels.</summary>
    public static Sound Scatter(int count, float seconds, Func<Sound> make) =>
        Row(count, seconds / count, _ => (make() * Between(0.35f, 1)).At(Between(0, seconds / count))).Full();

    /// <summary>Something dropped: each bounce comes sooner and softer.</summary>
    public static Sound Bounces(int count, float firstGap, Func<Sound> make) =>
        Enumerable
            .Range(0, count)
            .Select(i => (make() * MathF.Pow(0.68f, i)).At(firstGap * (1 - MathF.Pow(0.7f, i)) / 0.3f))
            .Aggregate((a, b) => a + b);

    /// <summary>Notes one after another, in semitones from middle C.</summary>
    public static Sound Tune(float interval, Func<float, Sound> play, params float[] notes) =>
        notes.Select((note, i) => play(Note(note)).At(i * interval)).Aggregate((a, b) => a + b).Full();

    private static Sound Oscillate(float seconds, float[] hertz, Func<float, float, float> wave)
    {
        double phase = 0;
        return Sound.Generate(
            seconds,
            at =>
            {
                float step = Sound.Along(hertz, at) / Sound.RATE;
                float sample = wave((float)phase, step);
                phase = (phase + step) % 1;
                return sample;
            }
        );
    }

    /// <summary>A sawtooth whose edge is rounded over two samples, or high notes would alias.</summary>
    private static float Ramp(float phase, float step) =>
        2 * phase
        - 1
        + (
            phase < step ? MathF.Pow(1 - phase / step, 2)
            : phase > 1 - step ? -MathF.Pow(1 - (1 - phase) / step, 2)
            : 0
        );
}
