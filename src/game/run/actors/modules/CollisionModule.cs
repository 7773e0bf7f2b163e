/*
 * Passes on what the detectors below the actor touch, together with the actor itself. Init
 * collects the detectors and opens the gate for each pool life, and RefreshCollisionDetector must
 * run again when the set of detectors changes.
 */
namespace Corvane.Pallor.Run;

/// <summary>Relays the contacts of an actor's detectors to the world, behind a gate.</summary>
public sealed class CollisionModule : AbstractModule
{
    private IReadOnlyList<CollisionDetector> m_CollisionDetectors = [];

    public event Action<AbstractActor, Collider>? OnCollisionDetected;

    public bool IsCollidable { get; set; }

    public override void Init(AbstractActor actor)
    {
        base.Init(actor);
        RefreshCollisionDetector();
        IsCollidable = true;
    }

    /// <summary>Collects the detectors again; those on inactive objects are not heard.</summary>
    public void RefreshCollisionDetector()
    {
        // Unsubscribing first keeps a detector found both times from reporting each contact twice.
        foreach (var detector in m_CollisionDetectors)
            detector.OnCollisionDetected -= HandleOnCollisionDetected;
        m_CollisionDetectors = GetComponentsInChildren<CollisionDetector>();
        foreach (var detector in m_CollisionDetectors)
            detector.OnCollisionDetected += HandleOnCollisionDetected;
    }

    protected override void DisposeSelf()
    {
        foreach (var detector in m_CollisionDetectors)
            detector.Dispose();
        m_CollisionDetectors = [];
        OnCollisionDetected = null;
        base.DisposeSelf();
    }

    private void HandleOnCollisionDetected(Collider other)
    {
        // Contacts made while the gate is closed are dropped, not kept. Opening it does not report
        // a collider already being touched, since detectors report only the start of a touch.
        if (IsCollidable)
            OnCollisionDetected?.Invoke(Actor, other);
    }
}
