namespace Corvane.Pallor.Run;

/// <summary>Reports what the trigger collider on its object starts to touch.</summary>
public sealed class CollisionDetector : VBehaviour
{
    public event Action<Collider>? OnCollisionDetected;

    protected override void OnTriggerEnter(Collider other) => OnCollisionDetected?.Invoke(other);

    protected override void DisposeSelf()
    {
        OnCollisionDetected = null;
        base.DisposeSelf();
    }
}
