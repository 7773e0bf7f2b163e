namespace Corvane.Pallor.Content.Models;

/// <summary>Chance that comes out the same in every build.</summary>
public sealed class Dice(int seed)
{
    private readonly Random m_Random = new(seed);

    public Dice(string name)
        : this(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter))) { }

    public float Between(float from, float to) => float.Lerp(from, to, m_Random.NextSingle());

    public float About(float spread) => Between(-spread, spread);

    public bool Chance(float share) => m_Random.NextSingle() < share;

    public T Pick<T>(params T[] choices) => choices[m_Random.Next(choices.Length)];

    /// <summary>The colour a little darker or lighter, as a hand would mix it.</summary>
    public Ink Vary(Ink ink, float amount = 0.12f) =>
        Chance(0.5f) ? ink.Darker(Between(0, amount)) : ink.Lighter(Between(0, amount / 2));
}
