/*
 * Draws integers by weight, turning the weights into rising cumulative shares and returning the
 * first value whose share reaches a random roll.
 */
namespace Corvane.Pallor.Run;

/// <summary>A weighted draw, which luck tilts towards its later entries.</summary>
public sealed class SpawnWeights
{
    private readonly List<(float Share, int Value)> m_Weights = [];
    private readonly float m_Exponent;

    public SpawnWeights(SpawnWeightDefinitionVO definition, float luckBonus)
    {
        m_Exponent = definition.LuckMultiplier * luckBonus;
        float total = definition.Weights.Sum(pair => pair.Weight);
        int sum = 0;
        foreach (var pair in definition.Weights)
        {
            sum += pair.Weight;
            m_Weights.Add((Maths.Clamp01(sum / total), pair.Value));
        }
    }

    public int GenerateValue()
    {
        // Weights 1 and 3 give shares 0.25 and 1. An exponent of 1 takes the square root, so a
        // roll of 0.09 becomes 0.3 and passes from the first entry to the second.
        float roll = MathF.Pow(Rng.Value, MathF.Pow(0.5f, m_Exponent));
        foreach (var (share, value) in m_Weights)
        {
            if (share >= roll)
                return value;
        }
        throw new InvalidOperationException("Failed to select weighted value! Were the weights generated correctly?");
    }
}
