/*
 * Hides a minion at zero scale, opens a portal by it, and restores it when the portal reports that
 * it is open. There are three ways out: Release on opening, ClosePortal alone when the minion dies
 * before that, and Abort on shutdown.
 */
namespace Corvane.Pallor.Minions;

/// <summary>Holds a new minion unseen in a small portal in its lane until the portal has opened.</summary>
internal sealed class DeferredSpawnIn
{
    private const float PORTAL_SCALE = 2;

    private static readonly Vector3 s_PortalOffset = new(0, 0.25f, 0.5f);

    private readonly Minion m_Minion;
    private readonly float m_Speed;
    private readonly Vector3 m_Scale;
    private readonly MinionSpawnerEffect m_Portal;
    private readonly Action<Minion> m_OnReleased;

    public DeferredSpawnIn(Minion minion, Action<Minion> onReleased)
    {
        m_Minion = minion;
        m_OnReleased = onReleased;
        m_Speed = minion.SessionVO.Speed;
        m_Scale = minion.Transform.LocalScale;

        // The minion waits at the character's speed, and the portal is given the same one below,
        // so the two stay together. The real speed and scale must be saved before this.
        minion.SessionVO.Speed = minion.GameDataManager.Character.SessionVO.Speed;
        minion.Transform.LocalScale = Vector3.Zero;
        minion.IsHeldInPortal = true;

        var carrier = minion.GameDataManager.Boss.SpawnEffect(
            EffectConstants.ID_MINION_SPAWNER,
            minion.VirtualPosition + s_PortalOffset,
            minion.SessionVO.Speed
        );
        carrier.LaneModule.CurrentLane = minion.LaneModule.CurrentLane;
        m_Portal = (MinionSpawnerEffect)carrier.EffectComponent;
        m_Portal.Scale = PORTAL_SCALE;
        m_Portal.OnAnimateInComplete += Release;
    }

    public void ClosePortal()
    {
        // Unhooked first, so that a portal closed early can't release a dead minion.
        m_Portal.OnAnimateInComplete -= Release;
        m_Portal.Dismiss();
    }

    public void Abort()
    {
        // This drops the portal's listeners too, so Release can't run for the culled minion.
        m_Portal.DismissImediate();
        m_Minion.Cull();
    }

    private void Release(MinionSpawnerEffect portal)
    {
        ClosePortal();
        m_Minion.SessionVO.Speed = m_Speed;
        // The scale must be back before the callback, which takes it as the size to grow to.
        m_Minion.Transform.LocalScale = m_Scale;
        m_Minion.IsHeldInPortal = false;
        m_Minion.CollisionModule.IsCollidable = true;
        m_OnReleased(m_Minion);
    }
}
