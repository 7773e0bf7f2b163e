/*
 * Builds the tutorial screen: a painted set, a board for instructions, and a stage with one group
 * for each tutorial page. AddTo creates the pages first, then AddPages fills them with hints and
 * items and hands most of these to the controller on the stage. The runner is added after the
 * pages and so stands in front of them. Positions on the stage are measured from one point on the
 * ground and enlarged by STAGE_SCALE, so pictures are shot larger by that factor to stay sharp.
 */
using Corvane.Pallor.Content.Models;
using static Corvane.Pallor.UIGame.TutorialGrinwickController;

namespace Corvane.Pallor.Content.Screens;

/// <summary>The tutorial: a cut-out runner on three lanes, and a hint for each move that shows both swipe and key.</summary>
public sealed class TutorialLayout : IContentSource
{
    private const float GROUND_HEIGHT = 320;
    private const float STAGE_SCALE = 1.4f;
    private const float RUNNER_SIZE = 330;
    private const float ITEM_SIZE = 140;
    private const float HINT_HEIGHT = 470;
    private const float KEY_SIZE = 96;
    /// <summary>
    /// The arrow art points right at 0 degrees, so a turn of 90 points it up and -90 points it
    /// down.
    /// </summary>
    private const float UP = 90;
    private const float DOWN = -90;

    /// <summary>Dims the backcloth, so that the hints stand out against its moon.</summary>
    private static readonly Color s_WorkingLight = new(0.56f, 0.52f, 0.74f);

    public void AddTo(Catalogue catalogue)
    {
        var tutorial = Kit.Screen<PromptTutorialContent>("PromptTutorial");
        // The backdrop is made before the content so that it lies behind it.
        AddSet(tutorial.BGGroup = tutorial.Group("Backdrop"));

        var content = tutorial.ContentGroup = tutorial.Group("Content");
        var board = content.NightPanel(1000, 400).Top(370);
        board.Ribbon("REHEARSAL", 620, TextSize.LARGE).Holder().Top(6);
        tutorial.TopInstructionText = board.Label().At(0, 50, 860, 125);
        tutorial.BottomInstructionText = board.Label("", color: Palette.LAMP).At(0, -80, 860, 125);

        // A box without size acts as an origin: its children are placed from a single point, 320
        // above the bottom edge.
        var stage = content.Box("Stage").Bottom(GROUND_HEIGHT).Size(0).Scaled(STAGE_SCALE);
        tutorial.TutorialPages = [.. Enum.GetValues<TutorialPages>().Select(page => stage.Group(page.ToString()))];
        var runner = stage.Attach<TutorialGrinwickController>();
        // Uses the page's value as an index, which works as long as the values of TutorialPages
        // run from 0 without gaps, in the order in which the groups were made.
        AddPages(runner, page => tutorial.TutorialPages[(int)page]);

        // Shot at 330 * 1.4 = 462 and placed at 330, so that the enlarged stage shows it at its
        // true resolution.
        var figure = Studio.Shoot(
            Studio.Cast(Runners.Build(CharacterEnum.GRINWICK)).Pose("Idle"),
            new Shot(RUNNER_SIZE * STAGE_SCALE, RUNNER_SIZE * STAGE_SCALE) { Pitch = 5, Margin = 0.02f }
        );
        // The pivot at the bottom centre puts the runner's feet on the stage's origin.
        runner.GrinwickRT = stage.Icon(figure, RUNNER_SIZE).Named("Grinwick").Pivoted(0.5f, 0).At(0, 0).RectTransform;
        runner.GrinwickRT.Box("Hand").At(-112, -38, 0, 0).Attach<CharacterWeaponHoldingSlot>();

        // The same swipe area as in a run, so the keys drawn in the hints are the ones that work
        // here.
        runner.InputControl = content.SwipeArea();
        tutorial.SkipButton = content.Button("", ButtonStyleEnum.BLACK, 240, 104).BottomRight(150, 76);
        tutorial.SkipText = tutorial.SkipButton.Caption();
        catalogue.AddPrefab(tutorial);
    }

    /// <summary>A painted backcloth behind the lanes, with the rest of the troupe looking on from the wings.</summary>
    private static void AddSet(Component stage)
    {
        stage.Image("title/Sky").At(0, 230).Tinted(s_WorkingLight).Blocking();
        stage.Image("title/CloudBank").At(-260, 330).Tinted(s_WorkingLight);
        stage.Image("game/Lanes").Bottom(350).Blocking();
        // The side, -1 or 1, sets the position, the turn and the mirroring together, which makes
        // the two wings symmetrical. The dark glow goes in before the figure and so lies under it
        // as a shadow.
        foreach (var (character, side) in new[] { (CharacterEnum.LUPIN, -1), (CharacterEnum.CELESTA, 1) })
        {
            stage.Glow(0, Palette.SHADE).Bottom(628, side * 410).Size(190, 50);
            stage.Image(Cutout.Cheering(character, 290, side * 28)).Bottom(750, side * 410);
            stage.Image("title/Drape").At(side * 630, 0).Scaled(1, mirrored: side > 0);
        }
        stage.Valance();
    }

    private static void AddPages(TutorialGrinwickController runner, Func<TutorialPages, Component> page)
    {
        // The one hint that is not handed to the controller; it shows both directions at once.
        var sideways = Hint(page(CHANGE_LANE_PAGE));
        sideways.Icon("IconArrow", 120).At(-130, 90).Turned(180);
        sideways.Icon("IconArrow", 120).At(130, 90);
        sideways.Icon("game/Finger", 130).At(12, 60);
        ArrowKey(sideways, 180).At(-60, -70);
        ArrowKey(sideways, 0).At(60, -70);

        runner.Page2RT = Swipe(page(JUMP_PAGE), UP, count: 1);
        runner.Page3RT = Swipe(page(DOUBLE_JUMP_PAGE), UP, count: 2);
        runner.Page4RT = Swipe(page(STOMP_PAGE), DOWN, count: 1);
        // The hint is 470 above the ground, so -380 puts the minion's centre at 90, half of its
        // height of 180, and it stands on the ground. As a child of the hint it moves along with
        // it.
        runner.Page4RT.Icon(RunPictures.Minion(MinionOptionsEnum.WALKER, 260, 15), 180).At(0, -380);

        var tap = runner.Page6RT = Hint(page(THROW_AXE_PAGE));
        // The ring and the glow share a centre just above the finger, marking the spot that is
        // tapped.
        tap.Image("game/Ring").At(-12, 130, 130, 130).Tinted(Palette.LAMP);
        tap.Glow(150, Palette.LAMP).At(-12, 130);
        tap.Icon("game/Finger", 130).At(0, 70);
        tap.Panel("ButtonWhite", 210, KEY_SIZE).At(0, -70).Label("SPACE", TextSize.FINE).OnFace();

        runner.AxeRT = Item(page(PICKUP_AXE_PAGE), WeaponModels.Of(WeaponConstants.ID_AXE), roll: -20);
        runner.TallowSoupRT = Item(page(TALLOW_SOUP_PAGE), ItemModels.SoupCan.Turn(24), roll: 10);
        runner.HealthRT = Item(page(HEALTH_PAGE), ItemModels.Heart);
    }

    /// <summary>
    /// An origin without size, 470 above the ground, from which the parts of a hint are placed and
    /// by which they move together.
    /// </summary>
    private static RectTransform Hint(Component page) => page.Box("Hint").At(0, HINT_HEIGHT, 0, 0);

    private static RectTransform Swipe(Component page, float degrees, int count)
    {
        var hint = Hint(page);
        // Stacks one arrow for each swipe, 90 apart: a double jump has them at 90 and 180. The key
        // below is drawn once whatever the count.
        for (int i = 0; i < count; i++)
            hint.Icon("IconArrow", 110).At(-45, 90 + i * 90).Turned(degrees);
        hint.Icon("game/Finger", 130).At(55, 70);
        ArrowKey(hint, degrees).At(0, -70);
        return hint;
    }

    private static Image ArrowKey(Component parent, float degrees)
    {
        var key = parent.Panel("ButtonWhite", KEY_SIZE + Gap.XS, KEY_SIZE + Gap.XS);
        key.Icon("IconArrow", 56).At(0, 6).Turned(degrees).Tinted(Palette.INK);
        return key;
    }

    private static RectTransform Item(Component page, Shape shape, float roll = 0)
    {
        // 140 * 1.4 = 196 is the size of the item itself, and the factor 1.3 makes the canvas
        // about 255, which leaves some 29 on each side for the shadow.
        const float PICTURE_SIZE = ITEM_SIZE * STAGE_SCALE * 1.3f;
        var picture = Picture
            .Compose(
                "Item",
                PICTURE_SIZE,
                PICTURE_SIZE,
                RunPictures.Prop(shape, ITEM_SIZE * STAGE_SCALE, roll).At(PICTURE_SIZE / 2, PICTURE_SIZE / 2)
            )
            .WithShadow(Palette.LAMP, 12);
        // Dividing by the stage's scale undoes the enlargement: the canvas is placed at 182, and
        // the item within it measures ITEM_SIZE.
        return page.Icon(picture, PICTURE_SIZE / STAGE_SCALE).At(0, 110).RectTransform;
    }
}
