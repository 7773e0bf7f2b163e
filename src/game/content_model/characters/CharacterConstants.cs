/*
 * Maps each playable character to its string identifier and back, and fixes the order in which the
 * characters are listed. A new character needs an entry in both the map and the order.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers and order of the characters.</summary>
public static class CharacterConstants
{
    public const int DEFAULT_LEVEL = 1;
    public const string EPISODE_GAME_OVER_LOSE_ICON = "GameOverLose";

    /// <summary>Turns a model to face the viewer, a little to one side.</summary>
    public static readonly Quaternion MODEL_DISPLAY_ROTATION = Quaternion.Euler(0, -165, 0);

    /// <summary>
    /// Also used by CharacterDefinitionVO to read its type from data, so changing a value here
    /// breaks data that holds the old one.
    /// </summary>
    public static readonly Dictionary<CharacterEnum, string> CHARACTER_ID_MAP = new()
    {
        [CharacterEnum.GRINWICK] = "character_grinwick",
        [CharacterEnum.LUPIN] = "character_lupin",
        [CharacterEnum.CELESTA] = "character_celesta",
    };

    public static readonly CharacterEnum[] CHARACTER_ORDER =
    [
        CharacterEnum.GRINWICK,
        CharacterEnum.LUPIN,
        CharacterEnum.CELESTA,
    ];

    /// <summary>
    /// Follows the order above, so reordering the array changes the first character too.
    /// </summary>
    public static CharacterEnum FIRST_CHARACTER => CHARACTER_ORDER[0];

    public static string GetIDForType(CharacterEnum character) => CHARACTER_ID_MAP[character];

    public static CharacterEnum GetTypeForID(string id) => CHARACTER_ID_MAP.GetMemberForID(id);
}
