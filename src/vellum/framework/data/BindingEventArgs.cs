namespace Vellum.Framework;

/// <summary>Names the property that changed by its binding key.</summary>
public sealed class BindingEventArgs(string propertyName) : EventArgs
{
    public string PropertyName { get; } = propertyName;
}
