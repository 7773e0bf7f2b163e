namespace Corvane.Pallor.Run;

/// <summary>An effect that is one run of a particle system, timed in real seconds and so deaf to a pause.</summary>
public abstract class AbstractParticleBurstEffect : AbstractEffect
{
    private UpdateHandle? m_UpdateHandle;

    protected abstract ParticleSystem Particles { get; }
    protected abstract string HandleName { get; }

    public override void Play()
    {
        Particles.Play();
        m_UpdateHandle = UpdateHandle.Create(HandleName);
        m_UpdateHandle.CallLaterSeconds(Particles.Duration, Finish);
    }

    protected override void OnEnable() => Particles.Stop();

    protected override void OnDisable() => Stop();

    private void Finish()
    {
        Stop();
        DispatchComplete();
    }

    private void Stop()
    {
        Particles.Stop();
        m_UpdateHandle?.Dispose();
        m_UpdateHandle = null;
    }
}
