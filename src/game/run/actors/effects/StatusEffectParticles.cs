/*
 * Plays one particle system with a sheet cell and a speed chosen by the status effect. Awake finds
 * the system and listens for changes of the game clock's modifier; Play picks the effect's data,
 * which the listener then uses to set the speed until another effect is played.
 */
namespace Corvane.Pallor.Run;

/// <summary>Shows an active status effect as particles drawn from one cell of a shared sheet.</summary>
public sealed class StatusEffectParticles : VBehaviour
{
    public const int FRAME_COUNT = 8;

    /// <summary>
    /// Holds the cell and base speed of each effect; playing one without an entry throws.
    /// </summary>
    private static readonly Dictionary<StatusEffectEnum, StatusEffectData> s_StatusEffectSpriteSheetIndices = new()
    {
        [StatusEffectEnum.DAZE] = new(0, 0.4f),
        [StatusEffectEnum.SHIELD] = new(1, 1),
        [StatusEffectEnum.FORTUNE] = new(2, 1),
        [StatusEffectEnum.MAGNET] = new(3, 1),
        [StatusEffectEnum.HEAL] = new(4, 0.8f),
    };

    private ParticleSystem m_ParticleSystem = null!;
    private StatusEffectData m_ActiveData;

    public void Play(StatusEffectEnum statusEffect)
    {
        m_ActiveData = s_StatusEffectSpriteSheetIndices[statusEffect];
        // Half a cell is added to aim at the cell's middle: index 3 gives 3.5 / 8 = 0.4375.
        m_ParticleSystem.SheetFrame = (m_ActiveData.FrameIndex + 0.5f) / FRAME_COUNT;
        m_ParticleSystem.Play();
        // The event only tells of changes, so the present modifier is applied by hand here.
        HandleOnDeltaTimeModifierChanged(DeltaTimeManager.Instance.DeltaTimeModifier);
    }

    public void Stop() => m_ParticleSystem.Stop();

    protected override void Awake()
    {
        base.Awake();
        m_ParticleSystem = SceneObject.RequireComponent<ParticleSystem>();
        m_ParticleSystem.Stop();
        DeltaTimeManager.Instance.OnDeltaTimeModifierChanged += HandleOnDeltaTimeModifierChanged;
    }

    protected override void DisposeSelf()
    {
        DeltaTimeManager.StopListening(HandleOnDeltaTimeModifierChanged);
        base.DisposeSelf();
    }

    private void HandleOnDeltaTimeModifierChanged(float modifier) =>
        m_ParticleSystem.SimulationSpeed = m_ActiveData.TimeScale * modifier;

    private readonly record struct StatusEffectData(int FrameIndex, float TimeScale);
}
