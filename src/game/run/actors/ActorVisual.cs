namespace Corvane.Pallor.Run;

/// <summary>Marks the root of an actor's pooled look, and leads from a collider in it back to the actor.</summary>
public class ActorVisual : VBehaviour
{
    /// <summary>The actor that wears this visual; null while it is pooled.</summary>
    public AbstractActor? Actor { get; internal set; }

    public void ResetToPool()
    {
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }
}
