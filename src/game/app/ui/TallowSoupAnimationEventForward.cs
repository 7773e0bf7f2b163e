namespace Corvane.Pallor.App;

/// <summary>Passes the event of the soup's animation on to code.</summary>
public sealed class TallowSoupAnimationEventForward : VBehaviour
{
    public event Action? OnAnimationEvent;

    public void ForwardAnimationEvent() => OnAnimationEvent?.Invoke();

    protected override void DisposeSelf()
    {
        OnAnimationEvent = null;
        base.DisposeSelf();
    }
}
