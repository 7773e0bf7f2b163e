using System.Globalization;

namespace Corvane.Pallor.Server;

/// <summary>
/// Who belongs to a group, as the system's own lists of users and groups name them: its members, and every user whose
/// own group it is. A group that those lists do not name is nobody's for sure.
/// </summary>
internal static class GroupMembers
{
    private const string GROUPS = "/etc/group";
    private const string USERS = "/etc/passwd";
    private const string ROOT = "root";

    /// <summary>
    /// Whether the group holds nobody but the user that this process runs as, and root, who may change anything
    /// anyway; false where that cannot be told.
    /// </summary>
    public static bool IsMineAlone(uint group) => IsAlone(group, Environment.UserName, GROUPS, USERS);

    /// <summary>Who else than the user and root may belong to the group, read from the lists at the paths given.</summary>
    internal static bool IsAlone(uint group, string user, string groups, string users)
    {
        string id = group.ToString(CultureInfo.InvariantCulture);
        try
        {
            // name:password:id:members
            string[]? entry = File.ReadLines(groups)
                .Select(line => line.Split(':'))
                .FirstOrDefault(fields => fields.Length >= 4 && fields[2] == id);
            if (entry == null)
                return false;
            bool hasOthers = entry[3]
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Any(member => member != user && member != ROOT);
            // name:password:id:group:...
            return !hasOthers
                && !File.ReadLines(users)
                    .Select(line => line.Split(':'))
                    .Any(fields => fields.Length >= 4 && fields[3] == id && fields[0] != user && fields[0] != ROOT);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
