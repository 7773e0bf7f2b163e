/*
 * Draws the run's effects as SVG text and turns each into a Picture once, when the class is first
 * used. Small helpers write the repeated, outlined and star-shaped pieces. Shapes are drawn from
 * back to front, so the order of the strings decides what covers what.
 */
namespace Corvane.Pallor.Content.Art;

/// <summary>The pictures of the run's effects: cut paper, with the same dark line as the puppets.</summary>
public static class EffectSprites
{
    private const string LINE = "#1B1633";
    /// <summary>
    /// PoofFrame's table needs a row for each frame; a higher count without a new row fails while
    /// the class is being initialised.
    /// </summary>
    private const int POOF_FRAMES = 4;

    /// <summary>
    /// With radius 42 and half of the 7-wide line, no point passes 95.5, so the star fits its
    /// square of 96.
    /// </summary>
    public static Picture Star { get; } = Picture.FromSvg("Star", 96, 96, StarShape(48, 50, 42, "#FFD34D"));

    /// <summary>A ring of rays in white, to be tinted. Its middle is clear, since it cuts through what it surrounds.</summary>
    public static Picture Halo { get; } =
        Picture.FromSvg(
            "Halo",
            160,
            160,
            $"""
            <radialGradient id="glow" gradientUnits="userSpaceOnUse" cx="80" cy="80" r="78"><stop offset=".3" stop-color="#fff" stop-opacity="0"/><stop offset=".62" stop-color="#fff" stop-opacity=".55"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
            <circle cx="80" cy="80" r="78" fill="url(#glow)"/>
            {Repeat(10, i => $"""<path d="M80 80L69 2H91Z" fill="url(#glow)" transform="rotate({36 * i} 80 80)"/>""")}
            """
        );

    /// <summary>
    /// The fill is faint up to .55 of the radius and thickens towards the rim, so what is inside
    /// stays visible.
    /// </summary>
    public static Picture Bubble { get; } =
        Picture.FromSvg(
            "Bubble",
            256,
            256,
            """
            <radialGradient id="skin"><stop offset=".55" stop-color="#7FD8FF" stop-opacity=".1"/><stop offset="1" stop-color="#7FD8FF" stop-opacity=".85"/></radialGradient>
            <circle cx="128" cy="128" r="118" fill="url(#skin)" stroke="#E6FAFF" stroke-width="9"/>
            <path d="M44 108A88 88 0 0 1 108 44M210 150A88 88 0 0 1 186 192" fill="none" stroke="#fff" stroke-width="12"/>
            """
        );

    /// <summary>
    /// The pale burst comes second and lies within the orange one, whose dark line thus edges the
    /// whole shape.
    /// </summary>
    public static Picture Impact { get; } =
        Picture.FromSvg(
            "Impact",
            320,
            150,
            $"""
            <path d="M60 136L8 100L74 104L40 44L112 84L112 14L160 70L208 14L208 84L280 44L246 104L312 100L260 136Z" fill="#FFC23D" stroke="{LINE}" stroke-width="6"/>
            <path d="M96 132L72 116L108 114L92 86L132 104L134 68L160 98L186 68L188 104L228 86L212 114L248 116L224 132Z" fill="#FFFBE0"/>
            """
        );

    /// <summary>A cloud that swells, hollows and breaks up.</summary>
    public static Picture[] Poof { get; } = [.. Enumerable.Range(0, POOF_FRAMES).Select(PoofFrame)];

    /// <summary>Daze, shield, fortune, magnet and heal, in the first five of eight cells.</summary>
    public static Picture StatusSheet { get; } =
        Picture.FromSvg(
            "StatusSheet",
            512,
            256,
            string.Concat(
                new[]
                {
                    Inked("M64 64a8 8 0 0 1 16 0a18 18 0 0 1-36 0a28 28 0 0 1 56 0a38 38 0 0 1-76 0", "#D9A8FF", 11),
                    $"""<path d="M64 12Q86 26 108 26Q112 88 64 116Q16 88 20 26Q42 26 64 12Z" fill="#5FC4FF" stroke="{LINE}" stroke-width="8"/><path d="M64 28Q48 38 34 39Q34 80 64 100Z" fill="#E6FAFF"/>""",
                    StarShape(64, 68, 52, "#FFD34D"),
                    Inked("M36 26V66a28 28 0 0 0 56 0V26", "#FF7A59", 24)
                        + """<path d="M36 24V36M92 24V36" stroke="#F2F8FF" stroke-width="24"/>""",
                    Inked("M64 30V98M30 64H98", "#6FE89A", 26),
                }.Select((cell, i) => $"""<g transform="translate({i % 4 * 128} {i / 4 * 128})">{cell}</g>""")
            )
        );

    /// <summary>
    /// Passes 0 to count - 1. Callers turn each copy by 360 / count, as in 8 puffs at 45 degrees,
    /// so change the count and the angle together.
    /// </summary>
    private static string Repeat(int count, Func<int, string> element) =>
        string.Concat(Enumerable.Range(0, count).Select(element));

    /// <summary>
    /// Outlines an open stroke by drawing it twice, the dark one 12 wider: a width of 26 lies on
    /// 38, which leaves 6 of line on either side.
    /// </summary>
    private static string Inked(string path, string color, int width) =>
        $"""<g fill="none"><path d="{path}" stroke="{LINE}" stroke-width="{width + 12}"/><path d="{path}" stroke="{color}" stroke-width="{width}"/></g>""";

    /// <summary>
    /// The outline's Y is subtracted because SVG counts downwards. The casts cut points to whole
    /// units, which also keeps decimal separators out of the list.
    /// </summary>
    private static string StarShape(int x, int y, int radius, string color) =>
        $"""<polygon points="{string.Join(' ', Models.Outlines.Star(5, radius, radius * 0.5f).Select(p => $"{(int)(x + p.X)},{(int)(y - p.Y)}"))}" fill="{color}" stroke="{LINE}" stroke-width="7"/>""";

    private static Picture PoofFrame(int frame)
    {
        // The ring widens as the puffs shrink, and a core of 0 hollows out the last two frames.
        // Ring + puff + 4 for the dark line must stay within 128, half the picture; the last row
        // reaches 123.
        var (ring, puff, core) = new[] { (34, 30, 40), (66, 42, 62), (88, 30, 0), (106, 13, 0) }[frame];
        // Odd puffs are a quarter smaller in whole numbers, so 30 gives 23. The smallest, 13,
        // gives 10, and a swell of -6 still leaves a radius of 4. The test on core stops the swell
        // from drawing a dot in a hollow frame. Each frame also turns the cloud by 9 degrees.
        string Cloud(string color, int swell, int drop) =>
            $"""<g fill="{color}" transform="translate(0 {drop})"><circle cx="128" cy="128" r="{(core > 0 ? core + swell : 0)}"/>{Repeat(8, i => $"""<circle cx="128" cy="{128 - ring}" r="{puff - i % 2 * puff / 4 + swell}" transform="rotate({45 * i + 9 * frame} 128 128)"/>""")}</g>""";
        // Transforms apply from right to left: shrink the curl to the puff, move it out to the
        // ring, then turn it. Steps of 90 degrees put the curls on the even puffs, which are the
        // larger ones.
        string curls = Repeat(
            4,
            i =>
                $"""<path d="M-14 4a14 14 0 1 1 14 10a8 8 0 1 1 7-11" fill="none" stroke="#9A86C8" stroke-width="3" transform="rotate({90 * i + 9 * frame} 128 128) translate(128 {128 - ring}) scale({puff} {puff}) scale(.03)"/>"""
        );
        // The dark cloud lies beneath the others, so its line edges the whole and does not cross
        // between puffs. The cream one is 6 smaller and 5 higher, which leaves 1 of mauve above
        // each puff and 11 below, as shade.
        return Picture.FromSvg(
            $"Poof{frame}",
            256,
            256,
            Cloud(LINE, 4, 0) + Cloud("#B9A9DC", 0, 0) + Cloud("#FFF8EC", -6, -5) + curls
        );
    }
}
