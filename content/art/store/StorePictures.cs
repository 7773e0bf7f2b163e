/*
 * Composes the store's icons and the larger illustrations of its other screens, and supplies the
 * drawing helpers that `ProductPhotos` shares. `AddTo` puts the icons and the login picture into
 * their sprite libraries, while the remaining illustrations are read straight from the static
 * properties. Models take one path: `Figure` builds a character or boss, has the studio copy it
 * and shoots the copy. Flat art comes from `Art` and lettering from `Words` and `Script`, and
 * `Picture.Compose` stacks them in the order given, later layers on top.
 */
using Corvane.Pallor.Content.Models;
using Corvane.Pallor.Content.Screens;

namespace Corvane.Pallor.Content.Art;

/// <summary>The icons of the store's cards, and the illustrations of its account, consent and promotion screens.</summary>
public sealed class StorePictures : IContentSource
{
    private const float ICON_SIDE = 400;

    /// <summary>
    /// The names become the stems of the photo names in `ProductPhotos`, such as `marlow_front`, so
    /// renaming one changes the path under which its photos are served.
    /// </summary>
    internal static readonly (string Name, BossEnum Boss)[] BOSSES_BY_NAME =
    [
        ("marlow", BossEnum.TREASURE_CHEST),
        ("rattler", BossEnum.TAXI_CAB),
        ("slurpen", BossEnum.SOUP_CAN),
        ("quillan", BossEnum.INKWELL),
    ];

    /// <summary>
    /// Built once, when the class's static fields are initialised. A shot carries the name of its
    /// model, so the copy made by `with` gives the picture a name of its own.
    /// </summary>
    public static Picture Usher { get; } =
        Figure(CharacterEnum.GRINWICK, "IdleSelect", 0.45f, new Shot(420, 420)) with
        {
            Name = "Usher",
        };

    public static Picture Barker { get; } =
        Picture.Compose(
            "Barker",
            520,
            520,
            Figure(CharacterEnum.LUPIN, "IdleSelect", 0.45f, new Shot(420, 500)).At(220, 260),
            Can(170).At(420, 420, degrees: 10)
        );

    public static Picture GrinwickLogin { get; } =
        Picture.Compose(
            "GrinwickLogin",
            560,
            480,
            Art("IconCloud").At(104, 130, 0.8f, -6),
            Art("Key").At(446, 280, 0.8f, 16),
            Figure(CharacterEnum.GRINWICK, "IdleSelect", 0.45f, new Shot(400, 480)).At(270, 240)
        );

    /// <summary>
    /// Unlike the stored pictures above, this is composed anew at each read, so a caller that needs
    /// it repeatedly should keep the result.
    /// </summary>
    public static Picture FoundryPoster =>
        Picture.Compose(
            "FoundryPoster",
            800,
            1100,
            Art("PosterFoundry"),
            Words("FROM THE MAKERS OF PALLOR", 36, Palette.MIST).At(400, 70),
            Words("FOUNDRY", 136, Palette.FLAME).At(400, 190),
            Script("Strike while it is hot!", 54).At(400, 1000)
        );

    /// <summary>
    /// The goods are the shop's own pictures, 800 units square, scaled down: the shirt to 528, the
    /// tote to 384 and the mug to 320. They are listed from back to front.
    /// </summary>
    public static Picture MerchPoster =>
        Picture.Compose(
            "MerchPoster",
            800,
            1100,
            Art("PosterStage"),
            Script("Take the show", 74).At(400, 110),
            Script("home with you!", 74).At(400, 200),
            ProductPhotos.Shirt("ShirtRed", CharacterEnum.GRINWICK).At(400, 520, 0.66f),
            ProductPhotos.Tote.At(180, 770, 0.48f, -5),
            ProductPhotos.Mug.At(630, 820, 0.4f),
            Words("SHIRTS, MUGS AND PUPPETS", 42, Palette.PARCHMENT).At(400, 1000)
        );

    public void AddTo(Catalogue catalogue)
    {
        // One can picture serves all five places in the flat of soup; only the position and tilt
        // differ.
        var can = Can(210);
        // The key passed to `AddSprite` is separate from the picture's own name, which is how the
        // red shirt can stand in as the default merchandise preview. In the flat of soup the upper
        // row of cans comes first, then the lower row, and the crate last, so that it hides the
        // cans' lower parts.
        catalogue
            .Library(LibraryConstants.STORE_ICONS)
            .AddSprite(StoreAssets.DEFAULT_PRODUCT_SPRITE, Art("Parcel"))
            .AddSprite(
                ModalMerchImageViewerController.DEFAULT_MERCH_PREVIEW_IMAGE,
                ProductPhotos.Shirt("ShirtRed", CharacterEnum.GRINWICK)
            )
            .AddSprite("IAPIconVideo", Art("Projector"))
            .AddSprite("IAPIconOfferwall", Art("JobBoard"))
            .AddSprite(
                "IAPIconDoubleSoup",
                Picture.Compose(
                    "IAPIconDoubleSoup",
                    ICON_SIDE,
                    ICON_SIDE,
                    Can(290).At(130, 170, degrees: -12),
                    Can(290).At(262, 200, degrees: 10),
                    Kit.Art("Badge").At(200, 312),
                    Words("x2", 76, Palette.PARCHMENT).At(200, 312)
                )
            )
            .AddSprite(
                "IAPIconFlatOfSoup",
                Picture.Compose(
                    "IAPIconFlatOfSoup",
                    ICON_SIDE,
                    ICON_SIDE,
                    can.At(150, 110, degrees: -6),
                    can.At(258, 104, degrees: 7),
                    can.At(92, 190, degrees: -10),
                    can.At(310, 190, degrees: 10),
                    can.At(200, 184),
                    Art("Crate").At(200, 298)
                )
            );
        catalogue.Library(LibraryConstants.DIALOG_PICTURES).AddSprite(GrinwickLogin.Name, GrinwickLogin);
    }

    internal static Picture Art(string name) => Picture.Svg("store/" + name);

    /// <summary>
    /// `Cast` makes a copy, so posing it leaves the built model alone. `progress` is a share of the
    /// clip, so 0.45 is just short of its middle; an unknown clip name throws.
    /// </summary>
    internal static Picture Figure(CharacterEnum character, string clip, float progress, Shot shot) =>
        Studio.Shoot(Studio.Cast(Runners.Build(character)).Pose(clip, progress), shot);

    /// <summary>
    /// No clip is sampled here, so the boss stands as it was built, with the normal face that
    /// `BossCast.Build` uses by default.
    /// </summary>
    internal static Picture Figure(BossEnum boss, Shot shot) => Studio.Shoot(Studio.Cast(BossCast.Build(boss)), shot);

    /// <summary>
    /// The last argument follows the size, to keep the ink in proportion: 3 for a size of 36, about
    /// 11.3 for 136.
    /// </summary>
    internal static Picture Words(string text, float size, Color color) =>
        Picture.Lettering(text, Lettering.TEXT_FONT_FILE, size, color, Palette.INK, size / 12);

    internal static Picture Script(string text, float size) =>
        Picture.Lettering(text, Lettering.DISPLAY_FONT_FILE, size, Palette.LAMP, Palette.INK, size / 12);

    private static Picture Can(float side)
    {
        var icon = Kit.Art("IconSoup");
        return Picture.Compose("Can", side, side, icon);
    }
}
