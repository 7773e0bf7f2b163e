/*
 * Makes the pictures of a run by photographing posed models and composing the results with art and
 * lettering. AddTo reads the game definition from the catalogue and files portraits, titles and
 * result pictures in the libraries that the definition names for each character, boss and episode;
 * minion portraits and the countdown go to shared libraries. Layers are given from back to front
 * throughout. Result fixes the size of the end pictures, while Minion, Prop and DreadEmblem also
 * serve other layouts.
 */
using Corvane.Pallor.Content.Models;

namespace Corvane.Pallor.Content.Screens;

/// <summary>The portraits, titles and result pictures of a run, photographed from the real puppets.</summary>
public sealed class RunPictures : IContentSource
{
    /// <summary>
    /// FramedPicture sizes its slot with these two constants as well, so a result picture is shown
    /// without being stretched.
    /// </summary>
    public const float RESULT_WIDTH = 736;
    public const float RESULT_HEIGHT = 600;

    private const float PORTRAIT_SIZE = 220;

    /// <summary>
    /// Composed once, when the class is first used, and then shared by the intro and the pause
    /// dialog. The skulls mirror each other, 66 from either end (660 - 66 = 594) and tilted by 12
    /// degrees in opposite directions.
    /// </summary>
    public static Picture DreadEmblem { get; } =
        Picture
            .Compose(
                "DreadEmblem",
                660,
                170,
                Kit.Art("IconSkull").At(66, 85, 0.95f, -12),
                Kit.Art("IconSkull").At(594, 85, 0.95f, 12),
                Picture
                    .Lettering("DREAD", Lettering.TEXT_FONT_FILE, 112, Color.Hex("#FF4A3D"), Palette.INK, 10)
                    .At(330, 85)
            )
            .WithShadow(Palette.FLAME.Faded(0.7f), 7);

    public void AddTo(Catalogue catalogue)
    {
        // The definition must already be in AppData when this source runs; without the entry, this
        // line throws.
        var game = SerializationUtil.DeserializeFromJSONString<GameDefinitionVO>(
            catalogue.AppData["GameDefinition"]!.ToJsonString()
        );
        foreach (var character in game.CharacterDefinitions)
            AddCharacter(catalogue.Library(character.CharacterUIAssetLibrary), character);

        // The win icon is filed under one name in several libraries: the boss's own holds the
        // picture of the boss alone, and the one for each character holds a finale with that
        // character in it. The library chosen decides which picture is found.
        foreach (var episode in game.EpisodeDefinitions)
        {
            var boss = game.GetBossDefinitionByID(episode.BossID);
            AddBoss(catalogue.Library(boss.BossUIAssetLibrary), boss, episode);
            foreach (var character in CharacterConstants.CHARACTER_ORDER)
                catalogue
                    .Library(episode.GetGameOverWinAssetLibraryForCharacter(character))
                    .AddSprite(EpisodeConstants.EPISODE_GAME_OVER_WIN_ICON, Finale(boss.Type, character));
        }

        // The sprite names come from MinionDetailsControl, so the control and its pictures cannot
        // drift apart.
        foreach (var minion in MinionConstants.MINION_ORDER)
            catalogue
                .Library("LibraryGameOverUIAssets")
                .AddSprite(MinionDetailsControl.GetPortraitName(minion), Minion(minion, PORTRAIT_SIZE, -12));
        AddCountdown(catalogue.Library("LibraryGPCommonUIAssets"));
    }

    /// <summary>
    /// Photographs a minion in a square, seen slightly from above. The yaw turns it, so callers can
    /// make minions face different ways within a picture.
    /// </summary>
    public static Picture Minion(MinionOptionsEnum kind, float size, float yaw) =>
        Studio.Shoot(Studio.Cast(MinionCast.Build(kind)), new Shot(size, size) { Yaw = yaw, Pitch = 6 });

    /// <summary>
    /// Photographs a bare shape by first putting it on a temporary object with a toon material. The
    /// roll is applied to the shape and not to the camera, so the angle of view stays the same.
    /// </summary>
    public static Picture Prop(Shape shape, float size, float roll = 0)
    {
        var stand = SceneObject.CreateTemplate("Prop");
        shape.Roll(roll).AddTo(stand, "Shape", Materials.Toon("Prop"));
        return Studio.Shoot(Studio.Cast(stand), new Shot(size, size) { Yaw = 15, Pitch = 12 });
    }

    private static void AddCountdown(Library library)
    {
        // The name goes into the sprite's key and the text into the picture. They differ in the
        // last entry, where the key CountdownGo shows "Go!".
        foreach (
            var (name, text, color) in new[]
            {
                ("3", "3", Palette.ALARM),
                ("2", "2", Palette.FLAME),
                ("1", "1", Palette.LAMP),
                ("Go", "Go!", Palette.GOOD),
            }
        )
        {
            var letters = Picture.Lettering(text, Lettering.DISPLAY_FONT_FILE, 400, color, Palette.INK, 18);
            // The same word with a wider, pale outline, 28 against 18. Laid under the inked
            // letters, it shows as a rim of 10 around them.
            var edging = Picture.Lettering(text, Lettering.DISPLAY_FONT_FILE, 400, color, Palette.PARCHMENT, 28);
            // Measured from the wider of the two letterings, plus 30 on each side for the shadow.
            // An edging 300 wide gives a picture 360 wide, with both words centred at 180.
            var (width, height) = (edging.Width + 60, edging.Height + 60);
            library.AddSprite(
                "Countdown" + name,
                Picture
                    .Compose(name, width, height, edging.At(width / 2, height / 2), letters.At(width / 2, height / 2))
                    .WithShadow(Palette.SHADE.Faded(0.7f), 8, 0, 10)
            );
        }
    }

    private static void AddCharacter(Library library, CharacterDefinitionVO character)
    {
        // Aims at a point 1.2 above the origin and takes in a span of 1.05, which gives a close-up
        // and not the full figure. The hurt portrait is the same shot with another face and a roll
        // of 10.
        Picture Portrait(RunnerFaceEnum face, float roll) =>
            Studio.Shoot(
                Studio.Cast(Runners.Build(character.Type, face: face)),
                new Shot(PORTRAIT_SIZE, PORTRAIT_SIZE)
                {
                    Yaw = -14,
                    Roll = roll,
                    Focus = Vector3.Up * 1.2f,
                    Span = 1.05f,
                }
            );

        // A jump pose caught near its start, with a scared face and a tilted camera, stands in for
        // a fall.
        var fallen = Studio.Shoot(
            Studio.Cast(Runners.Build(character.Type, face: RunnerFaceEnum.SCARED)).Pose("Jump", 0.1f),
            new Shot(400, 400) { Pitch = 6, Roll = -6 }
        );
        // The losing picture sets the flyer and the jumper behind the runner and the walker in
        // front, so that the runner looks surrounded. The runner stands at 368, half of
        // RESULT_WIDTH.
        library
            .AddSprite(character.CharacterPortraitIconName, Portrait(RunnerFaceEnum.NORMAL, 0))
            .AddSprite(character.CharacterPortraitIconNameHurt, Portrait(RunnerFaceEnum.HURT, 10))
            .AddSprite(
                CharacterConstants.EPISODE_GAME_OVER_LOSE_ICON,
                Result(
                    Kit.Art("game/EmptyStage"),
                    Minion(MinionOptionsEnum.FLYER, 230, -25).At(150, 140, degrees: 14),
                    Minion(MinionOptionsEnum.JUMPER, 290, 28).At(620, 360, degrees: -6),
                    fallen.At(368, 330),
                    Minion(MinionOptionsEnum.WALKER, 250, -30).At(120, 460, degrees: 6)
                )
            );
    }

    private static void AddBoss(Library library, BossDefinitionVO boss, EpisodeDefinitionVO episode)
    {
        // Looked up for its FaceCentre, so that the portrait is aimed at the face of each boss,
        // whatever its build.
        var figure = BossCast.Of(boss.Type);
        Picture Portrait(BossFaceEnum face, float roll) =>
            Studio.Shoot(
                Studio.Cast(BossCast.Build(boss.Type, face)),
                new Shot(PORTRAIT_SIZE, PORTRAIT_SIZE)
                {
                    Yaw = 10,
                    Roll = roll,
                    Focus = figure.FaceCentre,
                    Span = 5.6f,
                }
            );

        var star = Kit.Art("IconStar");
        // Both cut-outs use the same moment of the same animation; the face, the angle and the
        // size turn it into a beaten boss here and a threatening one below. A change to that
        // animation alters both pictures.
        var reeling = Cutout.Boss(boss.Type, "Summon_Telegraph", 0.8f, 620, -16, BossFaceEnum.HURT).Body();
        var looming = Cutout.Boss(boss.Type, "Summon_Telegraph", 0.8f, 600, 0, BossFaceEnum.FORCE).Body();
        library
            .AddSprite(boss.BossPortraitIconName, Portrait(BossFaceEnum.NORMAL, 0))
            .AddSprite(boss.BossPortraitIconNameHurt, Portrait(BossFaceEnum.HURT, -10))
            .AddSprite(EpisodeConstants.TITLE_IMAGE_NAME, Title(episode))
            .AddSprite(
                EpisodeConstants.EPISODE_GAME_OVER_WIN_ICON,
                Result(
                    Backdrop(boss.Type),
                    Kit.Art("game/Sunburst"),
                    reeling.At(400, 310, degrees: 14),
                    star.At(90, 380, 0.7f, 10),
                    star.At(215, 95, 0.6f, -20),
                    star.At(620, 120, 0.75f, 15),
                    star.At(670, 250, 0.45f, 35)
                )
            )
            .AddSprite(
                EpisodeConstants.EPISODE_GAME_OVER_DREAD_ICON,
                Result(
                    Backdrop(boss.Type),
                    Kit.Art("game/DreadLight"),
                    looming.WithShadow(Palette.FLAME, 14).At(368, 325)
                )
            );
    }

    /// <summary>
    /// Paints the episode's name over its billing. The wording is taken from the default copy and
    /// becomes part of the image, so a change of text needs the picture to be made again.
    /// </summary>
    private static Picture Title(EpisodeDefinitionVO episode)
    {
        const float WIDTH = 960;
        var name = Picture.Lettering(
            CopyConstants.DefaultCopy[episode.TitleKey],
            Lettering.DISPLAY_FONT_FILE,
            130,
            Palette.LAMP,
            Palette.INK,
            10
        );
        // The invariant form keeps the capitals the same whatever the language settings of the
        // machine that runs this.
        var billing = Picture.Lettering(
            $"STARRING {CopyConstants.DefaultCopy[episode.BossNameKey].ToUpperInvariant()}",
            Lettering.TEXT_FONT_FILE,
            46,
            Palette.PARCHMENT,
            Palette.INK,
            5
        );
        // Shrinks a long name to leave 10 free at either side and never enlarges a short one. A
        // name 1175 wide is scaled by 940 / 1175 = 0.8, while one 700 wide keeps its size.
        return Picture.Compose(
            "Title",
            WIDTH,
            250,
            name.At(WIDTH / 2, 90, MathF.Min(1, (WIDTH - 20) / name.Width)),
            billing.At(WIDTH / 2, 210)
        );
    }

    /// <summary>
    /// Sets the beaten boss to the right and the smiling runner to the left and in front, with the
    /// confetti last so that it falls over both.
    /// </summary>
    private static Picture Finale(BossEnum boss, CharacterEnum character) =>
        Result(
            Backdrop(boss),
            Kit.Art("game/Sunburst"),
            Cutout.Boss(boss, "Lose", 1, 660, 18, BossFaceEnum.DEAD).Body().At(470, 250),
            Cutout
                .Runner(character, "IdleSelect", 0.45f, 560, -14, RunnerFaceEnum.BIG_SMILE)
                .Body()
                .WithShadow(Palette.LAMP, 10)
                .At(200, 370),
            Kit.Art("game/Confetti")
        );

    /// <summary>
    /// Centred across the picture and enlarged by 3 per cent.
    /// </summary>
    private static Picture.Layer Backdrop(BossEnum boss) =>
        EpisodePosters.Backdrop(boss).At(RESULT_WIDTH / 2, 220, 1.03f);

    /// <summary>
    /// Gives every result picture the same canvas, which is why the positions passed in can be
    /// fixed numbers.
    /// </summary>
    private static Picture Result(params Picture.Layer[] layers) =>
        Picture.Compose("Result", RESULT_WIDTH, RESULT_HEIGHT, layers);
}
