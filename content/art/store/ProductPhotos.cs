/*
 * Stages the shop's product photos and registers them with the catalogue. `AddTo` walks
 * `Subjects`, sets each subject on a common backdrop and hands over a callback that encodes the
 * JPEG only when it is invoked. The goods are SVG art with prints laid over it, and the characters
 * and bosses in them are shots of posed models, taken through the `Figure` helpers of
 * `StorePictures`. That class in turn borrows the mug, tote and shirt, so a change to those shows
 * up in its pictures too.
 */
using Corvane.Pallor.Content.Screens;
using static Corvane.Pallor.Content.Art.StorePictures;

namespace Corvane.Pallor.Content.Art;

/// <summary>The shop's catalogue, and the pictures of its goods that the server delivers.</summary>
public sealed class ProductPhotos : IContentSource
{
    private const float SIDE = 800;
    /// <summary>
    /// At this density the side of 800 units comes to 1024 pixels.
    /// </summary>
    private const float DENSITY = 1.28f;
    /// <summary>
    /// Height on a character, in model units, near which the close shots centre. The callers add
    /// their own offset: `Face` looks at 1.25 and the marionette's close-up at 1.3.
    /// </summary>
    private const float FACE_HEIGHT = 1.15f;

    internal static Picture Mug =>
        Goods(
            "Mug",
            Script("Tallow", 104).At(375, 452, degrees: -4),
            Words("SOUP", 76, Palette.PARCHMENT).At(380, 556, degrees: -4)
        );

    internal static Picture Tote =>
        Goods("Tote", Face(CharacterEnum.LUPIN, 274).At(400, 490), Script("Lupin", 64).At(400, 660));

    public void AddTo(Catalogue catalogue)
    {
        catalogue.ServeFolder("shop", "online/shop");
        // Taking a subject from this sequence builds and poses its models, so a missing clip
        // throws here, while the catalogue is being filled, and not when a photo is requested.
        foreach (var (name, subject) in Subjects())
        {
            var photo = Picture.Compose(name, SIDE, SIDE, Picture.Svg("store/goods/Sweep"), subject);
            catalogue.Serve($"shop/images/{name}.jpg", () => photo.ToJpeg(DENSITY));
        }
    }

    internal static Picture Shirt(string art, CharacterEnum character) =>
        Goods(art, Face(character, 244).At(400, 410), Script("Pallor", 76).At(400, 606));

    /// <summary>
    /// The name becomes part of the served path, so no two subjects may share one.
    /// </summary>
    private static IEnumerable<(string Name, Picture Subject)> Subjects()
    {
        yield return ("marionette_front", Marionette(yaw: 10));
        yield return ("marionette_side", Marionette(yaw: -50));
        yield return (
            "marionette_close",
            Figure(
                CharacterEnum.GRINWICK,
                "Idle",
                0,
                new Shot(SIDE, SIDE)
                {
                    Focus = new(0, FACE_HEIGHT + 0.15f, 0),
                    Span = 1.6f,
                    Yaw = 22,
                }
            )
        );
        yield return ("mug", Mug);
        yield return ("shirt_red", Shirt("ShirtRed", CharacterEnum.GRINWICK));
        yield return ("shirt_blue", Shirt("ShirtBlue", CharacterEnum.GRINWICK));
        yield return ("tote", Tote);
        // At 0.62 the poster of 800 by 1100 shrinks to 496 by 682, which leaves room in the square
        // for its tilt and shadow.
        yield return (
            "poster",
            Picture
                .Compose("Poster", SIDE, SIDE, Poster().At(400, 400, 0.62f, -3))
                .WithShadow(Palette.INK.Faded(0.5f), 10, 8, 12)
        );
        yield return (
            "music_box",
            Goods("MusicBox", Figure(CharacterEnum.CELESTA, "IdleSelect", 0.45f, new Shot(400, 460)).At(400, 350))
        );
        yield return (
            "pins",
            Goods(
                "PinCard",
                Script("The Company", 76).At(400, 236),
                Face(CharacterEnum.LUPIN, 172).At(200, 430),
                Face(CharacterEnum.GRINWICK, 172).At(400, 520),
                Face(CharacterEnum.CELESTA, 172).At(600, 430)
            )
        );

        foreach (var (name, boss) in BOSSES_BY_NAME)
        {
            yield return ($"{name}_front", Figurine(boss, yaw: 12));
            yield return ($"{name}_side", Figurine(boss, yaw: -45));
        }
    }

    /// <summary>
    /// The art is the bottom layer, so the prints must follow it. `art` names both the SVG file and
    /// the resulting picture.
    /// </summary>
    private static Picture Goods(string art, params Picture.Layer[] prints) =>
        Picture.Compose(art, SIDE, SIDE, [Picture.Svg("store/goods/" + art), .. prints]);

    /// <summary>
    /// A focus makes the shot ignore the model's bounds: 1.1 model units fill the height, so a side
    /// of 244 gives about 222 canvas units to the model unit.
    /// </summary>
    private static Picture Face(CharacterEnum character, float side) =>
        Figure(character, "Idle", 0, new Shot(side, side) { Focus = new(0, FACE_HEIGHT + 0.1f, 0), Span = 1.1f })
            .MaskedBy(Picture.Svg("store/goods/Disc"));

    private static Picture Marionette(float yaw) =>
        Goods(
            "Strings",
            Picture.Svg("store/goods/Stand").At(400, 720, 0.8f),
            Figure(CharacterEnum.GRINWICK, "Idle", 0, new Shot(560, 620) { Yaw = yaw }).At(400, 430)
        );

    /// <summary>
    /// The stand comes first so that the boss is painted over it. Without a focus the whole boss is
    /// fitted into the shot, whatever the yaw.
    /// </summary>
    private static Picture Figurine(BossEnum boss, float yaw) =>
        Picture.Compose(
            "Figurine",
            SIDE,
            SIDE,
            Picture.Svg("store/goods/Stand").At(400, 690, 1.3f),
            Figure(boss, new Shot(720, 620) { Yaw = yaw }).At(400, 400)
        );

    private static Picture Poster() =>
        Picture.Compose(
            "Poster",
            800,
            1100,
            Picture.Svg("store/PosterStage"),
            Script("Pallor", 170).At(400, 170),
            Figure(CharacterEnum.LUPIN, "Run", 0.2f, new Shot(360, 540)).At(190, 640),
            Figure(CharacterEnum.CELESTA, "Run", 0.7f, new Shot(360, 500)).At(620, 660),
            Figure(CharacterEnum.GRINWICK, "IdleSelect", 0.45f, new Shot(420, 540)).At(400, 700),
            Words("OPENING NIGHT", 76, Palette.PARCHMENT).At(400, 1020)
        );
}
