/*
 * Filters a library's packages by the key list of the current asset mode, and builds bundle file
 * names from a package's lookup ID, the platform and, for the server, the version. The key list
 * comes from AssetManager, so selecting packages or priming a library for deletion throws until
 * InitAssetMode has run. Selection also writes the library and its deletion flag into each chosen
 * package, before LibraryHandle asks for that package's handle.
 */
namespace Vellum.Assets;

/// <summary>Picks the packages that this device uses, and names their files.</summary>
public static class AssetManagerUtil
{
    private static List<string> FallbackOrder => AssetManager.Instance.CurrentAssetMode.PackageFallbackOrder;

    /// <summary>
    /// Appends to the given list and returns that same list, in the order of the library's
    /// dictionary and not of the fallback list; a null library adds nothing.
    /// </summary>
    public static List<PackageVO> GetRelevantPackageVOs(LibraryVO? library, List<PackageVO>? packages = null)
    {
        packages ??= [];
        if (library is null)
            return packages;
        foreach (var package in library.Packages.Values.Where(package => FallbackOrder.Contains(package.Key)))
        {
            package.LibraryVO = library;
            package.IsPrimedForDeletion = library.IsPrimedForDeletion;
            packages.Add(package);
        }
        return packages;
    }

    public static List<PackageVO> GetRelevantPackageVOs(
        IEnumerable<LibraryVO> libraries,
        List<PackageVO>? packages = null
    ) => libraries.Aggregate(packages ?? [], (found, library) => GetRelevantPackageVOs(library, found));

    public static string SanitizeLoadedSceneObjectName(string name) =>
        RuntimePathConstants.REGEX_LoadedSceneObjectNameSanitizer.Replace(name, "");

    /// <summary>
    /// Lookup ID Art_Package2X at version 3 gives Art_Package2X, the platform, 3 and the extension,
    /// joined by underscores; without an AssetBundle the version part is empty.
    /// </summary>
    public static string GetAssetBundleServerFileName(PackageVO package) =>
        $"{package.PackageLookupID}_{RuntimePathConstants.PLATFORM}_{package.AssetBundle?.Version}{RuntimePathConstants.EXTENSION_AssetBundle}";

    /// <summary>Carries no version, so that a new bundle replaces the old one.</summary>
    public static string GetAssetBundleCachedFileName(PackageVO package)
    {
        // The suffix gives a deletion package a lookup ID of its own, yet it must name the live
        // package's file, so Art_Package2X_PENDING_DELETION becomes Art_Package2X again.
        var id = package.IsPrimedForDeletion
            ? package.PackageLookupID.Replace(PackageVO.DELETION_PACKAGE_SUFFIX, "")
            : package.PackageLookupID;
        return $"{id}_{RuntimePathConstants.PLATFORM}{RuntimePathConstants.EXTENSION_AssetBundle}";
    }

    /// <summary>Describes a library's cached files without touching the live handles of its packages.</summary>
    public static LibraryVO PrimeLibraryVOForDeletion(string libraryKey) =>
        new()
        {
            Key = libraryKey,
            IsPrimedForDeletion = true,
            Packages = FallbackOrder
                .Where(key => key != AssetModeVO.INTERNAL_FALLBACK_PACKAGE)
                .ToDictionary(
                    key => key,
                    key => new PackageVO
                    {
                        IsPrimedForDeletion = true,
                        Key = key,
                        Type = AssetPackageTypeEnum.EXTERNAL,
                        AssetBundle = new AssetBundleVO(),
                        PackageLookupID = $"{libraryKey}_{key}{PackageVO.DELETION_PACKAGE_SUFFIX}",
                    }
                ),
        };
}
