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

    public static void Merge(JsonObject into, JsonObject fragment)
    {
        foreach (var (key, value) in fragment)
        {
            switch (into[key], value)
            {
                case (null, _):
                    into[key] = value?.DeepClone();
                    break;
                case (JsonObject known, JsonObject more):
                    Merge(known, more);
                    break;
                case (JsonArray known, JsonArray more):
                    Merge(known, more);
                    break;
                case (var known, _) when key != ID:
                    throw new InvalidDataException($"{known.GetPath()} is given twice.");
            }
        }
    }

    private static void Merge(JsonArray into, JsonArray entries)
    {
        var earlier = into.OfType<JsonObject>().Where(entry => entry.ContainsKey(ID)).ToList();
        foreach (var entry in entries)
        {
            if (entry is JsonObject more && earlier.Find(known => JsonNode.DeepEquals(known[ID], more[ID])) is { } same)
                Merge(same, more);
            else
                into.Add(entry?.DeepClone());
        }
    }
}
