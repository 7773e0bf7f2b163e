/*
 * Supplies the library episode's palette, sky, light, routes and obstacles to EpisodeSet through
 * overrides. Each route pairs a ground painter with a side builder and the shared gate, then fills
 * its slot rows from LibraryProps. The painters work by layering: a later call covers an earlier
 * one, so the order of statements is part of the picture. PaintRunners and PaintMarble lay out
 * patterns of 2.5 units over a length of 10, and both finish with StrewPages.
 */
using static Corvane.Pallor.Content.Models.Outlines;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>An aisle between towering bookcases, and a moonlit reading room.</summary>
internal sealed class LibrarySet() : EpisodeSet(EpisodeEnum.LIBRARY)
{
    /// <summary>
    /// Bottle is the base of the runners, the marble ground and the hall's side strip, so changing
    /// it recolours both routes.
    /// </summary>
    public static readonly Ink Bottle = "#1F5140",
        Mahogany = "#6A2E23",
        Paper = "#EFE3C2",
        Blue = "#2B4BC9",
        Oak = "#A86B42",
        Marble = "#C9C4B0";

    protected override Sky Sky => new("#1D4A52", "#14302F", "#101B2B", "#DDEBFF", Color.White);

    protected override Stagelight Light => new("#666B8F", "#706B5C", "#AD752B");

    /// <summary>
    /// A new array is built on each read, and Gate is evaluated once per route. The painters and
    /// side builders are passed as methods and do not run here.
    /// </summary>
    protected override Route[] Routes =>
        [
            new(
                "bookshelf",
                PaintRunners,
                AisleSide,
                Gate,
                new SlotRow("kerb", 5.3f, 3, LibraryProps.Clutter),
                new SlotRow("nook", 6.9f, 1, LibraryProps.Nooks),
                new SlotRow("air", 6.5f, 1, LibraryProps.Flying) { Y = 6, Drift = 0.35f }
            ),
            new(
                "tables",
                PaintMarble,
                HallSide,
                Gate,
                new SlotRow("kerb", 5.3f, 2, LibraryProps.Clutter),
                new SlotRow("table", 8, 2, LibraryProps.Tables),
                new SlotRow("hall", 15, 1, LibraryProps.Monuments),
                new SlotRow("air", 6.5f, 1, LibraryProps.Flying) { Y = 6, Drift = 0.35f }
            ),
        ];

    private static Shape Gate => Proscenium(Mahogany, LibraryProps.OpenBook(Bottle).Turn(80).Scale(3));

    /// <summary>The far wall of the hall: tall windows on the night, between galleries of books.</summary>
    protected override void PaintSky(Painting canvas, Dice dice, Sky sky)
    {
        Ink night = sky.IsDread ? "#C4433F" : "#3558B0",
            frame = sky.Distant(0.9f);
        // Six bays, 20 wide, at x = 0 to 100. Each holds a window centred on x and a bookcase to
        // its right.
        for (float x = 0; x < 120; x += 20)
        {
            (float, float)[] Window(float half) =>
                [(half, -6), .. Arc(-half, 5.5f, 2 * half, 0, 60), .. Arc(half, 5.5f, 2 * half, 120, 180), (-half, -6)];
            canvas.Halo(x, 4, 13, night.Lighter().Alpha(0.4f));
            // Each side of the arch is an arc of radius twice the half width, centred on the
            // opposite side, so the two meet over the middle at 5.5 + 1.73 * half: about 14.3 for
            // the frame and 13.3 for the glass. The smaller glass must come second to leave the
            // frame showing as a rim.
            canvas.Cutout(x, 0, Window(5.1f), frame);
            canvas.Cutout(x, 0, Window(4.5f), night);
            // At the top height of 8.5 the glass still reaches 3.98 from the middle, so a star 3.9
            // out stays centred on it.
            for (int star = 0; star < 22; star++)
                canvas.Cutout(
                    x + dice.About(3.9f),
                    dice.Between(-2, 8.5f),
                    Star(4, dice.Between(0.1f, 0.3f), 0.06f),
                    sky.Moon
                );
            // True at x = 0 and 60, so two of the six windows show a moon. Steps of 20 are exact
            // in a float, which makes the equality test reliable. The bars come afterwards and
            // cross in front of it.
            if (x % 60 == 0)
                sky.PaintMoon(canvas, x + 0.4f, 3, 2.1f);
            // The arch is about 10.3 high at 3.1 from the middle, so the uprights stop at 10, just
            // inside the glass.
            foreach (float bar in new[] { -3.1f, 3.1f })
                canvas.Line(0.2f, frame, (x + bar, -6), (x + bar, 10));
            foreach (float bar in new[] { 0.6f, 8.4f })
                canvas.Line(0.2f, frame, (x - 4.4f, bar), (x + 4.4f, bar));

            // Spans x + 6.2 to x + 13.8, clear of the next window's frame, which starts at x +
            // 14.9.
            canvas.Box(x + 6.2f, -8, 7.6f, 34, frame);
            // Eighteen shelves, the last at 23.9. Books are at most 1.4 tall, so at least 0.3 of
            // the case shows above each row.
            for (float y = -5; y < 24; y += 1.7f)
            {
                // Sixteen books to a shelf, or 1,728 boxes over the six bays; a smaller step here
                // multiplies quickly.
                for (float book = x + 6.6f; book < x + 13.2f; book += 0.42f)
                    canvas.Box(
                        book,
                        y,
                        0.34f,
                        dice.Between(0.9f, 1.4f),
                        dice.Pick(LibraryProps.Bindings).Mix(sky.Distant(0.4f), 0.68f)
                    );
            }
        }
        // Must stay last: it fades the shelves into the zenith ink between heights 10 and 25,
        // which hides the tops of the cases at 26.
        canvas.Wash(false, (10, sky.Zenith.Alpha(0)), (25, sky.Zenith));
    }

    /// <summary>
    /// The animation is set on the piece that AddPiece returns. LARGE rotates; every other size
    /// pokes.
    /// </summary>
    protected override void BuildObstacle(SceneObject visual, ObstacleSizeEnum size, Material material) =>
        ObstacleRig.AddPiece<LibraryObstacleVisual>(visual, LibraryHazards.Obstacle(size), material).m_AnimType =
            size == ObstacleSizeEnum.LARGE
                ? LibraryObstacleVisual.EAnimType.Rotate
                : LibraryObstacleVisual.EAnimType.Poke;

    protected override Shape Platform(float length) => LibraryHazards.Tomes(length);

    protected override Shape Ramp(float length) => LibraryHazards.Ramp(length);

    private static void PaintRunners(Painting canvas, Dice dice)
    {
        Ink carpet = Bottle.Mix("#58B08A", 0.45f);
        canvas.Fill(Mahogany.Darker());
        canvas.Pave(
            -8,
            8,
            0.5f,
            2.5f,
            true,
            (board, _) => canvas.Slab(board, dice.Vary(Oak.Mix(Mahogany, 0.5f), 0.25f), 0.035f)
        );
        // Each stripe is narrower than the one before it, so the dark and brass ones survive only
        // as borders.
        foreach (float lane in new[] { -2f, 0, 2 })
        {
            canvas.Stripe(lane, 1.82f, Bottle.Darker(0.2f));
            canvas.Stripe(lane, 1.68f, Brass);
            canvas.Stripe(lane, 1.56f, carpet);
            // The middle lane starts at 0 and the outer lanes half a step later, at 1.25, so
            // medallions in neighbouring lanes alternate.
            for (float y = lane == 0 ? 0 : 1.25f; y < 10; y += 2.5f)
            {
                canvas.Cutout(lane, y, Circle(0.52f, 4, 0.9f), carpet.Darker(0.16f));
                canvas.Cutout(lane, y, Circle(0.3f, 4, 0.52f), carpet.Lighter(0.12f));
                canvas.Cutout(lane, y + 1.25f, Star(4, 0.2f, 0.07f), carpet.Mix(Brass, 0.5f));
            }
        }
        StrewPages(canvas, dice);
    }

    private static void PaintMarble(Painting canvas, Dice dice)
    {
        canvas.Fill(Bottle.Darker());
        for (int column = -4; column <= 4; column++)
        {
            for (int row = 0; row < 4; row++)
            {
                // Comparing with 0 also works left of the centre, where the remainder can be
                // negative: column -3, row 0 gives -1 and counts as dark.
                bool isLight = (column + row) % 2 == 0;
                // Columns -1 to 1, under the three lanes, are blue; those outside take shades of
                // Bottle.
                Ink stone =
                    Math.Abs(column) < 2 ? (Ink)(isLight ? "#66749C" : "#4B5782")
                    : isLight ? Bottle.Lighter(0.1f)
                    : Bottle.Darker(0.2f);
                var tile = new Rect(column * 2 - 1, row * 2.5f, 2, 2.5f);
                canvas.Slab(tile, stone, 0.04f);
                // Points run from 0.2 to 1.76 across a tile 2 wide, so a vein does not spill
                // sideways into its neighbours.
                for (int vein = 0; vein < 2; vein++)
                    canvas.Line(
                        0.025f,
                        stone.Lighter(0.14f),
                        Smooth([
                            .. Enumerable
                                .Range(0, 4)
                                .Select(i =>
                                    (
                                        tile.X + 0.2f + i * 0.52f,
                                        tile.Y + 0.5f + vein * 0.8f + i * 0.2f + dice.About(0.25f)
                                    )
                                ),
                        ])
                    );
            }
        }
        // Tile edges fall on odd x, so the brass covers the joints on both sides of each lane.
        foreach (float x in new[] { -3f, -1, 1, 3 })
        {
            canvas.Stripe(x, 0.2f, Bottle);
            canvas.Stripe(x, 0.08f, Brass);
            for (float y = 0; y < 10; y += 2.5f)
                canvas.Cutout(x, y, Circle(0.22f, 4, 0.3f), Brass);
        }
        StrewPages(canvas, dice);
    }

    private static void StrewPages(Painting canvas, Dice dice)
    {
        foreach (float side in new[] { -1f, 1 })
        {
            // One turn is drawn per page and shared by the sheet and its writing. On the left side
            // the range runs from -4.8 down to -6.5.
            canvas.Scatter(
                dice,
                2,
                side * 4.8f,
                side * 6.5f,
                (x, y) =>
                {
                    (float sin, float cos) = MathF.SinCos(dice.About(1.5f));
                    (float, float) Point(float u, float v) => (x + u * cos - v * sin, y + u * sin + v * cos);
                    // Point already adds the page's position, so the cutout itself is placed at 0,
                    // 0.
                    canvas.Cutout(
                        0,
                        0,
                        [Point(-0.26f, -0.36f), Point(0.26f, -0.36f), Point(0.26f, 0.36f), Point(-0.26f, 0.36f)],
                        Paper
                    );
                    // Four lines, at -0.2, -0.06, 0.08 and 0.22; the limit of 0.25 leaves room for
                    // rounding.
                    for (float line = -0.2f; line < 0.25f; line += 0.14f)
                        canvas.Line(0.025f, Blue.Alpha(0.5f), Point(-0.16f, line), Point(0.16f, line));
                }
            );
        }
    }

    /// <summary>
    /// The floor strip starts at 7.95, just inside the boards that end at 8, and lies 0.01 low so
    /// that the surfaces do not coincide. Sizes and angles are drawn afresh for each near bookcase.
    /// </summary>
    private static Shape AisleSide(Dice dice, bool isPlusX) =>
        Lengthwise([(7.95f, -0.01f), (20, -0.01f), (46, -0.01f)], Oak.Mix(Mahogany, 0.5f))
        + Along(
            3,
            10,
            _ =>
                LibraryProps
                    .Bookcase(dice, 5, dice.Pick(6, 7, 8))
                    .Lean(-dice.Between(0, 0.05f))
                    .Yaw(-dice.Between(20, 30))
        )
        + Along(1, 18, _ => LibraryProps.Bookcase(dice, 6, 6).Scale(1.8f).Yaw(-12));

    /// <summary>
    /// The index picks the banner: blue on the first column, mahogany on the second.
    /// </summary>
    private static Shape HallSide(Dice dice, bool isPlusX) =>
        Lengthwise([(7.95f, -0.01f), (20, -0.01f), (46, -0.01f)], Bottle)
        + Along(
            2,
            11.2f,
            i =>
                LibraryProps.Column()
                + LibraryProps.Banner(i == 0 ? Blue.Darker(0.2f) : Mahogany.Lighter(0.1f)).At(-1.9f, 9.5f, 0.4f)
        )
        + Along(2, 21, _ => LibraryProps.Bookcase(dice, 6, 4).Scale(1.7f).Yaw(-15));
}
