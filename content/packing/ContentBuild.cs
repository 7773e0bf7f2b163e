namespace Corvane.Pallor.Content.Packing;

/// <summary>One run of the content build: gather, check, pack.</summary>
internal sealed class ContentBuild
{
    private readonly StrictAppDataReader m_AppDataReader;

    public ContentBuild()
    {
        StoredTypes.Register(typeof(VBehaviour).Assembly);
        StoredTypes.Register(typeof(AppDataVO).Assembly);
        StoredTypes.Register(System.Reflection.Assembly.Load("Corvane.Pallor.Online"));

        foreach (string file in ContentFolder.Files("data", "*.json"))
            Problems.Attempt(ContentFolder.NameOf(file), () => Catalogue.MergeAppDataFile(file));
        // Some sources read the app data: a value of the wrong type must be told, and left out, before they do.
        m_AppDataReader = new StrictAppDataReader(Catalogue, Problems);
        Problems.Attempt("The app data", () => m_AppDataReader.Read(isWhole: false));
        foreach (var source in CreateAll<IContentSource>())
            Problems.Attempt(source.GetType().Name, () => source.AddTo(Catalogue));
        Problems.Attempt("CharacterDefinitions", ShipCharacters);
    }

    public Catalogue Catalogue { get; } = new();

    public Problems Problems { get; } = new();

    public void WriteTo(string folder)
    {
        var packer = new Packer(Catalogue);
        BuildCache.Finish(Problems);
        packer.Pack(Problems);
        packer.WriteTo(folder);

        AppDataVO? appData = null;
        Problems.Attempt("The app data", () => appData = m_AppDataReader.Read(isWhole: true));
        // Checks of records that could not be read would only repeat the mistake, many times over.
        if (appData is null)
        {
            Problems.Add(
                "The app data",
                "cannot be read as the game reads it, so the content was not checked further. Mend the data files' mistakes told here first."
            );
            return;
        }
        foreach (var check in CreateAll<IContentCheck>())
            Problems.Attempt(check.GetType().Name, () => check.Run(Catalogue, appData, Problems));
    }

    private static IEnumerable<T> CreateAll<T>() =>
        typeof(ContentBuild)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Start-up waits for the characters' portraits, online or not.</summary>
    private void ShipCharacters()
    {
        foreach (var character in Catalogue.AppData["GameDefinition"]!["CharacterDefinitions"]!.AsArray())
            Catalogue.Library((string)character!["CharacterAssetLibrary"]!).ShipsWithProgram = true;
    }
}
