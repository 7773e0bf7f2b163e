/*
 * Counts game time scaled by DeltaTimeManager and, once a flicker interval has passed, gives the
 * grain material a fresh random seed and damage-texture offset.
 */
namespace Corvane.Pallor.Run;

/// <summary>Flickers a film-grain material at a fixed rate of game time.</summary>
public sealed class FilmEffects : VBehaviour
{
    private const string DAMAGE_TEX_PROP = "_Damage";
    private const string NOISE_SEED_PROP = "_NoiseSeed";

    public Material FilmGrainMaterial = null!;

    /// <summary>Flickers per second.</summary>
    public float FrameRate;

    private float m_LastFlicker;

    protected override void Update()
    {
        m_LastFlicker += Time.DeltaTime * DeltaTimeManager.Instance.DeltaTimeModifier;
        // A FrameRate of 0 makes the interval infinite, so the grain stands still.
        if (m_LastFlicker < 1 / FrameRate)
            return;
        // Starts again from zero, so a long frame gives one flicker and no burst.
        m_LastFlicker = 0;
        FilmGrainMaterial.SetFloat(NOISE_SEED_PROP, Rng.Value);
        FilmGrainMaterial.SetTextureOffset(DAMAGE_TEX_PROP, new Vector2(Rng.Value, Rng.Value));
    }
}
