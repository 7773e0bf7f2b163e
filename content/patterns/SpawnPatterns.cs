using System.Globalization;
using System.Text.Json.Nodes;
using static Corvane.Pallor.ContentModel.SpawnPatternItemTypeEnum;

namespace Corvane.Pallor.Content.Packing;

/// <summary>Reads the spawn patterns, drawn as text grids in this folder, into the app data. Each file is one mode.</summary>
/// <remarks>
/// "gap N" gives the empty rows between two patterns. A pattern starts with its rarity and a name of no consequence;
/// its rows follow, indented, in the order in which they are met, with the three lanes as the player sees them.
/// A cell is a dot or any of: <c>o</c> soup; <c>'</c> and <c>^</c> soup on the way up and at the top of a jump;
/// <c>?</c> a weapon or health if one is due, else soup; <c>x</c> spikes; <c>s m l a</c> a small, medium, large or
/// any obstacle; <c>/</c> a ramp; <c>=</c> a platform. What follows a ramp or a platform in a cell lies on top of it.
/// A pattern drawn in the middle lane alone turns up in any lane, and the others may be mirrored.
/// </remarks>
public sealed class SpawnPatterns : IContentSource
{
    private const string DEFAULT_MODE = "DEFAULT";

    // Heights are in grid cells; one is as high as a platform.
    private static readonly Dictionary<char, (SpawnPatternItemTypeEnum Type, float Height, float Carries)> s_Legend =
        new()
        {
            ['o'] = (TALLOW_SOUP, 0, 0),
            ['\''] = (TALLOW_SOUP, 0.6f, 0),
            ['^'] = (TALLOW_SOUP, 1.3f, 0),
            ['?'] = (SPECIAL, 0, 0),
            ['x'] = (DANGER, 0, 0),
            ['s'] = (OBSTACLE_SMALL, 0, 0),
            ['m'] = (OBSTACLE_MEDIUM, 0, 0),
            ['l'] = (OBSTACLE_LARGE, 0, 0),
            ['a'] = (OBSTACLE_ANY, 0, 0),
            ['/'] = (PLATFORM_RAMP, 0, 0.5f),
            ['='] = (PLATFORM, 0, 1),
        };

    public void AddTo(Catalogue catalogue)
    {
        JsonObject modes = [],
            spawning = new() { [nameof(SpawnDefinitionVO.ObstacleModeDataMap)] = modes };
        foreach (
            string file in ContentFolder
                .Files("patterns")
                .Where(file => file.EndsWith(".txt", StringComparison.Ordinal))
        )
        {
            string mode = Path.GetFileNameWithoutExtension(file).ToUpperInvariant();
            if (mode == DEFAULT_MODE)
                spawning[nameof(SpawnDefinitionVO.DefaultSpawnData)] = ReadMode(file);
            else
                modes[mode] = ReadMode(file);
        }
        catalogue.MergeAppData(
            new JsonObject { ["GameDefinition"] = new JsonObject { ["SpawnDefinition"] = spawning } }
        );
    }

    private static JsonObject ReadMode(string file)
    {
        JsonArray patterns = [],
            items = [];
        JsonObject mode = new() { ["AllowMirroring"] = true, ["Patterns"] = patterns };
        int row = 0;
        foreach (string line in File.ReadLines(file).Where(line => line.Trim() != "" && !line.StartsWith('#')))
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["gap", var gap])
                mode["GridSpacesBetweenPatterns"] = float.Parse(gap, CultureInfo.InvariantCulture);
            else if (Enum.TryParse<SpawnPatternPriorityEnum>(words[0], out _))
            {
                (items, row) = ([], 0);
                patterns.Add(new JsonObject { ["Priority"] = words[0], ["Items"] = items });
            }
            else if (words.Length == 3 && words.All(cell => cell == "." || cell.All(s_Legend.ContainsKey)))
                ReadRow(words, row++, items);
            else
                throw new InvalidDataException(
                    $"{Path.GetFileName(file)} has a line that is no gap, rarity or row: {line}"
                );
        }
        return mode;
    }

    private static void ReadRow(string[] cells, int row, JsonArray items)
    {
        for (int column = 0; column < cells.Length; column++)
        {
            float floor = 0;
            foreach (var (type, height, carries) in cells[column].Trim('.').Select(symbol => s_Legend[symbol]))
            {
                items.Add(
                    new JsonObject
                    {
                        ["ItemType"] = type.ToString(),
                        ["GridPosX"] = column - 1,
                        ["GridPosY"] = floor + height,
                        ["GridPosZ"] = row,
                    }
                );
                floor += carries;
            }
        }
    }
}
