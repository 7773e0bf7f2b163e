namespace Corvane.Engine.Scenes;

/// <summary>Anything whose end the engine manages: scene objects, their components and assets.</summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    /// <summary>True once destruction has been carried out, which is later than <see cref="Destroy"/>.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Asks for destruction after this frame's late updates. Asking twice is harmless.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            SceneManager.QueueDestruction(this);
    }

    /// <summary>Destroys at once, for those who know that nothing is walking the object.</summary>
    public abstract void DestroyNow();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
