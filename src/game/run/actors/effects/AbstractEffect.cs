namespace Corvane.Pallor.Run;

/// <summary>Base of the components that an <see cref="Effect"/> actor plays.</summary>
public abstract class AbstractEffect : VBehaviour
{
    /// <summary>Raised when the effect has finished; the actor that carries it then culls itself.</summary>
    public event Action? OnComplete;

    /// <summary>Where the carrying actor places the effect, relative to itself.</summary>
    public virtual Vector3 Offset => Vector3.Zero;

    public abstract void Play();

    /// <summary>Called on every tick with game time, also in the one frame before <see cref="Play"/>.</summary>
    public virtual void UpdateEffect(float delta) { }

    protected void DispatchComplete() => OnComplete?.Invoke();

    protected override void DisposeSelf()
    {
        OnComplete = null;
        base.DisposeSelf();
    }
}
