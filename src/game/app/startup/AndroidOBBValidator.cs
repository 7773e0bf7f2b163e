/*
 * Builds the path where the store puts the main expansion file and tests whether it exists.
 * IsOBBAvailable joins the external storage folder, the obb folder and the package name, and
 * passes the result down through GetMainOBBPath to GetOBBPackagePath, which adds the file name. A
 * miss raises a native alert and returns false.
 */
namespace Corvane.Pallor.App;

/// <summary>Checks that the store has delivered the expansion file, and sends the player back to it when it has not.</summary>
public sealed class AndroidOBBValidator(IAndroidBridge android)
{
    private const string OBB_PATH = "Android/obb";
    private const string ALERT_MESSAGE =
        "We’ve detected that you are missing the Google Play expansion file. Please go to Google Play and re-download the app.";

    /// <summary>
    /// Both halves are read through one bridge call on first use and then kept, so the name and the
    /// version always come from the same query.
    /// </summary>
    private (string Name, int Version)? m_Package;

    public string ObbPackage => (m_Package ??= ReadPackage()).Name;

    public int ObbVersion => (m_Package ??= ReadPackage()).Version;

    public bool IsOBBAvailable()
    {
        using var environment = android.GetClass("android.os.Environment");
        using var storage = environment.Call<IAndroidObject>("getExternalStorageDirectory");
        if (GetMainOBBPath($"{storage.Call<string>("getPath")}/{OBB_PATH}/{ObbPackage}").Length > 0)
            return true;
        // The check has a side effect: each call that finds no file raises the alert again.
        ShowNativeAlert();
        return false;
    }

    public string GetMainOBBPath(string path) => GetOBBPackagePath(path, "main");

    /// <summary>The empty string when there is no such file.</summary>
    public string GetOBBPackagePath(string expansionFilePath, string prefix)
    {
        if (string.IsNullOrEmpty(expansionFilePath))
            return "";
        // The name must match to the character. Version 12 of com.example.game with prefix main
        // gives main.12.com.example.game.obb, so a file from another version code does not count.
        var path = $"{expansionFilePath}/{prefix}.{ObbVersion}.{ObbPackage}.obb";
        return File.Exists(path) ? path : "";
    }

    public void ShowNativeAlert()
    {
        using var activityClass = android.GetClass(android.MainActivityClassName);
        using var activity = activityClass.GetField<IAndroidObject>("m_context");
        activity.Call(
            "showAlert",
            "Missing Content",
            ALERT_MESSAGE,
            "Get Missing Content",
            "Close",
            android.StorePageURL
        );
    }

    private (string Name, int Version) ReadPackage()
    {
        using var activity = android.GetCurrentActivity();
        var name = activity.Call<string>("getPackageName");
        using var manager = activity.Call<IAndroidObject>("getPackageManager");
        // The query needs the name read just above, and the 0 asks for no optional package
        // details.
        using var info = manager.Call<IAndroidObject>("getPackageInfo", name, 0);
        return (name, info.GetField<int>("versionCode"));
    }
}
