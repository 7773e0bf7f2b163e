/*
 * Builds its paths by joining constants, so that a change to one part reaches every path made from
 * it. FOLDER_ values end in a slash, while PLATFORM and the KEYWORD_ values do not, which is why
 * the joins add one after them. The PRPATH_ values are relative folders that end in a slash, and
 * the PRFILEPATH_ values add a file name. Being constants, they are compiled into the assemblies
 * that use them, so those must be rebuilt after a change.
 */
using System.Text.RegularExpressions;

namespace Vellum.Framework;

/// <summary>The names and paths on which the asset build and the running app agree.</summary>
public static class RuntimePathConstants
{
    public const string PLATFORM = "ANDROID";
    public const string KEYWORD_Library = "Library";
    public const string KEYWORD_Package = "Package";
    public const string KEYWORD_InternalResources = "Resources";
    public const string EXTENSION_VO = ".txt";
    public const string EXTENSION_AssetBundle = ".engine3d";
    public const string EXTENSION_Prefab = ".prefab";
    public const string LIBRARY_PROCESSED_PREFABS = "LibraryProcessedPrefabs";
    public const string PACKAGE_VINTERNAL = "PackageVInternal";
    public const string ID_ProcessedPrefab = "_VProc";
    public const string RESOURCE_VellumProjectSettings = "VellumProjectSettings";
    /// <summary>
    /// Has no extension; FILENAME_AssetManagerVO adds it, giving "VIAssetManagerVO.txt".
    /// </summary>
    public const string RESOURCE_AssetManagerVO = "VIAssetManagerVO";
    public const string FILENAME_AssetManagerVO = RESOURCE_AssetManagerVO + EXTENSION_VO;
    public const string FILENAME_VellumUserSettingsVO = "VellumUserSettings" + EXTENSION_VO;

    public const string FOLDER_Assets = "Assets/";
    public const string FOLDER_App = "App/";
    public const string FOLDER_VellumProjectSpecificInternal = "VellumProjectSpecificInternal/";
    public const string FOLDER_GeneratedAssetBundles = "V0GeneratedAssetBundles/";
    public const string FOLDER_StreamingAssets = "StreamingAssets/";
    public const string FOLDER_InitialAssetLibraries = "InitialAssetLibraries/";
    public const string FOLDER_Obj = "obj/";
    public const string FOLDER_VInternal = "VInternal/";

    public const string PRPATH_GeneratedAssetBundles =
        FOLDER_Assets + FOLDER_App + FOLDER_GeneratedAssetBundles + PLATFORM + "/";
    public const string PRPATH_GeneratedStreamingAssetBundles =
        FOLDER_Assets + FOLDER_StreamingAssets + FOLDER_GeneratedAssetBundles + PLATFORM + "/";
    public const string PRPATH_VellumProjectSpecificInternal = FOLDER_Assets + FOLDER_VellumProjectSpecificInternal;
    public const string PRPATH_VellumInitialResources =
        PRPATH_VellumProjectSpecificInternal + KEYWORD_InternalResources + "/";
    public const string PRPATH_VellumInitialAssetLibrariesLookup =
        PRPATH_VellumInitialResources + FOLDER_InitialAssetLibraries + PLATFORM + "/";
    public const string PRPATH_ObjVInternal = FOLDER_Obj + FOLDER_VInternal;
    /// <summary>
    /// Comes to
    /// "Assets/VellumProjectSpecificInternal/Resources/InitialAssetLibraries/ANDROID/VIAssetManagerVO.txt".
    /// </summary>
    public const string PRFILEPATH_AssetManagerVO = PRPATH_VellumInitialAssetLibrariesLookup + FILENAME_AssetManagerVO;
    public const string PRFILEPATH_VellumUserSettingsVO = PRPATH_ObjVInternal + FILENAME_VellumUserSettingsVO;

    /// <summary>
    /// Repeats the text of ID_ProcessedPrefab, so the two must change together; replacing the
    /// matches with nothing turns "Door_VProc(Clone)" into "Door".
    /// </summary>
    public static readonly Regex REGEX_LoadedSceneObjectNameSanitizer = new(@"(_VProc|\(Clone\))");
    /// <summary>
    /// Matches anywhere in the name and only with a capital X; removing the matches turns
    /// "Icon2X(Clone)" into "Icon".
    /// </summary>
    public static readonly Regex REGEX_AssetNameStripper = new(@"(1X|2X|4X|\(Clone\))");
}
