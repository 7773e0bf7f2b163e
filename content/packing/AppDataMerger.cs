using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Pallor.Content.Packing;

/// <summary>
/// Joins the topics of the app data. Objects merge key by key; lists run on, but entries with the same "ID" merge;
/// a value that is given twice is a mistake.
/// </summary>
internal static class AppDataMerger
{
    private const string ID = "ID";

    public static JsonObject Read(string path) =>
        JsonNode
            .Parse(
                File.ReadAllText(path),
                documentOptions: new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
            )!
            .AsObject();

    /// <summary>Where a value of the merged app data lies: its keys and list places from the root, as in "A/B/[2]/C".</summary>
    public static string PathOf(string parent, string step) => parent.Length == 0 ? step : $"{parent}/{step}";

    public static string PlaceOf(int index) => $"[{index}]";

    /// <param name="origin">Hears the merged path of every value that the fragment gives or adds to.</param>
    public static void Merge(JsonObject into, JsonObject fragment, Action<string>? origin = null) =>
        Merge(into, fragment, "", origin ?? (_ => { }));

    private static void Merge(JsonObject into, JsonObject fragment, string path, Action<string> origin)
    {
        foreach (var (key, value) in fragment)
        {
            string at = PathOf(path, key);
            switch (into[key], value)
            {
                case (null, _):
                    into[key] = value?.DeepClone();
                    NoteAll(into[key], at, origin);
                    break;
                case (JsonObject known, JsonObject more):
                    origin(at);
                    Merge(known, more, at, origin);
                    break;
                case (JsonArray known, JsonArray more):
                    origin(at);
                    Merge(known, more, at, origin);
                    break;
                case (var known, _) when key != ID:
                    throw new InvalidDataException($"{known.GetPath()} is given twice.");
            }
        }
    }

    private static void Merge(JsonArray into, JsonArray entries, string path, Action<string> origin)
    {
        var earlier = into.OfType<JsonObject>().Where(entry => entry.ContainsKey(ID)).ToList();
        foreach (var entry in entries)
        {
            if (entry is JsonObject more && earlier.Find(known => JsonNode.DeepEquals(known[ID], more[ID])) is { } same)
            {
                string at = PathOf(path, PlaceOf(into.IndexOf(same)));
                origin(at);
                Merge(same, more, at, origin);
            }
            else
            {
                into.Add(entry?.DeepClone());
                NoteAll(into[^1], PathOf(path, PlaceOf(into.Count - 1)), origin);
            }
        }
    }

    private static void NoteAll(JsonNode? node, string path, Action<string> origin)
    {
        origin(path);
        switch (node)
        {
            case JsonObject map:
                foreach (var (key, value) in map)
                    NoteAll(value, PathOf(path, key), origin);
                break;
            case JsonArray list:
                for (var i = 0; i < list.Count; i++)
                    NoteAll(list[i], PathOf(path, PlaceOf(i)), origin);
                break;
        }
    }
}
