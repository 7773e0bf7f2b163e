namespace Corvane.Engine.Scenes;

/// <summary>Data that scene objects share: clones refer to the same asset, and bundles store it once.</summary>
public abstract class Asset : EngineObject
{
    [field: Stored]
    public override string Name { get; set; } = "";

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        OnDestroy();
    }

    /// <summary>Lets go of memory that the collector cannot see.</summary>
    protected virtual void OnDestroy() { }
}
