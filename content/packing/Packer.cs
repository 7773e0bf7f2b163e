/*
 * Turns the gathered catalogue into the files of a build, kept in memory until they are written.
 * The constructor splits each library into packages and draws the sprite lookups, Pack fills
 * m_Files, and WriteTo makes a folder match it; they must run in that order, with
 * BuildCache.Finish between the first two. Shipped packages go into the one built-in bundle,
 * downloaded ones into a bundle each, whose descriptors end up in the encrypted app data. A step
 * that fails inside Problems.Attempt is noted, and the next one still runs.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Hashing;
using System.Text;
using System.Text.Json.Nodes;

namespace Corvane.Pallor.Content.Packing;

/// <summary>
/// Turns a catalogue into files: "content" holds what ships with the program, "served" what the server delivers.
/// </summary>
internal sealed class Packer
{
    private const string PLATFORM = AssetPlatform.ANDROID;
    private const string DESCRIPTOR_FOLDER = $"InitialAssetLibraries/{PLATFORM}/";
    private const string APP_DATA_FILE = "app_data.dat";
    private const string BUNDLE_FOLDER = "main";

    /// <summary>A package's version follows its bytes, so that changed content always has a new address.</summary>
    private const ulong VERSION_RANGE = 1_000_000;

    private readonly Catalogue m_Catalogue;
    private readonly List<Package> m_Packages;
    /// <summary>
    /// Maps each output path, relative to the build's folder, to its bytes. It is concurrent
    /// because PackBundle adds to it from several threads at once.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> m_Files = new();

    /// <summary>Starts the drawing of the sprite lookups, which must be finished before <see cref="Pack"/>.</summary>
    public Packer(Catalogue catalogue)
    {
        m_Catalogue = catalogue;
        // The spread runs PackagesOf to its end here, so sprites added to a library later miss its
        // lookups, and ShipsWithProgram must be settled by now.
        m_Packages = [.. catalogue.Libraries.SelectMany(PackagesOf)];
    }

    public void Pack(Problems problems)
    {
        // A copy, because package paths, shared assets and descriptors are added to it, and these
        // would otherwise turn up in the catalogue's AllAssets when the checks run.
        var builtIn = new Dictionary<string, EngineObject>(m_Catalogue.BuiltIn);
        foreach (var package in m_Packages.Where(package => package.Library.ShipsWithProgram))
        foreach (var (key, asset) in package.Assets)
            builtIn.Add(package.PathOf(key), asset);

        // Needs the shipped packages in builtIn already, and must end before the parallel part,
        // whose threads only read its result.
        var shared = ShareFontsAndSprites(builtIn);
        // Bundles are written in parallel, but AsOrdered keeps the packages in library order, and
        // ToList finishes them all before the grouping makes one descriptor per library. The
        // lookup then parts shipped libraries (true) from downloaded ones (false); a side without
        // libraries gives an empty sequence.
        var descriptors = m_Packages
            .AsParallel()
            .AsOrdered()
            .Select(package => (package, Json: Describe(package, shared, problems)))
            .ToList()
            .GroupBy(
                entry => entry.package.Library,
                (library, entries) =>
                    (
                        library,
                        Json: new JsonObject
                        {
                            ["Key"] = library.Key,
                            ["Packages"] = new JsonObject(
                                entries.Select(entry => KeyValuePair.Create(entry.package.Key, (JsonNode?)entry.Json))
                            ),
                        }
                    )
            )
            .ToLookup(entry => entry.library.ShipsWithProgram, entry => entry.Json);

        problems.Attempt(BuiltInResources.FILE_NAME, () => PackBuiltIn(builtIn, descriptors[true]));
        problems.Attempt(APP_DATA_FILE, () => PackAppData(descriptors[false]));
        foreach (var (path, bytes) in m_Catalogue.Served)
            problems.Attempt(path, () => m_Files[$"served/{path}"] = bytes());
    }

    /// <summary>Leaves unchanged files alone, so that they are not copied again, and removes stale ones.</summary>
    public void WriteTo(string folder)
    {
        // Full paths on both sides give the same spelling, whatever separators a served path came
        // with, so the comparison below recognises the files just written.
        var wanted = m_Files.ToDictionary(file => Path.GetFullPath(Path.Combine(folder, file.Key)), file => file.Value);
        foreach (var (path, bytes) in wanted)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!File.Exists(path) || !bytes.SequenceEqual(File.ReadAllBytes(path)))
                File.WriteAllBytes(path, bytes);
        }

        // Whatever Pack did not produce is deleted, at any depth, so the folder must hold nothing
        // but the build's output.
        foreach (
            string path in Directory
                .GetFiles(Path.GetFullPath(folder), "*", SearchOption.AllDirectories)
                .Except(wanted.Keys)
        )
            File.Delete(path);
    }

    /// <summary>
    /// A library with neither assets nor sprites still gets an empty package, and so a descriptor.
    /// Three assets and five sprites give three packages: one with the assets, and one for each
    /// density that holds only the lookup. Both lookups have the same asset key, and the package's
    /// ID in PathOf keeps them apart.
    /// </summary>
    private static IEnumerable<Package> PackagesOf(Library library)
    {
        if (library.Assets.Count > 0 || library.Sprites.Count == 0)
            yield return new(
                library,
                library.ShipsWithProgram ? AssetModeVO.INTERNAL_FALLBACK_PACKAGE : "PackageCommon",
                library.Assets
            );
        if (library.Sprites.Count == 0)
            yield break;

        foreach (var (key, density) in new[] { ("Package1X", Picture.DENSITY_1X), ("Package2X", Picture.DENSITY_2X) })
            yield return new(
                library,
                key,
                new Dictionary<string, EngineObject> { [library.SpriteLookupKey] = library.MakeSpriteLookup(density) }
            );
    }

    /// <summary>Downloaded packages refer to the fonts and sprites that the program already has.</summary>
    private static Dictionary<EngineObject, string> ShareFontsAndSprites(Dictionary<string, EngineObject> builtIn)
    {
        Dictionary<EngineObject, string> shared = [];
        foreach (
            var asset in StoredGraph
                .Reach(builtIn.Values)
                .OfType<Asset>()
                .Where(asset => asset is Font or Sprite)
                .ToList()
        )
        {
            // The path ignores case: sprites named "Coin" and "coin" both ask for
            // "Shared/Sprite/coin". The first one reached gets it, and the other stays out of the
            // shared ones.
            string path = $"Shared/{asset.GetType().Name}/{asset.Name.ToLowerInvariant()}";
            if (builtIn.TryAdd(path, asset))
                shared.Add(asset, path);
        }

        return shared;
    }

    private JsonObject Describe(Package package, Dictionary<EngineObject, string> shared, Problems problems)
    {
        bool isInternal = package.Library.ShipsWithProgram;
        var json = new JsonObject
        {
            ["PackageLookupID"] = package.LookupID,
            ["Key"] = package.Key,
            ["Type"] = (int)(isInternal ? AssetPackageTypeEnum.INTERNAL : AssetPackageTypeEnum.EXTERNAL),
            ["Assets"] = new JsonObject(
                package.Assets.Keys.Select(key =>
                    KeyValuePair.Create(
                        key,
                        (JsonNode?)new JsonObject { ["Key"] = key, ["RelativePath"] = package.PathOf(key) }
                    )
                )
            ),
        };
        // Shipped packages already lie in the built-in bundle. When writing a bundle fails, the
        // descriptor stays without "AssetBundle" and the problem is noted; Problems.Add locks, so
        // the parallel threads can share it.
        if (!isInternal)
            problems.Attempt(package.LookupID, () => json["AssetBundle"] = PackBundle(package, shared));
        return json;
    }

    private JsonObject PackBundle(Package package, Dictionary<EngineObject, string> shared)
    {
        byte[] bundle = BundleWriter.Write(
            package.Assets.ToDictionary(asset => package.PathOf(asset.Key), asset => asset.Value),
            shared
        );
        ulong hash = XxHash64.HashToUInt64(bundle);
        // The remainder lies between 0 and 999,999: a hash of 12345678901234 gives version 901234.
        // The file's name and the descriptor carry the same number.
        ulong version = hash % VERSION_RANGE;
        m_Files[$"served/assetbundles/{BUNDLE_FOLDER}/{PLATFORM}/{package.LookupID}_{PLATFORM}_{version}.engine3d"] =
            bundle;
        return new JsonObject
        {
            ["BytesTotal"] = bundle.Length,
            ["VerificationHash"] = hash.ToString(CultureInfo.InvariantCulture),
            ["Version"] = version,
        };
    }

    private void PackBuiltIn(Dictionary<string, EngineObject> builtIn, IEnumerable<JsonObject> descriptors)
    {
        JsonArray paths = [];
        foreach (var descriptor in descriptors)
        {
            string path = DESCRIPTOR_FOLDER + descriptor["Key"];
            builtIn.Add(path, new TextAsset { Text = descriptor.ToJsonString() });
            paths.Add(path);
        }

        builtIn.Add(
            DESCRIPTOR_FOLDER + "VIAssetManagerVO",
            new TextAsset { Text = new JsonObject { ["InitialAssetLibraries"] = paths }.ToJsonString() }
        );
        m_Files[$"content/{BuiltInResources.FILE_NAME}"] = BundleWriter.Write(builtIn);
    }

    private void PackAppData(IEnumerable<JsonObject> descriptors)
    {
        // Changes the catalogue's own app data, so ContentBuild's later whole read sees the
        // descriptors too. It has to come before the text is made below.
        m_Catalogue.MergeAppData(
            new JsonObject
            {
                ["Launch"] = new JsonObject
                {
                    ["AggregateLibrariesVO"] = new JsonObject { ["Libraries"] = new JsonArray([.. descriptors]) },
                },
            }
        );
        string payload = CryptoUtil.GetEncryptedPayload(
            EncryptionConstants.KEY_SERVER_APP_DATA,
            m_Catalogue.AppData.ToJsonString()
        );
        m_Files[$"served/appdata/PROD/{PLATFORM}/{APP_DATA_FILE}"] = Encoding.UTF8.GetBytes(payload);

        var titleData = new JsonObject
        {
            [ServerConstants.KEY_APP_DATA] = APP_DATA_FILE,
            [ServerConstants.KEY_ASSET_BUNDLES] = BUNDLE_FOLDER,
        };
        m_Files["served/title_data.json"] = Encoding.UTF8.GetBytes(
            titleData.ToJsonString(new() { WriteIndented = true })
        );
    }

    private sealed record Package(Library Library, string Key, IReadOnlyDictionary<string, EngineObject> Assets)
    {
        public string LookupID => $"{Library.Key}_{Key}";

        public string PathOf(string assetKey) => $"{LookupID}/{assetKey}";
    }
}
