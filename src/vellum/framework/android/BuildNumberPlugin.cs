using System.Globalization;

namespace Vellum.Framework;

/// <summary>Reads the app's build number and compares dotted build numbers.</summary>
public static class BuildNumberPlugin
{
    private const string JAVA_CLASS_NAME = "com.vellum.utils.BuildNumberUtil";
    private const int VERSION_PARTS = 3;

    public static string GetBuildNumber()
    {
        if (IAndroidBridge.Current is not { } android)
            return (typeof(BuildNumberPlugin).Assembly.GetName().Version ?? new Version(0, 0, 0)).ToString(
                VERSION_PARTS
            );
        using var activity = android.GetCurrentActivity();
        using var plugin = android.GetClass(JAVA_CLASS_NAME);
        return plugin.Call<string>("getBuildNumber", activity);
    }

    /// <summary>-1 when the current build is older, 0 for identical texts, otherwise 1.</summary>
    public static int CompareBuildNumbers(string currentBuild, string referenceBuild)
    {
        if (currentBuild == referenceBuild)
            return 0;
        var current = currentBuild.Split('.');
        var reference = referenceBuild.Split('.');
        for (var i = 0; i < Math.Max(current.Length, reference.Length); i++)
        {
            var order = PartAt(current, i).CompareTo(PartAt(reference, i));
            if (order != 0)
                return order;
        }
        return 1;
    }

    private static int PartAt(string[] parts, int index) =>
        index < parts.Length ? int.Parse(parts[index], CultureInfo.InvariantCulture) : 0;
}
