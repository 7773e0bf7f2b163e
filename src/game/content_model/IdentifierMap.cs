/*
 * Builds dictionaries from enumeration members to text and searches them in reverse, so that
 * content can store an identifier while the code holds the enumeration value.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>Works with the maps from enumeration members to content identifiers.</summary>
internal static class IdentifierMap
{
    public static Dictionary<T, string> OfMemberNames<T>()
        where T : struct, Enum => Enum.GetValues<T>().ToDictionary(member => member, member => member.ToString());

    public static T GetMemberForID<T>(this Dictionary<T, string> identifiers, string? id)
        where T : struct, Enum
    {
        // The search is linear and case-sensitive, and an id that no entry holds ends in the
        // exception.
        foreach (var (member, identifier) in identifiers)
        {
            if (identifier == id)
                return member;
        }
        throw new InvalidOperationException($"No {typeof(T).Name} has the identifier \"{id}\".");
    }
}
