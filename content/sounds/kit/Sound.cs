namespace Corvane.Pallor.Content.Sounds;

/// <summary>A stretch of mono sound. Every operation makes a new one, so a recipe is a single expression.</summary>
public sealed class Sound(float[] samples)
{
    public const int RATE = AudioClip.SAMPLE_RATE;

    /// <summary>A decay ends this many nepers down, some 50 dB.</summary>
    private const float DECAY_DEPTH = 5.8f;

    public float[] Samples { get; } = samples;

    public float Seconds => (float)Samples.Length / RATE;

    public float Peak => Samples.Max(MathF.Abs);

    public static Sound operator +(Sound a, Sound b)
    {
        var (longer, shorter) = a.Samples.Length >= b.Samples.Length ? (a.Samples, b.Samples) : (b.Samples, a.Samples);
        float[] mix = [.. longer];
        for (int i = 0; i < shorter.Length; i++)
            mix[i] += shorter[i];
        return new(mix);
    }

    public static Sound operator *(Sound sound, float gain) => sound.Map((sample, _) => sample * gain);

    public static int CountOf(float seconds) => (int)(seconds * RATE);

    /// <param name="sampleAt">Is given the progress through the sound, from 0 to 1, in order.</param>
    public static Sound Generate(float seconds, Func<float, float> sampleAt)
    {
        float[] samples = new float[CountOf(seconds)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = sampleAt((float)i / samples.Length);
        return new(samples);
    }

    /// <summary>The value at some progress along a path of evenly spaced points.</summary>
    public static float Along(float[] path, float progress)
    {
        float position = progress * (path.Length - 1);
        int index = (int)position;
        return index >= path.Length - 1 ? path[^1] : float.Lerp(path[index], path[index + 1], position - index);
    }

    public Sound Map(Func<float, float, float> change)
    {
        float[] changed = new float[Samples.Length];
        for (int i = 0; i < changed.Length; i++)
            changed[i] = change(Samples[i], (float)i / changed.Length);
        return new(changed);
    }

    /// <summary>Scaled to a peak of 1, so that the gains of a recipe mean what they say.</summary>
    public Sound Full() => this * (1 / Peak);

    public Sound At(float seconds) => new([.. new float[CountOf(seconds)], .. Samples]);

    public Sound Then(Sound next, float gap = 0) => this + next.At(Seconds + gap);

    public Sound Reverse() => new([.. Enumerable.Reverse(Samples)]);

    /// <summary>Struck, and dying away over its length.</summary>
    public Sound Decay(float attack = 0.002f) =>
        Map(
            (sample, at) =>
                sample
                * MathF.Min(at * Seconds / attack, 1)
                * MathF.Exp(-DECAY_DEPTH * at)
                * MathF.Min((1 - at) * 10, 1)
        );

    /// <summary>Rising smoothly to a peak at that fraction of its length, and falling again.</summary>
    public Sound Swell(float peak = 0.5f) =>
        Map((sample, at) => sample * Smooth(at < peak ? at / peak : (1 - at) / (1 - peak)));

    /// <summary>Held at full level between a soft start and a soft end.</summary>
    public Sound Hold(float attack = 0.02f, float release = 0.06f) =>
        Map((sample, at) => sample * Smooth(at * Seconds / attack) * Smooth((1 - at) * Seconds / release));

    public Sound Shape(params float[] levels) => Map((sample, at) => sample * Along(levels, at));

    public Sound Tremolo(float depth, params float[] hertz)
    {
        float phase = 0;
        return Map(
            (sample, at) =>
                sample * (1 - depth * (0.5f - 0.5f * MathF.Cos(phase += MathF.Tau * Along(hertz, at) / RATE)))
        );
    }

    /// <summary>Vibrato, made by reading the sound at a wavering speed.</summary>
    public Sound Wobble(float depth, float hertz)
    {
        float reach = depth * RATE / (MathF.Tau * hertz);
        return Map(
            (_, at) =>
                Along(Samples, Maths.Clamp01(at + reach * MathF.Sin(MathF.Tau * hertz * at * Seconds) / Samples.Length))
        );
    }

    public Sound Drive(float amount) => Full().Map((sample, _) => MathF.Tanh(sample * amount)).Full();

    public Sound LowPass(params float[] hertz) => Filter(0.8f, hertz, (low, _, _) => low);

    public Sound HighPass(params float[] hertz) => Filter(0.8f, hertz, (_, _, high) => high);

    public Sound BandPass(float resonance, params float[] hertz) =>
        Filter(resonance, hertz, (_, band, _) => band / resonance);

    /// <summary>As heard from inside a tube or a can of that pitch.</summary>
    public Sound Hollow(float hertz, float feedback) => Echo(1 / hertz, feedback, damping: 0, tail: 0.1f).Full();

    /// <summary>Adds the air of a small wooden theatre.</summary>
    public Sound Room(float wet = 0.2f, float seconds = 0.5f)
    {
        float[] delays = [0.0233f, 0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f];
        var echoes = delays.Select(delay =>
            Echo(delay, MathF.Exp(-DECAY_DEPTH * delay / seconds), damping: 0.45f, seconds).At(delay)
        );
        return this + echoes.Aggregate((a, b) => a + b).HighPass(180) * (wet / 3);
    }

    /// <summary>Wraps everything beyond that length round to the start, which is seamless for separate events.</summary>
    public Sound Wrap(float seconds)
    {
        float[] loop = new float[CountOf(seconds)];
        for (int i = 0; i < Samples.Length; i++)
            loop[i % loop.Length] += Samples[i];
        return new(loop);
    }

    /// <summary>Cross-fades everything beyond that length into the start, which is seamless for a steady sound.</summary>
    public Sound Splice(float seconds)
    {
        float overlap = Seconds - seconds;
        return Hold(overlap, overlap).Wrap(seconds);
    }

    private static float Smooth(float x) => x >= 1 ? 1 : x * x * (3 - 2 * x);

    private Sound Echo(float delay, float feedback, float damping, float tail)
    {
        float[] line = [.. Samples, .. new float[CountOf(tail)]];
        float returning = 0;
        for (int lag = CountOf(delay), i = lag; i < line.Length; i++)
        {
            returning = float.Lerp(line[i - lag], returning, damping);
            line[i] += returning * feedback;
        }
        return new(line);
    }

    /// <summary>A state-variable filter, which stays stable however fast its pitch moves.</summary>
    private Sound Filter(float resonance, float[] hertz, Func<float, float, float, float> pick)
    {
        float first = 0,
            second = 0;
        return Map(
            (sample, at) =>
            {
                float g = MathF.Tan(MathF.PI * MathF.Min(Along(hertz, at) / RATE, 0.45f));
                float high = (sample - (1 / resonance + g) * first - second) / (1 + g * (1 / resonance + g));
                float band = g * high + first;
                float low = g * band + second;
                (first, second) = (g * high + band, g * band + low);
                return pick(low, band, high);
            }
        );
    }
}
