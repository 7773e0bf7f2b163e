namespace Corvane.Engine.UI;

/// <summary>A component of an interface element, which keeps the layout around it up to date.</summary>
public abstract class UIComponent : Component
{
    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => SetLayoutDirty();

    protected void SetLayoutDirty()
    {
        // Settings may be made before the component is attached.
        if (SceneObject is { } owner)
            LayoutQueue.MarkDirty(owner.Transform as RectTransform);
    }

    protected void SetLayoutValue<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            SetLayoutDirty();
    }

    protected static bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        return true;
    }
}
