namespace Corvane.Pallor.ContentModel;

/// <summary>A data object that lists its keys once, so that it always writes back exactly what it reads.</summary>
public abstract class AbstractDefinitionVO : VAbstractDataVO
{
    protected sealed override void SerializeProperties() => MapKeys(new KeyMapper(Serialization, isReading: false));

    protected sealed override void DeserializeProperties()
    {
        MapKeys(new KeyMapper(Serialization, isReading: true));
        OnRead();
    }

    /// <summary>Names every stored field, in the order of the file.</summary>
    protected abstract void MapKeys(KeyMapper keys);

    /// <summary>Builds what is derived from the stored fields.</summary>
    protected virtual void OnRead() { }
}
