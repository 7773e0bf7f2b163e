using System.Globalization;

namespace Corvane.Pallor.Server;

/// <summary>
/// Whether this process runs in a user namespace of its own, where the files of users outside it, root among them, all
/// show as owned by one overflow id.
/// </summary>
internal static class UserNamespace
{
    private const string USER_MAP = "/proc/self/uid_map";
    private const string OVERFLOW_USER = "/proc/sys/kernel/overflowuid";

    // The first namespace maps every id to itself.
    private const string WHOLE_MAP = "0 0 4294967295";

    private static readonly Lazy<uint?> s_Overflow = new(ReadOverflow);

    /// <summary>Whether an owner of that id is a user outside this namespace, whom nothing here can name.</summary>
    public static bool IsOutside(uint owner) => s_Overflow.Value == owner;

    /// <summary>The id that stands for every user outside this namespace, or null outside any.</summary>
    private static uint? ReadOverflow()
    {
        try
        {
            if (!File.Exists(USER_MAP))
                return null;
            string map = string.Join(
                ' ',
                File.ReadAllText(USER_MAP).Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
            );
            return map == WHOLE_MAP ? null
                : uint.TryParse(File.ReadAllText(OVERFLOW_USER).Trim(), CultureInfo.InvariantCulture, out uint id) ? id
                : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
