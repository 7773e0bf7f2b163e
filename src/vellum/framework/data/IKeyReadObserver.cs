namespace Vellum.Framework;

/// <summary>How a data object reads one of its keys.</summary>
public enum KeyReadEnum
{
    /// <summary>A single value; an absent key reads as the type's zero.</summary>
    ELEMENT,

    /// <summary>A single value with a default of the reader's own for an absent key.</summary>
    ELEMENT_OR_DEFAULT,
    OBJECT,
    LIST,
    LIST_OF_OBJECTS,
    MAP,
    MAP_OF_OBJECTS,
}

/// <summary>
/// Hears each key that a data object asks of its map, before the key is read. The content build uses it to hold our
/// own sources to what the records read, while the reader itself stays lenient with stored and downloaded files.
/// </summary>
public interface IKeyReadObserver
{
    /// <param name="valueType">The type of the value, or of each entry of a list or map.</param>
    void OnRead(VAbstractDataVO reader, Dictionary<string, object?> map, string key, KeyReadEnum read, Type valueType);
}
