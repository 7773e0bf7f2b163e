/*
 * Builds a boss's face sheet as one SVG picture with a frame for each BossFaceEnum value. The
 * delegate given to Sheet returns one frame drawn about the origin, for which Eye and Mouth supply
 * the parts; Sheet moves each frame to its cell and clips it. All frames share one SVG document,
 * so clip ids must differ across the whole sheet. BossFigure picks a frame by casting the face to
 * its cell number, so the enum, COLUMNS and ROWS must agree.
 */
namespace Corvane.Pallor.Content.Models;

/// <summary>The frames of a boss's face sheets, in order.</summary>
public enum BossFaceEnum
{
    /// <summary>
    /// Values count the cells row by row from 0, so HURT, 4, opens the second row. A ninth value
    /// would fall below the picture.
    /// </summary>
    NORMAL,
    HALF_SHUT,
    SHUT,
    ANGRY,
    HURT,
    FORCE,
    DEAD,
    GLANCE,
}

/// <summary>The colours and proportions of a boss's eyes.</summary>
public sealed record BossEyeStyle(float Width, float Height, string White, string Iris, string Lid, string Brow);

/// <summary>Draws the sheets of the bosses' faces.</summary>
public static class BossFaces
{
    public const int COLUMNS = 4;
    public const int ROWS = 2;
    public const string INK = "#1B1633";

    private const float PIXELS_PER_UNIT = 100;

    /// <summary>Kept clear round each frame, or its neighbours would show in it from afar.</summary>
    private const float GUTTER = 3;

    /// <param name="cell">Draws one frame about the origin, a hundred to the model's unit.</param>
    public static Picture Sheet(string name, float width, float height, Func<BossFaceEnum, string> cell)
    {
        var (w, h) = (MathF.Round(width * PIXELS_PER_UNIT), MathF.Round(height * PIXELS_PER_UNIT));
        // GetValues yields ascending values, so i equals the face's number: DEAD, 6, goes to
        // column 2, row 1, centred on (2.5w, 1.5h).
        var frames = Enum.GetValues<BossFaceEnum>()
            .Select(
                (face, i) =>
                    $"""<g transform="translate({(i % COLUMNS + 0.5f) * w} {(i / COLUMNS + 0.5f) * h})" clip-path="url(#cell)">{cell(face)}</g>"""
            );
        // The clip is read in the translated coordinates of the group that uses it, so one
        // rectangle about the origin fits every cell.
        var margin =
            $"""<clipPath id="cell"><rect x="{GUTTER - w / 2}" y="{GUTTER - h / 2}" width="{w - 2 * GUTTER}" height="{h - 2 * GUTTER}"/></clipPath>""";
        return Picture.FromSvg(name, w * COLUMNS, h * ROWS, margin + string.Concat(frames));
    }

    /// <summary>One eye with its brow. On the picture's left the side is -1, on its right 1.</summary>
    public static string Eye(BossFaceEnum face, BossEyeStyle style, float x, float y, int side)
    {
        var (w, h) = (style.Width / 2, style.Height / 2);
        // The lid's edge, from the top of the eye; how much lower it is towards the nose; the size of the iris.
        var (lid, slant, iris) = face switch
        {
            BossFaceEnum.HALF_SHUT => (0.55f, 0.1f, 0.5f),
            BossFaceEnum.SHUT => (1.2f, 0, 0),
            BossFaceEnum.ANGRY => (0.34f, 0.55f, 0.4f),
            BossFaceEnum.FORCE => (0.05f, 0.3f, 0.24f),
            BossFaceEnum.HURT or BossFaceEnum.DEAD => (-0.1f, -0.3f, 0),
            _ => (0.22f, 0.24f, 0.5f),
        };
        // Turns a share of the eye's height into a y about its centre, pointing down. SHUT's 1.2
        // gives 1.4h, below the eye, so the lid covers it all; HURT's -0.1 gives -1.2h, above it.
        var edge = (2 * lid - 1) * h;
        // The brow rides 0.3h above the lid but stays near the eye's top: the default lid at
        // -0.56h puts it at -0.86h, while HALF_SHUT's -0.2h is held at -0.75h.
        var brow = Math.Clamp(edge - 0.3f * h, -0.95f * h, -0.75f * h);
        // The group is mirrored by side, so +x points away from the nose. Multiplying by side
        // undoes this for GLANCE, and both eyes look to the picture's right; otherwise both turn
        // slightly inwards.
        var gaze = face == BossFaceEnum.GLANCE ? 0.4f * w * side : -0.12f * w;
        var white = face switch
        {
            BossFaceEnum.FORCE => "#FFE2B0",
            BossFaceEnum.DEAD => "#B9B4C4",
            _ => style.White,
        };
        var colour = face is BossFaceEnum.ANGRY or BossFaceEnum.FORCE ? "#E3263B" : style.Iris;
        // HURT's chevron points at the nose in both eyes. DEAD's cross uses w on both axes, to
        // stay square in a tall eye. SHUT has an iris of 0, so its circles vanish.
        var pupil = face switch
        {
            BossFaceEnum.HURT =>
                $"""<path d="M{0.5f * w} {-0.45f * h}L{-0.5f * w} 0L{0.5f * w} {0.45f * h}" fill="none" stroke="{INK}" stroke-width="15"/>""",
            BossFaceEnum.DEAD =>
                $"""<path d="M{-0.45f * w} {-0.45f * w}L{0.45f * w} {0.45f * w}M{0.45f * w} {-0.45f * w}L{-0.45f * w} {0.45f * w}" stroke="{INK}" stroke-width="16"/>""",
            _ =>
                $"""<g transform="translate({gaze} {0.2f * h})"><circle r="{iris * w * 1.1f}" fill="{colour}"/><circle r="{iris * w * 0.66f}" fill="{INK}"/><circle cx="{-0.4f * iris * w * side}" cy="{-0.4f * iris * w}" r="{0.26f * iris * w}" fill="#fff"/></g>""",
        };
        var lashes =
            face == BossFaceEnum.SHUT
                ? $"""<path d="M{-w} 0Q0 {0.8f * h} {w} 0" fill="none" stroke="{INK}" stroke-width="9"/>"""
                : "";
        // Adding 1 turns the sides -1 and 1 into 0 and 2, which keeps a minus sign out of the id.
        var clip = $"eye{face}{side + 1}";
        // The lid runs 9 past each side and up to -2h, so the clip hides its stroke except along
        // the lower edge. The outline and brow come last, outside the clip.
        return $"""
            <g transform="translate({x} {y}) scale({side} 1)">
            <clipPath id="{clip}"><ellipse rx="{w}" ry="{h}"/></clipPath>
            <g clip-path="url(#{clip})"><ellipse rx="{w}" ry="{h}" fill="{white}"/>{pupil}
            <path d="M{-w - 9} {edge + slant * h}L{w + 9} {edge - slant * h}V{-2 * h}H{-w
                - 9}Z" fill="{style.Lid}" stroke="{INK}" stroke-width="7"/>{lashes}</g>
            <ellipse rx="{w}" ry="{h}" fill="none" stroke="{INK}" stroke-width="8"/>
            <path d="M{-1.05f * w} {brow + slant * h}Q0 {brow - 0.25f * h} {1.1f * w} {brow
                - slant * h}" fill="none" stroke="{style.Brow}" stroke-width="{0.34f * h}"/>
            </g>
            """;
    }

    /// <summary>A toothy mouth of a given width, about the origin.</summary>
    public static string Mouth(BossFaceEnum face, float width, float y = 0)
    {
        const string THROAT = "#4A0F22";
        // Each mouth is drawn roughly 100 across and scaled by width / 100, strokes included: at a
        // width of 50 the outline's 4 becomes 2. Teeth overrun the outline and rely on the clip to
        // trim them.
        var (outline, inside) = face switch
        {
            BossFaceEnum.ANGRY => (
                "M-48 16Q-44 -18 0 -16Q44 -18 48 16Q48 24 38 22Q0 12 -38 22Q-48 24 -48 16Z",
                $"""<rect x="-50" y="-20" width="100" height="50" fill="#FFF6DF"/><path d="M-50 10L-36 -3L-24 7L-12 -6L0 5L12 -6L24 7L36 -3L50 10" fill="none" stroke="{INK}" stroke-width="2.6"/>"""
            ),
            BossFaceEnum.FORCE => (
                "M-42 -16Q0 -26 42 -16Q46 30 0 32Q-46 30 -42 -16Z",
                """<ellipse cy="30" rx="24" ry="17" fill="#E8596B"/><path d="M-44 -28V-14L-33 -2L-24 -14L-13 -6L0 -15L13 -6L24 -14L33 -2L44 -14V-28Z" fill="#FFF6DF"/>"""
            ),
            BossFaceEnum.HURT => (
                "M-30 20Q-34 -20 -6 -16Q6 -12 14 -17Q34 -16 30 22Q16 14 2 21Q-14 14 -30 20Z",
                """<ellipse cy="22" rx="17" ry="12" fill="#E8596B"/><path d="M-18 -22H18V-8H-18Z" fill="#FFF6DF"/>"""
            ),
            BossFaceEnum.DEAD => ("M-32 6Q-16 -12 0 -4Q16 -12 32 4Q16 8 0 6Q-16 4 -32 6Z", ""),
            _ => (
                "M-48 -16Q0 0 48 -20Q40 24 0 24Q-38 24 -48 -16Z",
                """<ellipse cx="6" cy="27" rx="20" ry="13" fill="#E8596B"/><path d="M-50 -26V-14L-35 3L-26 -6L-16 6L-6 -3L5 6L15 -5L27 4L33 -8L50 -14V-26Z" fill="#FFF6DF"/>"""
            ),
        };
        // Drawn outside the clipped group and after the outline, so that it hangs over the lip.
        var tongue =
            face == BossFaceEnum.DEAD
                ? $"""<path d="M4 0Q2 28 15 28Q28 28 24 -2Z" fill="#E8596B" stroke="{INK}" stroke-width="3"/>"""
                : "";
        return $"""
            <g transform="translate(0 {y}) scale({width
                / 100})"><clipPath id="mouth{face}"><path d="{outline}"/></clipPath>
            <path d="{outline}" fill="{THROAT}"/><g clip-path="url(#mouth{face})">{inside}</g>
            <path d="{outline}" fill="none" stroke="{INK}" stroke-width="4"/>{tongue}</g>
            """;
    }
}
