/*
 * Gathers the strings that look like asset or library keys, from the literals of the game's
 * assembly and from the app data's GameDefinition, and notes those that the catalogue cannot
 * answer. Whether a text is a key is judged by its shape alone. Run also notes keys held twice,
 * and image swappers whose sprite is missing.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Corvane.Pallor.Content.Packing;

/// <summary>Keys are unique, and every asset or library that the game's code or its app data names exists.</summary>
internal sealed class AssetKeysCheck : IContentCheck
{
    /// <summary>
    /// Matches "Coin_VProc.prefab", but no path with slashes and no name of a single letter, such
    /// as "a.png".
    /// </summary>
    private static readonly Regex s_AssetKey = new(@"^[A-Za-z]\w+\.(prefab|wav|mat|png)$");
    private static readonly Regex s_LibraryKey = new(@"^Library\w*(Assets|Common|Audio|Material|Prefabs|Initial)$");

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        foreach (var twins in catalogue.AllAssets.GroupBy(asset => asset.Key).Where(group => group.Count() > 1))
            problems.Add(twins.Key, "is in more than one library");

        foreach (string text in TextsInCode().Concat(TextsIn(catalogue.AppData["GameDefinition"])))
        {
            // LibraryOf also knows the sprite lookups, which are not among a library's Assets. For
            // libraries FindLibrary is asked, because Library would create the missing one.
            if (s_AssetKey.IsMatch(text))
                problems.Require(catalogue.LibraryOf(text) is not null, text, "is asked for but is in no library");
            else if (s_LibraryKey.IsMatch(text))
                problems.Require(catalogue.FindLibrary(text) is not null, text, "is asked for but is no library");
        }

        // An unknown lookup name gives null instead of true, and so is told like a missing sprite.
        foreach (var (key, asset) in catalogue.AllAssets)
        foreach (
            var swapper in (asset as SceneObject)?.GetComponentsInChildren<ImageAssetPlatformSwapper>(
                includeInactive: true
            ) ?? []
        )
            problems.Require(
                catalogue.LibraryOf(swapper.SpriteAtlasLookupName)?.Sprites.ContainsKey(swapper.SpriteName) == true,
                key,
                $"{swapper.SpriteAtlasLookupName} has no sprite {swapper.SpriteName}"
            );
    }

    /// <summary>Every string literal in the game's assembly.</summary>
    public static List<string> TextsInCode()
    {
        using var file = new PEReader(File.OpenRead(typeof(AppDataVO).Assembly.Location));
        var metadata = file.GetMetadataReader();
        List<string> texts = [];
        // Offset 0 of the string heap is its empty entry, so the walk starts at 1; a nil handle
        // marks the end.
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            texts.Add(metadata.GetUserString(handle));
        return texts;
    }

    private static IEnumerable<string> TextsIn(JsonNode? node) =>
        node switch
        {
            JsonObject map => map.SelectMany(entry => TextsIn(entry.Value)),
            JsonArray list => list.SelectMany(TextsIn),
            JsonValue value when value.TryGetValue(out string? text) => [text],
            _ => [],
        };
}
