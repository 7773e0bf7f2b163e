/*
 * Runs one particle system under a headless host and checks how it starts, freezes, stops and is
 * reused. Settings that a test leaves alone keep their defaults, on which its timings depend.
 */
namespace Corvane.Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly ParticleSystem m_System = new SceneObject("Sparks").AddComponent<ParticleSystem>();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_single_cycle_bursts_once_within_its_limit_and_ends_by_itself()
    {
        (m_System.Looping, m_System.Duration, m_System.Rate, m_System.Burst, m_System.MaxParticles) = (
            false,
            0.2f,
            0,
            30,
            8
        );

        m_System.Play();
        // The burst of 30 is cut to 8. At 0.9 s the cycle of 0.2 s is over but its particles live
        // on, which keeps IsPlaying true; by 1.1 s they are gone.
        m_Host.Wait(0.9);
        Assert.Equal((8, false, true), (m_System.ParticleCount, m_System.IsEmitting, m_System.IsPlaying));

        m_Host.Wait(0.2);
        Assert.False(m_System.IsPlaying);
    }

    [Fact]
    public void A_speed_of_zero_freezes_it_and_stopping_lets_the_live_ones_run_out()
    {
        m_System.Play();
        m_Host.Wait(0.55);
        Particle[] before = Read();

        m_System.SimulationSpeed = 0;
        m_Host.Wait(5);
        Assert.Equal(before, Read());

        m_System.SimulationSpeed = 1;
        m_System.Stop();
        m_Host.Wait(0.3);
        // The five from the first 0.55 s are still alive after 0.3 s more, and none has joined
        // them.
        Assert.Equal(5, m_System.ParticleCount);
        m_Host.Wait(1);
        Assert.Equal(0, m_System.ParticleCount);
    }

    [Fact]
    public void What_is_written_back_lives_on_and_a_pooled_system_comes_back_empty()
    {
        // Play is not called: particles written from outside are simulated all the same.
        m_System.SetParticles([new Particle { Lifetime = 1, Rotation = 90 }], 1);
        m_Host.Step();
        Assert.Equal(90, Assert.Single(Read()).Rotation);

        m_System.SceneObject.SetActive(false);
        m_System.SceneObject.SetActive(true);
        Assert.False(m_System.IsPlaying);
    }

    /// <summary>
    /// Cuts the buffer to the number written, so that comparisons see live particles alone.
    /// </summary>
    private Particle[] Read()
    {
        var particles = new Particle[m_System.MaxParticles];
        return particles[..m_System.GetParticles(particles)];
    }
}
