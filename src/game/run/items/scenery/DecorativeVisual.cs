/*
 * Swaps in the fade materials once in Awake, then lives in a pool, taking a definition on each use
 * and resetting its pose on return.
 */
namespace Corvane.Pallor.Run;

/// <summary>A pooled piece of scenery, which always wears its distance-fade materials.</summary>
public sealed class DecorativeVisual : VBehaviour
{
    /// <summary>
    /// Survives ResetToPool, so a reused visual is not combined again.
    /// </summary>
    private bool m_Batched;

    public DecorativeDefinitionVO Definition { get; private set; } = null!;

    public void InitFromPool(DecorativeDefinitionVO definition) => Definition = definition;

    public void ResetToPool() => Transform.ResetLocalPose();

    public void SetupStaticBatch()
    {
        if (m_Batched)
            return;
        m_Batched = true;
        StaticBatch.Combine(SceneObject);
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var renderer in GetComponentsInChildren<Renderer>())
            DistanceFadeSwap.Fade(renderer);
    }
}
