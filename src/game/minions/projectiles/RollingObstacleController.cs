/*
 * Spins a barrel two full turns a second and updates the volume of its looping sound on each tick
 * until it is disposed.
 */
namespace Corvane.Pallor.Minions;

/// <summary>Rolls a barrel up a lane.</summary>
public sealed class RollingObstacleController : AbstractBarrelController
{
    private const float DEGREES_PER_SECOND = 720;

    private readonly TravellingSound m_RollingAudio;

    public RollingObstacleController(Projectile projectile, Boss boss, Character character)
        : base(projectile, boss, character)
    {
        m_RollingAudio = new TravellingSound(projectile);
        m_RollingAudio.Carry(RunSound.Play(GetClipName("Roll"), loops: AudioElement.INFINITE_LOOPS));
    }

    protected override void InternalOnSelfUpdating(float deltaTime)
    {
        Tumble(deltaTime, DEGREES_PER_SECOND);
        m_RollingAudio.UpdateVolume();
    }

    protected override void DisposeSelf()
    {
        // The clip loops without end, so it is stopped here or it would outlast the barrel.
        m_RollingAudio.Stop();
        base.DisposeSelf();
    }
}
