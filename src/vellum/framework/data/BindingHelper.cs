namespace Vellum.Framework;

/// <summary>Tells the observers of a data object which of its properties has changed.</summary>
public sealed class BindingHelper(VAbstractDataVO sender) : VAbstractDisposable
{
    // Some properties change every frame, and the arguments hold nothing but a constant.
    private static readonly Dictionary<string, BindingEventArgs> s_Arguments = [];

    public event EventHandler<BindingEventArgs>? OnPropertyChanged;

    public void Dispatch(string propertyName)
    {
        if (OnPropertyChanged is null || sender.IsDisposed)
            return;
        if (!s_Arguments.TryGetValue(propertyName, out var args))
            s_Arguments[propertyName] = args = new BindingEventArgs(propertyName);
        OnPropertyChanged(sender, args);
    }

    protected override void DisposeSelf()
    {
        OnPropertyChanged = null;
        base.DisposeSelf();
    }
}
