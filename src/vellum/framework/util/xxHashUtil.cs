using System.Globalization;
using System.IO.Hashing;

namespace Vellum.Framework;

/// <summary>The XXH64 fingerprint of cached files; the text is decimal, whatever the names say.</summary>
public static class xxHashUtil
{
    public static string xxHashToHexString(byte[] bytes) =>
        XxHash64.HashToUInt64(bytes).ToString(CultureInfo.InvariantCulture);

    public static string xxHashToHexString(string filePath)
    {
        using var file = File.OpenRead(filePath);
        var hash = new XxHash64();
        hash.Append(file);
        return hash.GetCurrentHashAsUInt64().ToString(CultureInfo.InvariantCulture);
    }
}
