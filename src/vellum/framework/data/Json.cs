namespace Vellum.Framework;

/// <summary>Turns trees of maps, lists and values into the JSON text of our stored files, and back.</summary>
public static partial class Json
{
    public static string Serialize(object? value) => Serializer.Serialize(value);

    /// <summary>Null when the text is malformed; throws when it breaks off. What follows the first value is ignored.</summary>
    public static object? Deserialize(string? text) => text is null ? null : new Parser(text).ParseValue();
}
