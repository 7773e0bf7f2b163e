namespace Vellum.Framework;

/// <summary>Builds a map in one chained expression.</summary>
public static class DictionaryExtensions
{
    public static Dictionary<K, V> AddKeyValuePair<K, V>(this Dictionary<K, V> dictionary, K key, V value)
        where K : notnull
    {
        dictionary.Add(key, value);
        return dictionary;
    }
}
