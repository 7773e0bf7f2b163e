/*
 * Gives asset libraries one spelling, and derives a library's sprite lookup key from its name by
 * adding a fixed suffix, so that the two cannot drift apart. Since these are constants, their
 * values are built into the code that uses them, and an assembly that refers to them needs
 * rebuilding after a change.
 */
namespace Corvane.Pallor.App;

/// <summary>The asset libraries that several screens load, and the keys of their sprite lookups.</summary>
public static class LibraryConstants
{
    public const string CORE_UI = "LibraryCoreUIAssets";
    public const string INITIAL_AUDIO = "LibraryAudioInitial";
    public const string META_GAME_UI = "LibraryMetaGameUIAssets";
    public const string GAME_VIEW_UI = "LibraryGameViewUIAssets";
    public const string GAME_OVER_UI = "LibraryGameOverUIAssets";
    public const string GOALS = "LibraryGoalsUIAssets";
    public const string ABILITY_ICONS = "LibraryAbilityIconsUIAssets";
    public const string STORE_ICONS = "LibraryStoreIconsUIAssets";
    public const string DIALOG_PICTURES = "LibraryGenericDialogSpritesAssets";
    public const string GAMEPLAY = "LibraryGPCommon";
    public const string GAMEPLAY_UI = "LibraryGPCommonUIAssets";

    /// <summary>
    /// Joined by the compiler: this one becomes LibraryMetaGameUIAssets_VUSpriteLookup.prefab.
    /// </summary>
    public const string META_GAME_SPRITES = META_GAME_UI + SPRITE_LOOKUP_SUFFIX;
    public const string GAME_OVER_SPRITES = GAME_OVER_UI + SPRITE_LOOKUP_SUFFIX;
    public const string ABILITY_SPRITES = ABILITY_ICONS + SPRITE_LOOKUP_SUFFIX;
    public const string STORE_SPRITES = STORE_ICONS + SPRITE_LOOKUP_SUFFIX;
    public const string DIALOG_SPRITES = DIALOG_PICTURES + SPRITE_LOOKUP_SUFFIX;
    public const string GAMEPLAY_SPRITES = GAMEPLAY_UI + SPRITE_LOOKUP_SUFFIX;

    /// <summary>
    /// The lookup assets must end in exactly this text, or the joined keys will not match them.
    /// </summary>
    private const string SPRITE_LOOKUP_SUFFIX = "_VUSpriteLookup.prefab";
}
