/*
 * Turns calls made by animation clips into C# events, so that boss code can wait for a moment in a
 * clip without knowing the clip. A clip calls a public method, the method raises the event of the
 * matching name, and the subscribers run before the call returns. The component keeps no state
 * besides the subscriber lists, and it doesn't check the order in which clip events arrive.
 * Disposal empties the lists.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Relays the events of the boss's clips, which call its methods by name.</summary>
public class BossEventActions : VBehaviour
{
    /// <summary>
    /// Each event pairs with one method below: the event's name is the method's name with Boss put
    /// after On, so OnAttackComplete raises OnBossAttackComplete. A new clip event needs the event,
    /// its method and a line in DisposeActions.
    /// </summary>
    public event Action? OnBossRangeChangeStart;
    public event Action? OnBossRangeChangeComplete;
    public event Action? OnBossEnableAttackCollision;
    public event Action? OnBossDisableAttackCollision;
    public event Action? OnBossAttackComplete;
    public event Action? OnBossTelegraphLoopStart;
    public event Action? OnBossGetHitStart;
    public event Action? OnBossGetHitComplete;
    public event Action? OnBossAttackLoopStart;
    public event Action? OnBossGetAngryStart;
    public event Action? OnBossGetAngryComplete;
    public event Action? OnBossRunawaySlowDown;
    public event Action? OnBossRunawayComplete;
    public event Action? OnBossDeathStart;
    public event Action? OnBossDeathEyes;
    public event Action? OnBossDeathSlowDown;
    public event Action? OnBossDeathComplete;
    public event Action? OnBossResurrectionStart;
    public event Action? OnBossResurrectionTwitching;
    public event Action? OnBossResurrectionAnticipate;
    public event Action? OnBossResurrectionFloating;
    public event Action? OnBossResurrectionReviving;
    public event Action? OnBossResurrectionComplete;
    public event Action? OnBossSpawnProjectile;
    public event Action? OnBossThrowProjectile;
    public event Action? OnBossStopMoving;

    /// <summary>
    /// These methods are looked up by name from the clips, so a search of the C# code may show no
    /// caller. Renaming or removing one cuts the link without a compile error. The null-conditional
    /// call makes a clip event with no subscriber do nothing.
    /// </summary>
    public void OnRangeChangeStart() => OnBossRangeChangeStart?.Invoke();

    public void OnRangeChangeComplete() => OnBossRangeChangeComplete?.Invoke();

    public void OnEnableAttackCollision() => OnBossEnableAttackCollision?.Invoke();

    public void OnDisableAttackCollision() => OnBossDisableAttackCollision?.Invoke();

    public void OnAttackComplete() => OnBossAttackComplete?.Invoke();

    public void OnTelegraphLoopStart() => OnBossTelegraphLoopStart?.Invoke();

    public void OnGetHitStart() => OnBossGetHitStart?.Invoke();

    public void OnGetHitComplete() => OnBossGetHitComplete?.Invoke();

    public void OnAttackLoopStart() => OnBossAttackLoopStart?.Invoke();

    public void OnGetAngryStart() => OnBossGetAngryStart?.Invoke();

    public void OnGetAngryComplete() => OnBossGetAngryComplete?.Invoke();

    public void OnRunawaySlowDown() => OnBossRunawaySlowDown?.Invoke();

    public void OnRunawayComplete() => OnBossRunawayComplete?.Invoke();

    public void OnDeathStart() => OnBossDeathStart?.Invoke();

    public void OnDeathEyes() => OnBossDeathEyes?.Invoke();

    public void OnDeathSlowDown() => OnBossDeathSlowDown?.Invoke();

    public void OnDeathComplete() => OnBossDeathComplete?.Invoke();

    public void OnResurrectionStart() => OnBossResurrectionStart?.Invoke();

    public void OnResurrectionTwitching() => OnBossResurrectionTwitching?.Invoke();

    public void OnResurrectionAnticipate() => OnBossResurrectionAnticipate?.Invoke();

    public void OnResurrectionFloating() => OnBossResurrectionFloating?.Invoke();

    public void OnResurrectionReviving() => OnBossResurrectionReviving?.Invoke();

    public void OnResurrectionComplete() => OnBossResurrectionComplete?.Invoke();

    public void OnSpawnProjectile() => OnBossSpawnProjectile?.Invoke();

    public void OnThrowProjectile() => OnBossThrowProjectile?.Invoke();

    public void OnStopMoving() => OnBossStopMoving?.Invoke();

    /// <summary>
    /// Drops the subscribers of all the events at once, so this object no longer keeps them alive
    /// and late clip calls reach nobody. C# lets only the declaring class assign null to an event,
    /// so a subclass with events of its own must override this, clear them there and call the base
    /// method. Unsubscribing afterwards is harmless.
    /// </summary>
    public virtual void DisposeActions()
    {
        OnBossRangeChangeStart = null;
        OnBossRangeChangeComplete = null;
        OnBossEnableAttackCollision = null;
        OnBossDisableAttackCollision = null;
        OnBossAttackComplete = null;
        OnBossTelegraphLoopStart = null;
        OnBossGetHitStart = null;
        OnBossGetHitComplete = null;
        OnBossAttackLoopStart = null;
        OnBossGetAngryStart = null;
        OnBossGetAngryComplete = null;
        OnBossRunawaySlowDown = null;
        OnBossRunawayComplete = null;
        OnBossDeathStart = null;
        OnBossDeathEyes = null;
        OnBossDeathSlowDown = null;
        OnBossDeathComplete = null;
        OnBossResurrectionStart = null;
        OnBossResurrectionTwitching = null;
        OnBossResurrectionAnticipate = null;
        OnBossResurrectionFloating = null;
        OnBossResurrectionReviving = null;
        OnBossResurrectionComplete = null;
        OnBossSpawnProjectile = null;
        OnBossThrowProjectile = null;
        OnBossStopMoving = null;
    }

    protected override void DisposeSelf()
    {
        // Calls the virtual method, so a subclass's events are cleared by the same disposal,
        // before the base class takes itself down.
        DisposeActions();
        base.DisposeSelf();
    }
}
