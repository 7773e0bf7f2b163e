namespace Vellum.Framework;

/// <summary>Shows one item of an <see cref="AbstractList{TItem, TCell}"/>.</summary>
public abstract class AbstractListCell<TItem> : VBehaviour
{
    public TItem? Data
    {
        get;
        set
        {
            if (field is not null && field.Equals(value))
                return;
            field = value;
            UpdateDisplay();
        }
    }

    protected abstract void UpdateDisplay();
}
