/*
 * Dresses the pirate episode as two routes, a beach and a ship's deck, each pairing a floor
 * painter with a side builder, a gate and rows of props. The painters lay flat colour on a canvas,
 * where later strokes cover earlier ones, while the side builders return geometry for the side
 * their bool selects. Both side builders call Ocean for their water; obstacles, platforms and
 * ramps come from PirateHazards. Inks and levels are shared between painted floors, geometry and
 * prop rows, so changing one constant can move several things together.
 */
using static Corvane.Pallor.Content.Models.Outlines;
using static Corvane.Pallor.Content.Models.Shapes;
using static Corvane.Pallor.Content.Models.StageProps;

namespace Corvane.Pallor.Content.Models;

/// <summary>A moonlit spit of sand, and the deck of an endless ship on a sea of cut-out waves.</summary>
internal sealed class PirateSet() : EpisodeSet(EpisodeEnum.PIRATE)
{
    /// <summary>
    /// Water height beside the ship, shared by the hull's foot, the mast, Ocean and the wake and
    /// offing rows. Props would float above or sink below the waves if one of them used another
    /// value.
    /// </summary>
    public const float SEA_BELOW_DECK = -2.2f;

    public static readonly Ink Sea = "#126E7A",
        Planks = "#B9783F",
        Sail = "#F0E2C0",
        Foam = "#CFE8FF",
        Sand = "#9E8062",
        Timber = "#6E4229";

    /// <summary>
    /// Half the deck's width, and the x from which hull, rail, lamps and water are offset, so the
    /// whole ship's side follows it. PaintDeck doesn't read it: its boards run from -7 to 7
    /// whatever the value.
    /// </summary>
    private const float DECK = 5.7f;
    private const float BOBBING = 0.14f;
    private const float MOONSHADE_COVER = 0.5f;

    /// <summary>Lies over the sand beyond the footlights.</summary>
    private static readonly Ink s_Moonshade = "#1F5080";

    /// <summary>
    /// Offsets from board.X. On a board two thirds wide they leave about 0.2 at either edge.
    /// </summary>
    private static readonly float[] s_BoardPegs = [0.2f, 0.47f];

    protected override Sky Sky => new("#1C6C80", "#143A63", "#141A3F", "#E4F2FF", Color.White);

    protected override Stagelight Light => new("#575F94", "#66757A", "#A36B24");

    protected override string HazardMaterial => "Pirate_Lambert";

    /// <summary>
    /// Built afresh on each read. For rows with OnBothSides off, the sign of the offset tells land
    /// from sea: dunes and inland props at 9 and 19, shallows and offing at -10.5 and -20.
    /// </summary>
    protected override Route[] Routes =>
        [
            new(
                "beach",
                PaintSand,
                BeachSide,
                Gate,
                new SlotRow("kerb", 5.5f, 3, PirateProps.Shore),
                new SlotRow("dune", 9, 3, PirateProps.Dunes) { OnBothSides = false },
                new SlotRow("inland", 19, 1, PirateProps.Inland) { OnBothSides = false },
                new SlotRow("shallows", -10.5f, 2, PirateProps.Shallows) { OnBothSides = false, Drift = BOBBING },
                new SlotRow("offing", -20, 1, PirateProps.Offing) { OnBothSides = false }
            )
            {
                FloorMaterial = "Pirate_Sand",
            },
            new(
                "ship",
                PaintDeck,
                ShipSide,
                Gate + Block(2 * DECK + 4, 3, 0.5f).Paint(Timber).At(0, -3.02f, 0),
                new SlotRow("deck", 5, 3, PirateProps.Deck),
                new SlotRow("wake", 12.5f, 1, PirateProps.Shallows) { Y = SEA_BELOW_DECK, Drift = BOBBING },
                new SlotRow("offing", 22, 1, PirateProps.Offing) { Y = SEA_BELOW_DECK }
            )
            {
                FloorMaterial = "Pirate_Planks",
                HalfWidth = DECK,
            },
        ];

    /// <summary>
    /// Gives a new shape on each read, so the ship route can add its timber block, 15.4 wide (2 *
    /// 5.7 + 4), to a gate of its own.
    /// </summary>
    private static Shape Gate => Proscenium(Sea.Darker(0.2f), PirateProps.ShipsWheel().Scale(2));

    protected override void PaintSky(Painting canvas, Dice dice, Sky sky)
    {
        // The sky is painted from far to near. Clouds go over the moons, and the ridges come last
        // so that they cover the feet of the islands, which start at -3, below the highest ridge
        // line at -1.5.
        sky.PaintStars(canvas, dice);
        sky.PaintMoon(canvas, Sky.AHEAD + 6.5f, -0.3f, 2.5f);
        sky.PaintMoon(canvas, Sky.AHEAD - 53, 1.5f, 2.4f);
        sky.PaintClouds(canvas, dice, sky.Middle.Mix(sky.Moon, 0.2f));
        for (float x = 12; x < 120; x += 20)
        {
            Ink ink = sky.Distant(0.55f);
            // Only some of the outline's coordinates are scaled, so islands differ in shape as
            // well as size. The x values must keep rising from left to right; at 0.8 they run
            // -4.8, -2.8, -1.5, 0.5, 2.4, 4.8.
            float size = dice.Between(0.8f, 1.3f);
            canvas.Cutout(
                x,
                -3,
                Smooth([
                    (-6 * size, 0),
                    (-3.5f * size, 1.6f),
                    (-1.5f, 3.4f * size),
                    (0.5f, 2.6f * size),
                    (3 * size, 1.8f),
                    (6 * size, 0),
                ]),
                ink
            );
            // The trunk ends at (x + 3, 1.5), which is also the centre of the star that forms the
            // crown, so move both together. Neither scales with the island.
            canvas.Line(0.2f, ink, Smooth([(x + 2, -2), (x + 2.3f, 0), (x + 3, 1.5f)]));
            canvas.Cutout(x + 3, 1.5f, Star(6, 1.2f, 0.3f), ink);
        }
        // Subtracting the absolute sine gives sharp crests and round troughs, like waves. The
        // bands don't overlap: row 0 spans -1.5 to -2, row 1 -2.3 to -2.8 and row 2 -3.1 to -3.6,
        // so a later row leaves the crests behind it in view.
        for (int row = 0; row < 3; row++)
            sky.PaintRidge(
                canvas,
                0.42f - row * 0.13f,
                angle => -1.5f - row * 0.8f - 0.5f * Math.Abs(MathF.Sin(angle * (30 - row * 5) + row))
            );
    }

    protected override void BuildObstacle(SceneObject visual, ObstacleSizeEnum size, Material material) =>
        PirateHazards.Build(visual, size, material);

    protected override Shape Platform(float length) => PirateHazards.Jetty(length);

    protected override Shape Ramp(float length) => PirateHazards.Gangplank(length);

    private static void PaintSand(Painting canvas, Dice dice)
    {
        canvas.Fill(Sand);
        canvas.Scatter(
            dice,
            40,
            -6,
            7,
            (x, y) => canvas.Halo(x, y, dice.Between(0.7f, 1.6f), dice.Pick<Ink>("#6B5A8040", "#D9BC8048"))
        );
        canvas.Scatter(
            dice,
            70,
            -6.5f,
            7,
            (x, y) =>
                canvas.Line(
                    0.05f,
                    "#6E544C80",
                    Smooth([(x - 0.5f, y), (x - 0.15f, y + 0.1f), (x + 0.2f, y - 0.03f), (x + 0.5f, y + 0.06f)])
                )
        );
        canvas.Scatter(
            dice,
            260,
            -7,
            7,
            (x, y) => canvas.Disc(x, y, dice.Between(0.015f, 0.04f), dice.Pick<Ink>("#554A50", "#E0D0A8"))
        );
        // Shade is at full cover at 5.5 and gone by 2.8 either side of the middle. BeachSide mixes
        // the same ink at the same strength into its sand, so floor and dunes meet in a matching
        // tone. The ropes are drawn after this and stay unshaded.
        Ink shade = s_Moonshade.Alpha(MOONSHADE_COVER);
        canvas.Wash(true, (-5.5f, shade), (-2.8f, shade.Alpha(0)), (2.8f, shade.Alpha(0)), (5.5f, shade));
        foreach (float x in new[] { -3f, -1, 1, 3 })
        {
            // A hawser marks each lane.
            canvas.Stripe(x, 0.42f, "#1B163330");
            canvas.Stripe(x, 0.22f, Timber.Darker(0.35f));
            // Slanted strokes suggest the rope's twist. Steps of a third go evenly into ten units
            // of y, so the spacing comes out whole.
            for (float y = 0; y < 10; y += 1 / 3f)
                canvas.Line(0.11f, dice.Vary(Sail, 0.08f), (x - 0.045f, y), (x + 0.045f, y + 0.3f));
        }
        canvas.Scatter(dice, 5, -6, -3.6f, (x, y) => canvas.Cutout(x, y, Star(5, 0.24f, 0.1f), "#E08E6B"));

        (float, float)[] Tide(float x, float phase) =>
            [
                (8.1f, -0.1f),
                .. Enumerable
                    .Range(-1, 83)
                    .Select(i =>
                        (
                            x
                                + 0.22f * MathF.Sin(i * MathF.Tau / 40 + phase)
                                + 0.2f * Math.Abs(MathF.Cos(i * MathF.PI / 10 + phase)),
                            i / 8f
                        )
                    ),
                (8.1f, 10.1f),
            ];
        // Each cutout fills from its wavy edge out to x 8.1 and hides what is under it, so the
        // calls must run outward: the white, for one, survives as a strip from about 6.2 to 6.45.
        // In Tide the sine repeats every 40 points and the cosine's bumps every 10, which at 8
        // points a unit is 5 and 1.25 units, so the edge has the same x at y 0 and y 10.
        canvas.Cutout(0, 0, Tide(5.6f, 0), Sand.Mix(Sea, 0.25f));
        canvas.Cutout(0, 0, Tide(6.2f, 0.5f), "#FFFFFF");
        canvas.Cutout(0, 0, Tide(6.45f, 0.7f), Sea.Mix("#6FD6C8", 0.6f));
        canvas.Cutout(0, 0, Tide(7.1f, 2), Foam);
        canvas.Cutout(0, 0, Tide(7.22f, 2.1f), Sea);
    }

    private static void PaintDeck(Painting canvas, Dice dice)
    {
        canvas.Fill(Timber.Darker(0.35f));
        canvas.Pave(
            -7,
            7,
            2 / 3f,
            5,
            true,
            (board, _) =>
            {
                // Boards darken in three bands away from the middle: a centre at 0.5 gets 0.2, one
                // at 2 gets 0.3 and one at 4 gets 0.52.
                float across = Math.Abs(board.Center.X);
                Ink wood = dice.Vary(
                    across > 3 ? Planks.Darker(0.52f)
                        : across < 1 ? Planks.Darker(0.2f)
                        : Planks.Darker(0.3f),
                    0.1f
                );
                canvas.Slab(board, wood, 0.04f);
                // A streak starts at most 3 above board.Y and runs 1.7 further, so it ends by 4.7,
                // within the 5 passed to Pave.
                for (int i = 0; i < 4; i++)
                {
                    (float x, float y) = (board.X + dice.Between(0.12f, 0.55f), board.Y + dice.Between(0.3f, 3));
                    canvas.Line(
                        0.02f,
                        wood.Darker(0.2f),
                        Smooth([(x, y), (x + dice.About(0.05f), y + 0.8f), (x, y + 1.7f)])
                    );
                }
                foreach (float x in s_BoardPegs)
                    canvas.Disc(board.X + x, board.Y + 0.25f, 0.035f, Timber.Darker());
            }
        );
        foreach (float x in new[] { -3f, -1, 1, 3 })
        {
            canvas.Stripe(x, 0.24f, Timber.Darker(0.6f));
            canvas.Stripe(x, 0.06f, Brass.Darker(0.1f));
            // Eight studs, from 0.5 to 9.25. Eight gaps of 1.25 make ten units, so the spacing
            // comes out whole.
            for (float y = 0.5f; y < 10; y += 1.25f)
                canvas.Disc(x, y, 0.075f, Brass.Lighter());
        }
    }

    /// <summary>
    /// On land, u runs from the far edge at x 44 to the route's edge at 7.95, and the power of 0.55
    /// packs the columns closer near the route. The squared sine raises two humps along v and is
    /// zero at both ends, so successive lengths join at the same height, with 0.02 of overlap. The
    /// humps flatten to -0.01 at u 1, the level the sea side also uses.
    /// </summary>
    private static Shape BeachSide(Dice dice, bool isLand) =>
        isLand
            ? Sheet(
                    5,
                    10,
                    (u, v) =>
                        new Vector3(
                            float.Lerp(44, 7.95f, MathF.Pow(u, 0.55f)),
                            (1 - u) * (1 - u) * 5 * MathF.Pow(MathF.Sin(v * MathF.Tau), 2) - 0.01f,
                            v * (LENGTH + 0.02f)
                        )
                )
                .Paint(p => Sand.Mix(s_Moonshade, MOONSHADE_COVER).Mix("#3F7A5A", Maths.InverseLerp(9, 16, p.X)))
                + Along(6, 0, _ => PirateProps.Ferns(dice).At(dice.Between(11, 15), 0, 0))
            : Ocean(dice, 7.95f, -0.01f, 9.5f);

    /// <summary>
    /// Each profile has one ink fewer than it has points, as inks colour the faces between them;
    /// add a point and an ink together. The balusters stand from 0.7, the top of the bulwark, to
    /// 1.45, the underside of the rail, centred at half its 0.36 width. The mast stands at 9 on one
    /// side and 23 on the other, so the two aren't abreast. Water starts at DECK + 0.5, just inside
    /// the hull's foot at DECK + 0.6, which leaves no gap.
    /// </summary>
    private static Shape ShipSide(Dice dice, bool isPlusX) =>
        Lengthwise(
            [
                (DECK, 0),
                (DECK + 0.1f, 0.55f),
                (DECK - 0.1f, 0.55f),
                (DECK - 0.1f, 0.7f),
                (DECK + 0.45f, 0.7f),
                (DECK + 0.9f, -0.6f),
                (DECK + 0.6f, SEA_BELOW_DECK),
            ],
            Timber,
            Timber,
            Brass.Darker(0.2f),
            Planks,
            Timber,
            Timber
        )
        + Lengthwise(
            [(DECK, 1.45f), (DECK, 1.65f), (DECK + 0.36f, 1.65f), (DECK + 0.36f, 1.45f)],
            Timber,
            Planks.Lighter(0.1f),
            Timber
        )
        + Along(
            20,
            DECK + 0.18f,
            _ => Lathe([(0.07f, 0.7f), (0.15f, 0.95f), (0.06f, 1.45f)], 4).Paint(Sail.Darker(0.2f))
        )
        + Along(
            2,
            DECK + 0.18f,
            _ => Block(0.45f, 2, 0.45f).Paint(Timber) + Lantern(0.85f, Night.Lighter(0.1f)).At(0, 2.15f, 0)
        )
        + PirateProps.Mast(dice).At(8.2f, SEA_BELOW_DECK, isPlusX ? 9 : 23)
        + Ocean(dice, DECK + 0.5f, SEA_BELOW_DECK, 7);

    /// <summary>Flat water with rows of cut-out waves standing on it.</summary>
    private static Shape Ocean(Dice dice, float shore, float level, float firstWave) =>
        Lengthwise([(shore, level), (20, level), (46, level)], Sea)
        + Along(
            6,
            0,
            row =>
            {
                // Each crest takes four steps, and the sheets below must keep CRESTS * 4 columns
                // so that their points land on whole steps in Crest.
                const int CRESTS = 9;
                (float start, float height) = (firstWave + dice.Between(0, 1.6f), dice.Between(0.9f, 1.3f));
                Vector3 Crest(float u, float drop)
                {
                    int step = Maths.RoundToInt(u * CRESTS * 4);
                    // Steps 1 to 4 give 0.76, 1.25, 0.76 and 0.62 of the height: shoulder, peak,
                    // shoulder, trough. Step 0 is flat, so the wave rises out of the water at its
                    // near end.
                    float rise =
                        step == 0
                            ? 0
                            : height
                                * (step % 4) switch
                                {
                                    2 => 1.25f,
                                    0 => 0.62f,
                                    _ => 0.76f,
                                };
                    // The square term widens the waves with distance: the row is 30 long, but u
                    // 0.5 is only 11.75 along. A drop larger than the rise is held at water level,
                    // which is how a drop of 9 gives the bottom edge.
                    return new Vector3(start + u * (17 + 13 * u), level + Math.Max(0, rise - drop), 0);
                }
                Ink water = row % 2 == 0 ? Sea.Mix("#3FB8B0", 0.55f) : Sea.Mix("#2E8FC0", 0.5f);
                // The body stops 0.17 below the crest and the glowing foam fills that strip, so
                // both must use the same drop. Sway is zero at the waterline and grows with
                // height, 0.5 at 1.25 above it, which keeps the wave's foot in place.
                return (
                    Sheet(CRESTS * 4, 1, (u, v) => Crest(u, v == 0 ? 9 : 0.17f))
                        .Paint(Sea.Darker(0.15f), water.Lighter(0.15f))
                    + Sheet(CRESTS * 4, 1, (u, v) => Crest(u, v == 0 ? 0.17f : 0)).Paint(Foam.Mix(water, 0.3f)).Glow()
                    + Patch(start + 15.5f, level + 0.3f, 0, 29, 0.6f, water).Flip()
                ).Swaying(p => 0.4f * (p.Y - level));
            }
        );
}
