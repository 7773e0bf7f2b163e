/*
 * Runs the life of a single beam: a timer spawns it, the subclass supplies its start, target and
 * depth, and its completion disposes the controller. OnBeamSpawned and OnBeamComplete tell the
 * owner how far it has come. Game over or an outside Dispose ends it at any stage, and then
 * OnBeamComplete isn't raised.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Fires one beam after a delay, aims it, and reports its end; gives up at game over.</summary>
public abstract class BaseArtilleryBeamWeaponController : VAbstractDisposable
{
    private readonly GameSessionVO m_GameSession;
    private readonly uint m_GameTimerID;
    private BeamWeapon? m_BeamWeapon;

    protected BaseArtilleryBeamWeaponController(BeamWeaponSessionVO session, Boss boss, float spawnDelay)
    {
        BeamWeaponSessionVO = session;
        Boss = boss;
        m_GameSession = boss.GameDataManager.GameSessionVO;
        m_GameSession.Bindings.OnPropertyChanged += HandleOnGameSessionChanged;
        m_GameTimerID = GameTimer.Instance.CallLaterSeconds(spawnDelay, SpawnBeamWeapon);
    }

    public event Action<BaseArtilleryBeamWeaponController>? OnBeamSpawned;
    public event Action<BaseArtilleryBeamWeaponController>? OnBeamComplete;

    protected BeamWeaponSessionVO BeamWeaponSessionVO { get; }
    protected Boss Boss { get; }

    protected abstract Vector3 GetSpawnPoint();

    protected abstract Vector3 GetTargetPoint();

    protected abstract float GetVirtualZ();

    /// <summary>Called once, as the beam spawns.</summary>
    protected abstract void UpdateTargeting();

    protected virtual void HandleOnBeamProgress(Vector3 head, Vector3 tail) { }

    protected override void DisposeSelf()
    {
        // Disposal may come before the delay has passed; cancelling keeps a beam from spawning for
        // a dead controller.
        GameTimer.Instance?.CancelCall(m_GameTimerID);
        if (m_BeamWeapon != null)
        {
            // The handlers come off before the beam is culled, so nothing it raises from then on
            // can call back into this object.
            m_BeamWeapon.OnBeamComplete -= HandleOnBeamComplete;
            m_BeamWeapon.OnBeamProgress -= HandleOnBeamProgress;
            m_BeamWeapon.Cull();
            m_BeamWeapon = null;
        }
        OnBeamSpawned = OnBeamComplete = null;
        m_GameSession.Bindings.OnPropertyChanged -= HandleOnGameSessionChanged;
        base.DisposeSelf();
    }

    private void SpawnBeamWeapon()
    {
        m_BeamWeapon = Boss.GameAssetManager.GetBeamWeapon(BeamWeaponSessionVO);
        m_BeamWeapon.VirtualPositionZ = Boss.VirtualPositionZ;
        m_BeamWeapon.OnBeamComplete += HandleOnBeamComplete;
        m_BeamWeapon.OnBeamProgress += HandleOnBeamProgress;

        // The beam calls these getters on each update without a null check, so they must be filled
        // before it joins the world. Getters already set on the session are kept.
        BeamWeaponSessionVO.GetSpawnPoint ??= GetSpawnPoint;
        BeamWeaponSessionVO.GetTargetPoint ??= GetTargetPoint;
        BeamWeaponSessionVO.GetVirtualZ ??= GetVirtualZ;
        UpdateTargeting();

        Boss.AddToWorld(m_BeamWeapon);
        OnBeamSpawned?.Invoke(this);
    }

    private void HandleOnBeamComplete()
    {
        // The listeners are told first, because Dispose clears the event.
        OnBeamComplete?.Invoke(this);
        Dispose();
    }

    private void HandleOnGameSessionChanged(object? sender, BindingEventArgs change)
    {
        if (change.PropertyName == GameSessionVO.BINDING_GAME_OVER)
            Dispose();
    }
}
