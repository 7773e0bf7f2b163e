/*
 * Lets a definition list its fields once and have that one list serve both loading and saving.
 * Each method takes the field by reference and looks at isReading: when true it replaces the field
 * with what the serializer returns for the key, otherwise it hands the current value to the
 * serializer. The mapper keeps no state between calls beyond the helper and the direction it was
 * built with.
 */
using System.Runtime.CompilerServices;

namespace Corvane.Pallor.ContentModel;

/// <summary>Reads or writes the fields of a definition; a field's key is its own name unless another is given.</summary>
public readonly struct KeyMapper(SerializationHelper serialization, bool isReading)
{
    /// <summary>
    /// The compiler fills in the key from the argument's source text at the call, without the ref
    /// keyword, so passing a field called Cost gives "Cost".
    /// </summary>
    public void Element<T>(ref T value, [CallerArgumentExpression(nameof(value))] string key = "")
    {
        if (isReading)
            value = serialization.DeserializeElement<T>(key)!;
        else
            serialization.SerializeElement(key, value);
    }

    /// <summary>
    /// The fallback matters only when reading; writing stores the value even where it equals the
    /// fallback.
    /// </summary>
    public void ElementOrDefault<T>(
        ref T value,
        T whenAbsent,
        [CallerArgumentExpression(nameof(value))] string key = ""
    )
    {
        if (isReading)
            value = serialization.DeserializeElement(key, whenAbsent)!;
        else
            serialization.SerializeElement(key, value);
    }

    public void ElementVO<T>(ref T value, [CallerArgumentExpression(nameof(value))] string key = "")
        where T : VAbstractDataVO, new()
    {
        if (isReading)
            value = serialization.DeserializeElementVO<T>(key)!;
        else
            serialization.SerializeElementVO(key, value);
    }

    public void List<T>(ref List<T> value, [CallerArgumentExpression(nameof(value))] string key = "")
    {
        if (isReading)
            value = serialization.DeserializeList<T>(key);
        else
            serialization.SerializeList(key, value);
    }

    public void ListVO<T>(ref List<T> value, [CallerArgumentExpression(nameof(value))] string key = "")
        where T : VAbstractDataVO, new()
    {
        if (isReading)
            value = serialization.DeserializeListVO<T>(key);
        else
            serialization.SerializeListVO(key, value);
    }

    public void Dictionary<T>(
        ref Dictionary<string, T> value,
        [CallerArgumentExpression(nameof(value))] string key = ""
    )
    {
        if (isReading)
            value = serialization.DeserializeDictionary<T>(key);
        else
            serialization.SerializeDictionary(key, value);
    }

    public void DictionaryVO<T>(
        ref Dictionary<string, T> value,
        [CallerArgumentExpression(nameof(value))] string key = ""
    )
        where T : VAbstractDataVO, new()
    {
        if (isReading)
            value = serialization.DeserializeDictionaryVO<T>(key);
        else
            serialization.SerializeDictionaryVO(key, value);
    }

    /// <summary>A vector is stored as three keys that end in X, Y and Z.</summary>
    public void Vector(ref Vector3 value, [CallerArgumentExpression(nameof(value))] string key = "")
    {
        // The keys are passed explicitly because the default here would be the text "value.X". A
        // field called Offset is stored as OffsetX, OffsetY and OffsetZ.
        Element(ref value.X, key + "X");
        Element(ref value.Y, key + "Y");
        Element(ref value.Z, key + "Z");
    }

    /// <summary>An enumeration member that is stored as its content identifier.</summary>
    public void Identifier<T>(ref T value, Dictionary<T, string> identifiers, string key)
        where T : struct, Enum
    {
        // Both directions are strict: reading text that the map lacks throws
        // InvalidOperationException, and writing a member without an entry throws
        // KeyNotFoundException.
        if (isReading)
            value = identifiers.GetMemberForID(serialization.DeserializeElement<string>(key));
        else
            serialization.SerializeElement(key, identifiers[value]);
    }
}
