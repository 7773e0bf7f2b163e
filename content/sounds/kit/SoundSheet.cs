using System.Runtime.InteropServices;

namespace Corvane.Pallor.Content.Sounds;

/// <summary>How loud a clip is at its loudest, in decibels below full scale. The music sits at about -26.</summary>
public enum LoudnessEnum
{
    FAINT = -28,
    QUIET = -22,
    NORMAL = -18,
    LOUD = -14,
}

/// <summary>The recipes of the sounds that share a library. It levels them, trims them and adds them as clips.</summary>
public abstract class SoundSheet : IContentSource
{
    private const float PEAK_LIMIT = 0.8f;
    private const float SILENCE = 0.003f;
    private const float LOUDNESS_WINDOW = 0.12f;
    private const float LOWEST_HERTZ = 30;

    private readonly List<(string Name, Func<Sound> Make)> m_Recipes = [];

    public void AddTo(Catalogue catalogue)
    {
        Compose();
        string sources = BuildCache.KeyOfSources("sounds");
        var library = catalogue.Library(LibraryIn(catalogue));
        foreach (
            var clip in m_Recipes
                .AsParallel()
                .AsOrdered()
                .Select(recipe => Render(recipe.Name, recipe.Make, sources))
                .ToList()
        )
            library.Add(clip.Name + ".wav", clip);
    }

    protected abstract string LibraryIn(Catalogue catalogue);

    protected abstract void Compose();

    protected void Add(string name, LoudnessEnum loudness, Func<Sound> recipe) =>
        m_Recipes.Add((name, () => Trim(Level(recipe().HighPass(LOWEST_HERTZ), loudness))));

    /// <summary>Adds Name1 to NameN. Each take is given a pitch factor of its own, close to 1.</summary>
    protected void AddTakes(string name, int count, LoudnessEnum loudness, Func<float, Sound> recipe)
    {
        foreach (int take in Enumerable.Range(1, count))
            Add(name + take, loudness, () => recipe(0.9f + 0.22f * (take - 1) / (count - 1)));
    }

    /// <param name="recipe">Ends in a wrap or a splice.</param>
    protected void AddLoop(string name, LoudnessEnum loudness, Func<Sound> recipe) =>
        m_Recipes.Add((name, () => StartAtSilence(Level(recipe(), loudness))));

    private static AudioClip Render(string name, Func<Sound> make, string sources)
    {
        byte[] bytes = BuildCache.Get(
            sources + name,
            () =>
            {
                Synth.Seed(name);
                return MemoryMarshal.AsBytes(make().Samples.AsSpan()).ToArray();
            }
        );
        float[] samples = MemoryMarshal.Cast<byte, float>(bytes).ToArray();
        return samples.All(float.IsFinite)
            ? AudioClip.FromSamples(name, samples)
            : throw new InvalidDataException($"{name} is silent.");
    }

    private static Sound Level(Sound sound, LoudnessEnum loudness)
    {
        // Measured without the deep bass, which small speakers and ears both miss.
        int window = Sound.CountOf(LOUDNESS_WINDOW);
        float loudest = sound
            .HighPass(150)
            .Samples.Chunk(window)
            .Max(chunk => MathF.Sqrt(chunk.Sum(sample => sample * sample) / window));
        return sound * MathF.Min(MathF.Pow(10, (float)loudness / 20) / loudest, PEAK_LIMIT / sound.Peak);
    }

    private static Sound Trim(Sound sound)
    {
        float floor = sound.Peak * SILENCE;
        return new Sound(
            sound.Samples[..(Array.FindLastIndex(sound.Samples, sample => MathF.Abs(sample) > floor) + 1)]
        ).Hold(0.0005f, 0.01f);
    }

    /// <summary>Turns a loop so that it begins on a sample near zero, and so starts without a click.</summary>
    private static Sound StartAtSilence(Sound loop)
    {
        int start = Enumerable.Range(0, Sound.CountOf(0.03f)).MinBy(i => MathF.Abs(loop.Samples[i]));
        return new Sound([.. loop.Samples[start..], .. loop.Samples[..start]]);
    }
}
