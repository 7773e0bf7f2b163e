using System.Text.Json.Nodes;

namespace Corvane.Pallor.Content.Packing;

/// <summary>Everything that the build will pack: libraries, built-in resources, served files and the app data.</summary>
public sealed class Catalogue
{
    private const string PROCESSED_PREFABS = "LibraryProcessedPrefabs";

    /// <summary>These are needed before the game knows where to download from, or to tell of a failed download.</summary>
    private static readonly string[] s_ShippedLibraries =
    [
        PROCESSED_PREFABS,
        "LibraryCoreUIAssets",
        "LibraryGameLogoUIAssets",
        "LibraryGameTitleScreenUIAssets",
        "LibraryAudioInitial",
        // Prompts open these without asking for a network, so offline a missing one would be a fatal error.
        "LibraryGenericDialogSpritesAssets",
        "LibraryPromptCrossPromoUIAssets",
        "LibraryStoreIconsUIAssets",
        "LibraryTutorialUIAssets",
    ];

    /// <summary>Screens ask for these by name, whether or not they hold anything.</summary>
    private static readonly string[] s_DownloadedLibraries =
    [
        "LibraryAbilityIconsUIAssets",
        "LibraryAudioCommon",
        "LibraryGPAudio",
        "LibraryGPCommon",
        "LibraryGPCommonUIAssets",
        "LibraryGPMinionCommon",
        "LibraryGameOverUIAssets",
        "LibraryGameViewUIAssets",
        "LibraryGoalsUIAssets",
        "LibraryGoldMaterial",
        "LibraryMetaGameUIAssets",
    ];

    private readonly SortedDictionary<string, Library> m_Libraries = new(StringComparer.Ordinal);

    internal Catalogue()
    {
        foreach (string key in s_ShippedLibraries.Concat(s_DownloadedLibraries))
            Library(key).ShipsWithProgram = s_ShippedLibraries.Contains(key);
    }

    /// <summary>The merged files of the data folder, and what sources have merged in so far.</summary>
    public JsonObject AppData { get; } = [];

    public IReadOnlyCollection<Library> Libraries => m_Libraries.Values;

    internal Dictionary<string, EngineObject> BuiltIn { get; } = [];

    internal Dictionary<string, Func<byte[]>> Served { get; } = [];

    /// <summary>Every asset of every library, and the built-in ones, by key.</summary>
    public IEnumerable<KeyValuePair<string, EngineObject>> AllAssets =>
        Libraries.SelectMany(library => library.Assets).Concat(BuiltIn);

    /// <summary>The library of that key, begun on first use.</summary>
    public Library Library(string key) => FindLibrary(key) ?? (m_Libraries[key] = new Library(key));

    public Library? FindLibrary(string key) => m_Libraries.GetValueOrDefault(key);

    public Library? LibraryOf(string assetKey) => Libraries.FirstOrDefault(library => library.Contains(assetKey));

    /// <summary>An asset by its key, or a component on that template's root; null when there is none.</summary>
    public T? Find<T>(string assetKey)
        where T : class =>
        LibraryOf(assetKey)?.Assets.GetValueOrDefault(assetKey) is var asset && asset is T match
            ? match
            : (asset as SceneObject)?.GetComponent<T>();

    /// <summary>Adds a screen, cell or actor that is always at hand: a root named X gets the key "X_VProc.prefab".</summary>
    public void AddPrefab(EngineObject root) => Library(PROCESSED_PREFABS).Add($"{root.Name}_VProc.prefab", root);

    /// <summary>Adds a scene: the template's children become its roots.</summary>
    public void AddScene(SceneObject scene) => AddBuiltIn(SceneManager.SCENE_FOLDER + scene.Name, scene);

    /// <summary>Adds what <see cref="BuiltInResources"/> gives out under that path.</summary>
    public void AddBuiltIn(string path, EngineObject asset) =>
        BuiltIn.Add(path, asset is Component component ? component.SceneObject : asset);

    /// <summary>Adds a file for the server to deliver.</summary>
    public void Serve(string path, Func<byte[]> bytes) => Served.Add(path, bytes);

    /// <summary>Serves every file below a folder of the content under a folder of the server.</summary>
    public void ServeFolder(string servedFolder, string contentFolder)
    {
        foreach (string file in ContentFolder.Files(contentFolder))
            Serve(
                Path.Combine(servedFolder, Path.GetRelativePath(ContentFolder.PathOf(contentFolder), file)),
                () => File.ReadAllBytes(file)
            );
    }

    /// <summary>The data files that gave each value of the app data, by its path (<see cref="AppDataMerger.PathOf"/>).</summary>
    internal Dictionary<string, SortedSet<string>> AppDataOrigins { get; } = [];

    /// <summary>Merges a fragment, written from the app data's root, by the rules of <see cref="AppDataMerger"/>.</summary>
    public void MergeAppData(JsonObject fragment) => AppDataMerger.Merge(AppData, fragment);

    /// <summary>Merges a file of the data folder, and notes what it gave.</summary>
    internal void MergeAppDataFile(string file)
    {
        string name = ContentFolder.NameOf(file);
        AppDataMerger.Merge(
            AppData,
            AppDataMerger.Read(file),
            path =>
            {
                if (!AppDataOrigins.TryGetValue(path, out var files))
                    AppDataOrigins[path] = files = new(StringComparer.Ordinal);
                files.Add(name);
            }
        );
    }
}
