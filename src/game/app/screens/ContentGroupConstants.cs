/*
 * Names the groups in which screens and messages are shown. The values are the keys under which
 * ScreenGroups creates the groups and finds them again. A new ID also needs a row with its depth
 * in ScreenGroups, which otherwise creates no group for it.
 */
namespace Corvane.Pallor.App;

/// <summary>The IDs of the screen groups.</summary>
public static class ContentGroupConstants
{
    public const string UGUI_VIEW = "UGUI VIEW";
    public const string UGUI_MODAL = "UGUI MODAL";
    public const string UGUI_HUD = "UGUI HUD";
    public const string UGUI_PROMPT = "UGUI PROMPT";
    public const string UGUI_SECOND_CHANCE_PROMPT = "UGUI SECOND CHANCE PROMPT";
    public const string UGUI_STORE = "UGUI STORE";
    public const string UGUI_STORE_DETAIL = "UGUI STORE DETAIL";
    public const string UGUI_STORE_CART = "UGUI STORE CART";
    public const string UGUI_MERCH_IMAGE_VIEWER = "UGUI MERCH IMAGE VIEWER";
    public const string UGUI_ACCOUNT = "UGUI ACCOUNT";
    public const string UGUI_ACCOUNT_CONFLICT = "UGUI ACCOUNT CONFLIC";
    public const string UGUI_DROPDOWN = "UGUI DROPDOWN";
    public const string UGUI_BLOCKER = "UGUI BLOCKER";
    public const string UGUI_LOADER = "UGUI LOADER";
    public const string UGUI_NO_CONNECTION_ERROR = "UGUI NO CONNECTION ERROR";
    public const string UGUI_ERROR = "UGUI ERROR";
    public const string UGUI_TALLOW_SOUP_ERROR = "UGUI TALLOW SOUP ERROR";
    /// <summary>
    /// The one group that ScreenGroups puts under the game root; the others go under the interface
    /// root.
    /// </summary>
    public const string GAME_VIEW = "GAME VIEW";
    public const string UGUI_ANDROID_QUIT = "UGUI ANDROID QUIT";
}
