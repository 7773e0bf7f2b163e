namespace Corvane.Pallor.Bosses;

/// <summary>The spray of coins where a gold pillar meets the ground.</summary>
public sealed class GoldPillarParticleEffect : AbstractEffect
{
    private const float COMPLETE_DELAY = 2;

    [Stored]
    internal ParticleSystem m_ParticleSystem = null!;

    private UpdateHandle? m_CompleteDelay;

    public override void Play()
    {
        // The pillar may already be gone by the frame on which its effect starts.
        if (m_CompleteDelay == null)
            m_ParticleSystem.Play();
    }

    public void SetSpeed(float speed) => m_ParticleSystem.SimulationSpeed = speed;

    /// <summary>Ends the spray; the effect completes once its last coins have had time to fall.</summary>
    public void Stop()
    {
        m_ParticleSystem.Stop();
        CancelDelay();
        m_CompleteDelay = UpdateHandle.Create("GoldPillarParticleEffect Complete Delay");
        m_CompleteDelay.CallLaterSeconds(COMPLETE_DELAY, DispatchComplete);
    }

    protected override void OnDisable() => CancelDelay();

    private void CancelDelay()
    {
        m_CompleteDelay?.Dispose();
        m_CompleteDelay = null;
    }
}
