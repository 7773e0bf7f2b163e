/*
 * Moves a placed minion back to the portal and lets it run up to its old position, kept in
 * m_MinionTargetVirtualZ. The minion moves itself; this only checks it on each timer tick. Arrival
 * and death both end in Complete, which stops listening before it raises the event, so that one
 * can't be reported after the other.
 */
namespace Corvane.Pallor.Minions;

/// <summary>Brings one minion from the obstacle mode's great portal up to where it was placed.</summary>
public sealed class ObstacleModeMinionPortalSpawnController : VAbstractDisposable
{
    private const float CATCH_UP_SPEED_FACTOR = 1.5f;

    private readonly Minion m_Minion;
    private readonly float m_MinionInitialSpeed;
    private float m_MinionTargetVirtualZ;

    public ObstacleModeMinionPortalSpawnController(Minion minion, Effect portal)
    {
        m_Minion = minion;
        // Read before the minion is moved to the portal, as the place it was given is the goal.
        m_MinionTargetVirtualZ = minion.VirtualPositionZ;
        m_MinionInitialSpeed = minion.SessionVO.Speed;
        // A minion no faster than the character runs half as fast again until it arrives, so 6
        // becomes 9; a faster one keeps its speed.
        if (m_MinionInitialSpeed <= minion.GameDataManager.Character.SessionVO.Speed)
            minion.SessionVO.Speed *= CATCH_UP_SPEED_FACTOR;
        minion.SetVirtualPosition(
            minion.VirtualPositionX,
            minion.GravityModule.IsEnabled ? portal.VirtualPositionY : minion.VirtualPositionY,
            portal.VirtualPositionZ
        );

        minion.OnMinionDeath += HandleOnMinionDeath;
        minion.OnWorldShifted += HandleOnWorldShifted;
        GameTimer.Instance.OnDeltaTime += HandleOnDeltaTime;
    }

    /// <summary>The minion has arrived, or has died on the way.</summary>
    public event Action<ObstacleModeMinionPortalSpawnController>? OnAnimateInFromPortalComplete;

    protected override void DisposeSelf()
    {
        StopListening();
        base.DisposeSelf();
    }

    private void HandleOnDeltaTime(float deltaTime)
    {
        if (m_Minion.VirtualPositionZ < m_MinionTargetVirtualZ)
            return;
        // A tick can carry the minion past the goal, so it is set back onto it.
        m_Minion.VirtualPositionZ = m_MinionTargetVirtualZ;
        m_Minion.SessionVO.Speed = m_MinionInitialSpeed;
        Complete();
    }

    /// <summary>
    /// When the world shifts, the goal has to shift too: after a shift of -100, a goal of 120
    /// becomes 20.
    /// </summary>
    private void HandleOnWorldShifted(float distance) => m_MinionTargetVirtualZ += distance;

    private void HandleOnMinionDeath(Minion minion) => Complete();

    private void Complete()
    {
        StopListening();
        OnAnimateInFromPortalComplete?.Invoke(this);
    }

    private void StopListening()
    {
        m_Minion.OnMinionDeath -= HandleOnMinionDeath;
        m_Minion.OnWorldShifted -= HandleOnWorldShifted;
        GameTimer.StopListening(HandleOnDeltaTime);
    }
}
