using System.Collections;
using System.Globalization;
using KeyMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Vellum.Framework;

/// <summary>The rules by which values, lists, maps and data objects enter and leave a key map.</summary>
public static class SerializationUtil
{
    public static string SerializeToJSONString(KeyMap map) => Json.Serialize(map);

    public static string SerializeToJSONString(VAbstractDataVO dataVO) => dataVO.Serialization.SerializeToJSONString();

    public static KeyMap SerializeToDictionary(VAbstractDataVO dataVO) => dataVO.Serialization.SerializeToDictionary();

    public static KeyMap? DeserializeFromJSONString(string? text) => Json.Deserialize(text) as KeyMap;

    public static M DeserializeFromJSONString<M>(string? text)
        where M : VAbstractDataVO, new() => DeserializeFromDictionary<M>(DeserializeFromJSONString(text));

    public static M DeserializeFromDictionary<M>(KeyMap? map)
        where M : VAbstractDataVO, new()
    {
        var dataVO = new M();
        dataVO.Serialization.DeserializeFromDictionary(map);
        return dataVO;
    }

    public static KeyMap? SafeSerializeVO(VAbstractDataVO? dataVO) => dataVO?.Serialization.SerializeToDictionary();

    public static M? SafeDeserializeVO<M>(KeyMap? map)
        where M : VAbstractDataVO, new() => map is null ? null : DeserializeFromDictionary<M>(map);

    public static void SerializeElement<M>(string key, M value, KeyMap map) => map.Add(key, value);

    public static void SerializeElementVO<M>(string key, M? value, KeyMap map)
        where M : VAbstractDataVO => map.Add(key, SafeSerializeVO(value));

    public static void SerializeList<M>(string key, List<M>? values, KeyMap map) => map.Add(key, values);

    public static void SerializeListVO<M>(string key, IEnumerable<M>? values, KeyMap map)
        where M : VAbstractDataVO? =>
        map.Add(key, (values ?? []).Select(value => (object?)SafeSerializeVO(value)).ToList());

    public static void SerializeDictionary<M>(string key, Dictionary<string, M>? values, KeyMap map) =>
        map.Add(key, values);

    public static void SerializeDictionaryVO<M>(string key, Dictionary<string, M>? values, KeyMap map)
        where M : VAbstractDataVO? =>
        map.Add(key, (values ?? []).ToDictionary(pair => pair.Key, pair => (object?)SafeSerializeVO(pair.Value)));

    public static M DeserializeElement<M>(string key, KeyMap map) => DeserializeElement<M>(key, default!, map);

    public static M DeserializeElement<M>(string key, M defaultValue, KeyMap map) =>
        map.TryGetValue(key, out var value) ? ChangeType<M>(value) : defaultValue;

    public static M? DeserializeElementVO<M>(string key, KeyMap map)
        where M : VAbstractDataVO, new() => SafeDeserializeVO<M>(map.GetValueOrDefault(key) as KeyMap);

    public static List<M> DeserializeList<M>(string key, KeyMap map) => ReadList(key, map, ChangeType<M>);

    public static List<M> DeserializeListVO<M>(string key, KeyMap map)
        where M : VAbstractDataVO, new() => ReadList(key, map, ReadVO<M>);

    public static Dictionary<string, M> DeserializeDictionary<M>(string key, KeyMap map) =>
        ReadMap(key, map, ChangeType<M>);

    public static Dictionary<string, M> DeserializeDictionaryVO<M>(string key, KeyMap map)
        where M : VAbstractDataVO, new() => ReadMap(key, map, ReadVO<M>);

    /// <summary>Converts a stored value; halves round to even, and text is parsed in the device's culture.</summary>
    public static M ChangeType<M>(object? value) =>
        value switch
        {
            M same => same,
            string name when typeof(M).IsEnum => (M)Enum.Parse(typeof(M), name),
            long number when typeof(M).IsEnum => (M)Enum.ToObject(typeof(M), number),
            _ => (M)Convert.ChangeType(value, typeof(M), CultureInfo.CurrentCulture)!,
        };

    // An entry that is no JSON object keeps its place, as null.
    private static M ReadVO<M>(object? value)
        where M : VAbstractDataVO, new() => SafeDeserializeVO<M>(value as KeyMap)!;

    private static List<M> ReadList<M>(string key, KeyMap map, Func<object?, M> read) =>
        map.GetValueOrDefault(key) is IList stored ? [.. stored.Cast<object?>().Select(read)] : [];

    private static Dictionary<string, M> ReadMap<M>(string key, KeyMap map, Func<object?, M> read)
    {
        Dictionary<string, M> values = [];
        if (map.GetValueOrDefault(key) is IDictionary stored)
        {
            foreach (DictionaryEntry entry in stored)
                values.Add((string)entry.Key, read(entry.Value));
        }
        return values;
    }
}
