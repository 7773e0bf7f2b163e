using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using KeyMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Corvane.Pallor.Content.Packing;

/// <summary>
/// Reads the app data as the game does, and holds our data files to what its records read: a key that no record
/// reads, a value of the wrong type and an absent key that a record needs are each a mistake, told with the file, the
/// entry and the key. The game's reader stays lenient, because stored and downloaded app data rely on it.
/// </summary>
internal sealed partial class StrictAppDataReader : IKeyReadObserver
{
    private const string ID = "ID";
    private const int MOST_MEMBERS_TOLD = 12;

    /// <summary>
    /// Keys that records read but that our content leaves out on purpose, each reading as its type's zero (or an empty
    /// list, or nothing). A key given for a base record counts for every record derived from it.
    /// </summary>
    private static readonly (Type Record, string[] Keys)[] s_LeftOut =
    [
        // A camera is no actor with a model of its own.
        (typeof(AbstractCameraRigDefinitionVO), ["ID", "VisualPrefabID"]),
        // A beam is drawn by the boss who casts it.
        (typeof(BeamWeaponDefinitionVO), ["VisualPrefabID"]),
        // The plain actor is unseen: it only measures a flight that no boss throws.
        (typeof(GameActorDefinitionVO), ["VisualPrefabID"]),
        // Only a weapon pickup names a weapon.
        (typeof(PickupDefinitionVO), ["WeaponID"]),
        // No weapon of ours is of this kind: what is thrown or shot is a projectile or a beam.
        (typeof(GameDefinitionVO), ["ProjectileWeaponDefinitions"]),
        // Every weighted draw of a run is made with no luck bonus, so the multiplier has nothing to scale.
        (typeof(SpawnWeightDefinitionVO), ["LuckMultiplier"]),
        // Ads that are offered outside the store need no cell of their own, nor a wait or a price instead of the video.
        (
            typeof(AdStoreItemVO),
            [
                "EngageBtnKey",
                "IconSpriteAtlasID",
                "IconSpriteID",
                "TallowSoupCostIfNotAvailable",
                "ThresholdUntilNextWatch",
            ]
        ),
    ];

    private readonly Catalogue m_Catalogue;
    private readonly Problems m_Problems;
    private readonly Dictionary<KeyMap, string> m_Paths = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, KeyMap> m_Maps = [];
    private readonly Dictionary<KeyMap, (VAbstractDataVO Reader, HashSet<string> Keys)> m_Read = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>The places of the values of the wrong type that have been taken out, and are told already.</summary>
    private readonly HashSet<string> m_Dropped = [];
    private bool m_IsWhole;

    public StrictAppDataReader(Catalogue catalogue, Problems problems) =>
        (m_Catalogue, m_Problems) = (catalogue, problems);

    /// <summary>
    /// The app data as the game would read it from the catalogue, with every mistake noted. A value of the wrong type
    /// is taken out of the catalogue too, so that one mistake does not hide the others. Until the content sources have
    /// added theirs, the app data is not whole, and an absent key is no mistake yet. When the records cannot be read
    /// at all, as when an entry lacks the ID that it is filed under, the misspelt keys that may be why are told first.
    /// </summary>
    public AppDataVO Read(bool isWhole)
    {
        var appData = new AppDataVO();
        if (Json.Deserialize(m_Catalogue.AppData.ToJsonString()) is not KeyMap root)
            throw new InvalidDataException("The app data is not a JSON object.");

        m_IsWhole = isWhole;
        m_Paths.Clear();
        m_Maps.Clear();
        m_Read.Clear();
        NotePaths(root, "");
        try
        {
            using (SerializationHelper.Observe(this))
                appData.Serialization.DeserializeFromDictionary(root);
        }
        catch
        {
            // Records were left half read: only a key that looks like one of theirs that is missing is surely wrong.
            ReportUnknownKeys(onlyMisspellings: true);
            throw;
        }
        ReportUnknownKeys(onlyMisspellings: false);
        return appData;
    }

    public void OnRead(VAbstractDataVO reader, KeyMap map, string key, KeyReadEnum read, Type valueType)
    {
        if (!m_Read.TryGetValue(map, out var known))
            m_Read[map] = known = (reader, []);
        known.Keys.Add(key);
        if (!m_Paths.TryGetValue(map, out string? path))
            return;

        if (!map.TryGetValue(key, out var value))
        {
            bool isNeeded = read != KeyReadEnum.ELEMENT_OR_DEFAULT && !IsLeftOut(reader, key);
            if (m_IsWhole && isNeeded && !m_Dropped.Contains(AppDataMerger.PathOf(path, key)))
                Report(
                    path,
                    AppDataMerger.PathOf(path, key),
                    reader,
                    $"it has no \"{key}\", which it needs as {Expected(read, valueType)}; without it the game reads "
                        + $"{Absent(read, valueType)}. Add it, or if that is meant, declare it left out in {nameof(StrictAppDataReader)}."
                );
            return;
        }

        var mistakes = Mistakes(read, valueType, value).ToList();
        foreach (string mistake in mistakes)
            Report(path, AppDataMerger.PathOf(path, key), reader, $"\"{key}\" {mistake}.");
        if (mistakes.Count > 0)
        {
            map.Remove(key);
            m_Dropped.Add(AppDataMerger.PathOf(path, key));
            Remove(m_Catalogue.AppData, AppDataMerger.PathOf(path, key));
        }
    }

    private static void Remove(JsonObject root, string path)
    {
        JsonNode? node = root;
        string[] steps = path.Split('/');
        foreach (string step in steps[..^1])
            node = step.StartsWith('[') ? node?[int.Parse(step[1..^1], CultureInfo.InvariantCulture)] : node?[step];
        (node as JsonObject)?.Remove(steps[^1]);
    }

    private void NotePaths(object? node, string path)
    {
        switch (node)
        {
            case KeyMap map:
                (m_Paths[map], m_Maps[path]) = (path, map);
                foreach (var (key, value) in map)
                    NotePaths(value, AppDataMerger.PathOf(path, key));
                break;
            case IList list:
                for (var i = 0; i < list.Count; i++)
                    NotePaths(list[i], AppDataMerger.PathOf(path, AppDataMerger.PlaceOf(i)));
                break;
        }
    }

    private void ReportUnknownKeys(bool onlyMisspellings)
    {
        foreach (var (map, (reader, keys)) in m_Read)
        {
            if (!m_Paths.TryGetValue(map, out string? path))
                continue;
            foreach (string key in map.Keys.Where(key => !keys.Contains(key)).ToList())
            {
                string? near = Nearest(key, keys);
                if (onlyMisspellings && (near is null || map.ContainsKey(near)))
                    continue;
                Report(
                    path,
                    AppDataMerger.PathOf(path, key),
                    reader,
                    $"\"{key}\" is not a key that it reads"
                        + (near is null ? "; remove it." : $". Did you mean \"{near}\"? Correct it or remove it.")
                );
            }
        }
    }

    private static bool IsLeftOut(VAbstractDataVO reader, string key) =>
        Array.Exists(
            s_LeftOut,
            leftOut => reader.GetType().IsAssignableTo(leftOut.Record) && leftOut.Keys.Contains(key)
        );

    /// <summary>What is wrong with a value that is read so; nothing when it fits.</summary>
    private static IEnumerable<string> Mistakes(KeyReadEnum read, Type valueType, object? value)
    {
        switch (read)
        {
            case KeyReadEnum.OBJECT or KeyReadEnum.MAP when value is not (KeyMap or null):
            case KeyReadEnum.LIST or KeyReadEnum.LIST_OF_OBJECTS when value is not (IList or null):
                yield return $"should be {Expected(read, valueType)}, but is {Told(value)}";
                break;
            case KeyReadEnum.ELEMENT or KeyReadEnum.ELEMENT_OR_DEFAULT when !Fits(valueType, value):
                yield return $"should be {Expected(read, valueType)}, but is {Told(value)}";
                break;
            case KeyReadEnum.LIST or KeyReadEnum.LIST_OF_OBJECTS when value is IList list:
                for (var i = 0; i < list.Count; i++)
                {
                    if (read == KeyReadEnum.LIST_OF_OBJECTS ? list[i] is not KeyMap : !Fits(valueType, list[i]))
                        yield return $"should list only {Plural(read, valueType)}, but its entry {i + 1} is {Told(list[i])}";
                }
                break;
            case KeyReadEnum.MAP or KeyReadEnum.MAP_OF_OBJECTS when value is KeyMap map:
                foreach (var (name, entry) in map)
                {
                    if (read == KeyReadEnum.MAP_OF_OBJECTS ? entry is not KeyMap : !Fits(valueType, entry))
                        yield return $"should hold only {Plural(read, valueType)}, but its \"{name}\" is {Told(entry)}";
                }
                break;
        }
    }

    private static bool Fits(Type type, object? value)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return value is null || Fits(inner, value);
        if (type.IsEnum)
            return value is string name && Enum.GetNames(type).Contains(name);
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => value is bool,
            TypeCode.String => value is string or null,
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => value is long or double,
            TypeCode.Object => type == typeof(object) || type.IsInstanceOfType(value),
            var whole => IsWhole(value, whole),
        };
    }

    private static bool IsWhole(object? value, TypeCode type) =>
        value is long number
        && type switch
        {
            TypeCode.Byte => number is >= byte.MinValue and <= byte.MaxValue,
            TypeCode.SByte => number is >= sbyte.MinValue and <= sbyte.MaxValue,
            TypeCode.Int16 => number is >= short.MinValue and <= short.MaxValue,
            TypeCode.UInt16 => number is >= ushort.MinValue and <= ushort.MaxValue,
            TypeCode.Int32 => number is >= int.MinValue and <= int.MaxValue,
            TypeCode.UInt32 => number is >= uint.MinValue and <= uint.MaxValue,
            TypeCode.UInt64 => number >= 0,
            TypeCode.Int64 => true,
            _ => false,
        };

    private static string Expected(KeyReadEnum read, Type valueType) =>
        read switch
        {
            KeyReadEnum.OBJECT => "an object { }",
            KeyReadEnum.MAP or KeyReadEnum.MAP_OF_OBJECTS => $"an object {{ }} of {Plural(read, valueType)}",
            KeyReadEnum.LIST or KeyReadEnum.LIST_OF_OBJECTS => $"a list [ ] of {Plural(read, valueType)}",
            _ => Words(valueType),
        };

    private static string Absent(KeyReadEnum read, Type valueType) =>
        read switch
        {
            KeyReadEnum.LIST or KeyReadEnum.LIST_OF_OBJECTS => "an empty list",
            KeyReadEnum.MAP or KeyReadEnum.MAP_OF_OBJECTS => "an empty object",
            KeyReadEnum.OBJECT => "nothing",
            _ when Nullable.GetUnderlyingType(valueType) is not null || !valueType.IsValueType => "nothing",
            _ when valueType.IsEnum => Enum.GetNames(valueType)
                .FirstOrDefault(name => Convert.ToInt64(Enum.Parse(valueType, name), CultureInfo.InvariantCulture) == 0)
                ?? "0",
            _ when valueType == typeof(bool) => "false",
            _ => "0",
        };

    private static string Words(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
        {
            string[] names = Enum.GetNames(type);
            return names.Length <= MOST_MEMBERS_TOLD
                ? $"one of {string.Join(", ", names)}"
                : $"one of {string.Join(", ", names.Take(MOST_MEMBERS_TOLD))}... (the names of {type.Name})";
        }
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => "true or false",
            TypeCode.String => "text in quotes",
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
            TypeCode.Object => $"a {RecordWords(type)}",
            _ => "a whole number",
        };
    }

    private static string Plural(KeyReadEnum read, Type valueType) =>
        read is KeyReadEnum.LIST_OF_OBJECTS or KeyReadEnum.MAP_OF_OBJECTS
            ? $"objects {{ }}, each a {RecordWords(valueType)}"
            : $"values that are each {Words(valueType)}";

    private static string Told(object? value) =>
        value switch
        {
            null => "null",
            string text => $"the text \"{text}\"",
            bool flag => flag ? "true" : "false",
            long or double => $"the number {Convert.ToString(value, CultureInfo.InvariantCulture)}",
            KeyMap => "an object { }",
            IList => "a list [ ]",
            _ => value.ToString() ?? "",
        };

    /// <summary>A record's type name as words: BossDefinitionVO is "boss definition".</summary>
    private static string RecordWords(Type type)
    {
        string name = type.Name.EndsWith("VO", StringComparison.Ordinal) ? type.Name[..^2] : type.Name;
        return string.Join(
            ' ',
            WordStarts()
                .Split(name)
                .Select(word => word.Length > 1 && word.All(char.IsUpper) ? word : word.ToLowerInvariant())
        );
    }

    /// <summary>A mistake in an entry, under the data files that gave that place of the app data.</summary>
    private void Report(string entryPath, string keyPath, VAbstractDataVO reader, string mistake)
    {
        var files =
            m_Catalogue.AppDataOrigins.GetValueOrDefault(keyPath)
            ?? m_Catalogue.AppDataOrigins.GetValueOrDefault(entryPath);
        string asset = files switch
        {
            null => "the app data that the content sources write",
            { Count: <= 3 } => string.Join(" and ", files),
            _ => $"{Path.GetDirectoryName(files.Min)} ({files.Count} files)",
        };
        m_Problems.Add(asset, $"the {RecordWords(reader.GetType())} at {Place(entryPath)}: {mistake}");
    }

    /// <summary>Where an entry lies, with the ID of each list entry on the way: GameDefinition > BossDefinitions "boss_junkyard".</summary>
    private string Place(string path)
    {
        if (path.Length == 0)
            return "the top";
        List<string> steps = [];
        string at = "";
        foreach (string step in path.Split('/'))
        {
            at = AppDataMerger.PathOf(at, step);
            if (!step.StartsWith('['))
                steps.Add(step);
            else if (m_Maps.GetValueOrDefault(at) is { } entry && Identity(entry) is { } id)
                steps[^1] += $" \"{id}\"";
            else
                steps[^1] += $" #{int.Parse(step[1..^1], CultureInfo.InvariantCulture) + 1}";
        }
        return string.Join(" > ", steps);
    }

    private static string? Identity(KeyMap entry) =>
        entry.GetValueOrDefault(ID) as string
        ?? entry.FirstOrDefault(pair => pair.Key.EndsWith(ID, StringComparison.Ordinal) && pair.Value is string).Value
            as string;

    /// <summary>The known key nearest to a misspelt one, if it is near enough to be what was meant.</summary>
    private static string? Nearest(string key, IEnumerable<string> known) =>
        known
            .Select(name => (Name: name, Distance: Distance(key.ToLowerInvariant(), name.ToLowerInvariant())))
            .Where(near => near.Distance <= Math.Max(2, key.Length / 4))
            .OrderBy(near => near.Distance)
            .Select(near => near.Name)
            .FirstOrDefault();

    /// <summary>The least number of letters to insert, delete or change to turn one word into the other.</summary>
    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    [GeneratedRegex("(?<=[a-z0-9])(?=[A-Z])|(?<=[A-Z])(?=[A-Z][a-z])")]
    private static partial Regex WordStarts();
}
