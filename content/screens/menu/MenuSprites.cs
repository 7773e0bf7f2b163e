/*
 * Registers pictures under the names by which they are looked up. AddTo fills the meta-game
 * library from constants and from the stat enum, fills the ability library from the files of a
 * folder, and adds the window icon. DialogButton builds the two dialog buttons, which differ in
 * name and style alone.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The sprites that the menus ask for by name, the window's icon and the dialog's two buttons.</summary>
public sealed class MenuSprites : IContentSource
{
    public const string META_GAME_LIBRARY = "LibraryMetaGameUIAssets";

    public void AddTo(Catalogue catalogue)
    {
        var metaGame = catalogue.Library(META_GAME_LIBRARY);
        foreach (
            string name in new[]
            {
                AbstractRoundButtonControl.BACKGROUND_SPRITE_DEFAULT,
                AbstractRoundButtonControl.BACKGROUND_SPRITE_EMPTY,
                AbstractRoundButtonControl.BACKGROUND_SPRITE_SELECTED,
            }
        )
            metaGame.AddSprite(name, Kit.Art(name));
        // GetIconName gives both the library's key and the picture's name under menu/, so a new
        // enum value needs a picture of that name.
        foreach (string name in Enum.GetValues<AbilityStatTypeEnum>().Select(AbilityConstants.GetIconName))
            metaGame.AddSprite(name, Kit.Art("menu/" + name));

        foreach (string file in ContentFolder.Files("art/abilities"))
        {
            // The bare file name is the key: a file Example.svg would be registered as Example.
            string name = Path.GetFileNameWithoutExtension(file);
            catalogue.Library("LibraryAbilityIconsUIAssets").AddSprite(name, Kit.Art("abilities/" + name));
        }

        catalogue.AddBuiltIn("WindowIcon", Picture.Svg("WindowIcon").ToTexture());
        catalogue.AddPrefab(DialogButton("ErrorGenericButtonWhite", ButtonStyleEnum.WHITE));
        catalogue.AddPrefab(DialogButton("ErrorGenericButtonBlack", ButtonStyleEnum.BLACK));
    }

    private static ErrorGenericButton DialogButton(string name, ButtonStyleEnum style)
    {
        var cell = Kit.Cell<ErrorGenericButton>(name, 360, Controls.BUTTON_HEIGHT).Prefers(360, Controls.BUTTON_HEIGHT);
        cell.Btn = cell.AsButton(style: style);
        cell.Lbl = cell.Btn.Caption();
        return cell;
    }
}
