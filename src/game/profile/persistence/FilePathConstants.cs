/*
 * Builds the full path of each file from the device's data folder, a prefix for the environment
 * and a file name, so that environments do not share files.
 */
namespace Corvane.Pallor.Profile;

/// <summary>Where the device keeps the profile, the app data and the settings.</summary>
public static class FilePathConstants
{
    public const string USER_DATA_FILE_NAME = "lu3.dat";
    private const string APP_DATA_FILE_NAME = "la.dat";
    private const string SETTINGS_FILE_NAME = "ls.dat";

    /// <summary>
    /// Worked out on first use and then kept, so the environment must be settled before anything
    /// asks for a path.
    /// </summary>
    public static string FILE_PATH_LOCAL_USER_DATA => field ??= GetFilePathForLocalUserData(Application.Environment);

    /// <summary>The profile as it was before its last save.</summary>
    public static string FILE_PATH_LOCAL_USER_DATA_BACKUP => FileUtil.PreviousVersionPath(FILE_PATH_LOCAL_USER_DATA);

    public static string FILE_PATH_LOCAL_APP_DATA => field ??= GetFilePath(Application.Environment, APP_DATA_FILE_NAME);

    public static string FILE_PATH_LOCAL_SETTINGS_DATA =>
        field ??= GetFilePath(Application.Environment, SETTINGS_FILE_NAME);

    public static string GetFilePathForLocalUserData(EnvironmentEnum environment) =>
        GetFilePath(environment, USER_DATA_FILE_NAME);

    /// <summary>
    /// Plain joining adds no separator; the folder or the prefix has to supply it.
    /// </summary>
    private static string GetFilePath(EnvironmentEnum environment, string fileName) =>
        Device.PersistentDataPath + PallorApplication.GetEnvironmentFilePathPrefix(environment) + fileName;
}
