namespace Corvane.Pallor.Run;

/// <summary>Base of the components that give an actor a shared ability.</summary>
public abstract class AbstractModule : VBehaviour
{
    public AbstractActor Actor { get; private set; } = null!;

    /// <summary>Runs at the start of each of the actor's pool lives.</summary>
    public virtual void Init(AbstractActor actor) => Actor = actor;

    public virtual void UpdateModule(float deltaTime) { }

    /// <summary>Runs at the end of each pool life, so that nothing carries into the next.</summary>
    public virtual void ResetModule() { }
}
