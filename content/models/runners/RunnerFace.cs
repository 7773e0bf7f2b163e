/*
 * Writes a runner's expressions as SVG and turns them into one picture, a grid of square cells.
 * Sheet places one group for each RunnerFaceEnum value; Draw picks its features, and Eyes, Brow,
 * Smile and OpenMouth build them from Stroke and Shape. Everything is drawn about x = 0, so
 * Mirrored can make the other half by flipping. The record's colours and flags are only read, and
 * apply to the whole sheet.
 */
namespace Corvane.Pallor.Content.Models;

/// <summary>Paints a runner's sheet of faces. The features are few and bold, since a face is some 40 pixels wide in play.</summary>
public sealed record RunnerFace(string Line, string Iris, string Blush)
{
    public const int COLUMNS = 4;
    public const int ROWS = 2;

    private const int CELL = 256;
    private const string TONGUE = "#F0697A";
    private const string THROAT = "#7A1F33";

    public bool HasTooth { get; init; }
    public bool HasLashes { get; init; }
    public bool IsStitched { get; init; }
    public string? Lips { get; init; }

    /// <summary>How far the lids hang at rest, from 0 to 1.</summary>
    public float Droop { get; init; }

    /// <summary>
    /// The enum's number chooses the cell: 6 gives column 2 and row 1, so the group moves to 2 *
    /// 256 + 128 = 640 across and 256 down. The division must stay whole and come before * CELL.
    /// Values beyond 7 would fall outside the picture. Cheeks come first, so the features lie over
    /// them.
    /// </summary>
    public Picture Sheet(string name) =>
        Picture.FromSvg(
            name,
            COLUMNS * CELL,
            ROWS * CELL,
            string.Concat(
                Enum.GetValues<RunnerFaceEnum>()
                    .Select(face =>
                        $"""<g transform="translate({(int)face % COLUMNS * CELL + CELL / 2} {(int)face / COLUMNS * CELL})">{Both(Cheek())}{Draw(face)}</g>"""
                    )
            )
        );

    // Each feature is drawn about x = 0, in a cell whose y runs down from 0 to 256. One eye serves for both.
    private string Draw(RunnerFaceEnum face) =>
        face switch
        {
            RunnerFaceEnum.NORMAL => Eyes(Droop, Droop) + Both(Brow(42, 28, 40)) + Smile(),
            RunnerFaceEnum.HALF_BLINK => Eyes(0.55f, 0.55f) + Both(Brow(45, 32, 43)) + Smile(),
            RunnerFaceEnum.BLINK => Both(Stroke("M22 112Q52 134 84 110", 10) + Brow(48, 36, 46)) + Smile(),
            RunnerFaceEnum.BIG_SMILE => Both(Stroke("M22 118Q52 66 84 118", 13) + Brow(44, 24, 42))
                + OpenMouth("M-58 158Q0 172 58 158Q52 232 0 232Q-52 232-58 158Z", "grin", true),
            RunnerFaceEnum.HURT => Both(Stroke("M82 80L26 106L84 126", 13) + Brow(40, 50, 60))
                + Shape("M-48 180Q0 160 48 180L52 212Q0 196-52 212Z", "#fff")
                + Stroke("M-22 174V202M0 171V201M22 174V202", 5),
            RunnerFaceEnum.SMIRK => Eyes(0.42f, 0.3f, look: 9)
                + Brow(44, 18, 34)
                + Mirrored(Brow(66, 52, 50))
                + Stroke("M-34 190Q18 206 54 164", 10, Lips)
                + Stroke("M44 156L64 170", 7, Lips),
            RunnerFaceEnum.SURPRISE => Eyes(0, 0, pupil: 0.55f)
                + Both(Brow(30, 12, 30))
                + OpenMouth("M0 166C34 166 34 232 0 232C-34 232-34 166 0 166Z", "gasp", false),
            _ => Eyes(0, 0, pupil: 0.4f)
                + Both(Brow(22, 40, 46))
                + OpenMouth("M-46 222Q-48 168 0 168Q48 168 46 222Q24 208 0 218Q-24 208-46 222Z", "wail", true)
                + Shape("M102 40Q122 76 102 80Q84 76 102 40Z", "#9FE0FF", 4),
        };

    private static string Both(string feature) => feature + Mirrored(feature);

    private static string Mirrored(string feature) => $"""<g transform="scale(-1 1)">{feature}</g>""";

    /// <summary>
    /// With no ink given, or a null one such as unset Lips, the stroke falls back to Line.
    /// </summary>
    private string Stroke(string path, int width, string? ink = null) =>
        $"""<path d="{path}" fill="none" stroke="{ink ?? Line}" stroke-width="{width}"/>""";

    private string Shape(string path, string fill, int width = 8) =>
        $"""<path d="{path}" fill="{fill}" stroke="{Line}" stroke-width="{width}"/>""";

    private string Cheek() => $"""<ellipse cx="88" cy="166" rx="23" ry="16" fill="{Blush}"/>""";

    /// <summary>
    /// Smaller numbers are higher up. The middle is a control point that the curve only leans
    /// towards: 42, 28, 40 peaks near 34.5, not 28.
    /// </summary>
    private string Brow(int inner, int middle, int outer) =>
        Stroke($"M28 {inner}Q54 {middle} 80 {outer}", HasLashes ? 6 : 9);

    /// <summary>
    /// Left and right are as seen in the picture, with the left eye at negative x. Each eye is
    /// built separately, not mirrored, so look can move both the same way.
    /// </summary>
    private string Eyes(float leftLid, float rightLid, float pupil = 1, int look = 0) =>
        Eye(-1, leftLid, pupil, look) + Eye(1, rightLid, pupil, look);

    private string Eye(int side, float lid, float pupil, int look)
    {
        // The iris sits 4 nearer the nose than the eye, then shifts by look. The white spans y 58
        // to 150, so lid 0 to 1 maps onto those 92 units; a lid of 0.12 gives top 69.
        int x = 52 * side,
            gaze = x - 4 * side + look,
            top = (int)(58 + 92 * lid);
        // The lid's line is as wide as the ellipse at that height, plus 3 at each end: a lid of
        // 0.12 gives 22 + 3 = 25. Lids must stay within 0 to 1, or the square root is taken of a
        // negative number.
        int wide = (int)(25 * pupil),
            tall = (int)(32 * pupil),
            lidHalf = (int)(35 * MathF.Sqrt(1 - MathF.Pow(1 - 2 * lid, 2))) + 3;
        // Ids are shared across the whole sheet. Eyes with the same lid repeat an id, but with the
        // same rectangle, and a clip is read in the coordinates of the group that uses it.
        string clip = $"lid{top}";
        // Math.Max keeps the lashes at their resting height until the lid drops past it; from
        // there they ride down with the lid.
        string lashes = HasLashes
            ? Stroke(
                $"M{x + 26 * side} {Math.Max(top, 74)}l{20 * side}-14M{x + 33 * side} {Math.Max(top + 8, 90)}l{19 * side}-6",
                7
            )
            : "";
        // An open eye is clipped from 0 rather than from top, since the outline's stroke reaches
        // above 58. Lid and lashes are drawn outside the clipped group, so they are not cut off.
        return $"""
            <clipPath id="{clip}"><rect x="-128" y="{(lid > 0 ? top : 0)}" width="256" height="200"/></clipPath>
            <g clip-path="url(#{clip})">
              <ellipse cx="{x}" cy="104" rx="35" ry="46" fill="#fff" stroke="{Line}" stroke-width="7"/>
              <ellipse cx="{gaze}" cy="109" rx="{wide}" ry="{tall}" fill="{Iris}"/>
              <ellipse cx="{gaze}" cy="106" rx="{wide * 3 / 4}" ry="{tall * 3 / 4}" fill="{Line}"/>
              <circle cx="{gaze - wide / 3}" cy="{106 - tall / 3}" r="{wide * 2 / 5}" fill="#fff"/>
              <circle cx="{gaze + wide / 3}" cy="{109 + tall / 3}" r="{wide / 6}" fill="#fff"/>
            </g>{(lid > 0 ? Stroke($"M{x - lidHalf} {top}H{x + lidHalf}", 9) : "")}{lashes}
            """;
    }

    /// <summary>
    /// HasTooth wins over IsStitched. The last form takes its colour straight from Lips, with no
    /// fallback to Line, so it is meant for faces that set Lips.
    /// </summary>
    private string Smile() =>
        HasTooth ? OpenMouth("M-52 170Q0 186 52 166Q42 222 0 222Q-40 222-52 170Z", "smile", true)
        : IsStitched
            ? OpenMouth("M-50 174Q0 194 54 166Q40 218 2 218Q-34 216-50 174Z", "smile", false)
                + Stroke("M-56 182l10-16M48 158l14 14", 6)
        : $"""<path d="M-28 180Q0 190 28 180Q20 210 0 210Q-20 210-28 180Z" fill="{Lips}" stroke="{Lips}" stroke-width="7"/><path d="M-17 187Q0 192 17 187Q0 202-17 187Z" fill="#fff"/>""";

    /// <summary>
    /// The clip holds tongue and teeth inside the mouth, and the outline goes on last to cover
    /// their cut edges. Each different path needs its own id, or one mouth would be clipped to
    /// another's shape.
    /// </summary>
    private string OpenMouth(string path, string id, bool showsTeeth) =>
        $"""
            <clipPath id="{id}"><path d="{path}"/></clipPath>
            <path d="{path}" fill="{THROAT}"/>
            <g clip-path="url(#{id})">
              <ellipse cx="4" cy="230" rx="30" ry="24" fill="{TONGUE}"/>
              {(showsTeeth ? """<path d="M-60 150H60V180Q0 198-60 182Z" fill="#fff"/>""" : "")}
            </g>{Stroke(path, 8, Lips)}
            """;
}
