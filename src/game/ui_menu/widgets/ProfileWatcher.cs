namespace Corvane.Pallor.UIMenu;

/// <summary>Reports the binding key of each change of the player's profile until it is disposed.</summary>
public sealed class ProfileWatcher : VAbstractDisposable
{
    private readonly BindingHelper m_Bindings = User.Bindings;
    private readonly Action<string> m_OnChanged;

    public ProfileWatcher(Action<string> onChanged)
    {
        m_OnChanged = onChanged;
        m_Bindings.OnPropertyChanged += HandleOnPropertyChanged;
    }

    /// <summary>Watches one binding only.</summary>
    public ProfileWatcher(string binding, Action onChanged)
        : this(changed =>
        {
            if (changed == binding)
                onChanged();
        }) { }

    protected override void DisposeSelf()
    {
        m_Bindings.OnPropertyChanged -= HandleOnPropertyChanged;
        base.DisposeSelf();
    }

    private void HandleOnPropertyChanged(object? sender, BindingEventArgs args) => m_OnChanged(args.PropertyName);
}
