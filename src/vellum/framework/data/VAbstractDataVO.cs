namespace Vellum.Framework;

/// <summary>Base of data objects, which write and read themselves as JSON and announce changes of their properties.</summary>
public abstract class VAbstractDataVO : VAbstractDisposable
{
    private SerializationHelper? m_Serialization;
    private BindingHelper? m_Bindings;

    /// <summary>Once the object is disposed it writes itself as an empty object.</summary>
    public SerializationHelper Serialization => m_Serialization ??= new SerializationHelper(this);

    /// <summary>Once the object is disposed it announces nothing, but observers may still unsubscribe.</summary>
    public BindingHelper Bindings => m_Bindings ??= new BindingHelper(this);

    internal void WriteProperties() => SerializeProperties();

    internal void ReadProperties() => DeserializeProperties();

    /// <summary>One write call per key, in the order in which the keys are to appear; the base's keys come first.</summary>
    protected virtual void SerializeProperties() { }

    protected virtual void DeserializeProperties() { }

    protected override void DisposeSelf()
    {
        m_Serialization?.Dispose();
        m_Bindings?.Dispose();
        base.DisposeSelf();
    }
}
