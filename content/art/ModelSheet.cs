/*
 * Finds the models whose keys match the subjects, photographs them through Studio and lays the
 * shots out in rows on a plain backdrop. Cells follow the order of the subjects, and a model that
 * matches two of them appears twice.
 */
namespace Corvane.Pallor.Content.Art;

/// <summary>A contact sheet for judging models and clips without starting the game.</summary>
public static class ModelSheet
{
    private const int CELL = 300;
    /// <summary>
    /// Also the number of frames in a Strip, so a clip fills one row's worth of cells.
    /// </summary>
    private const int COLUMNS = 6;

    private static readonly int[] s_Yaws = [12, 70, 160];

    /// <param name="subjects">Asset keys, each drawn from three sides; with ":Clip", as six frames. A * matches anything.</param>
    public static Picture Of(Catalogue catalogue, string[] subjects)
    {
        List<Picture> cells = [];
        foreach (string[] subject in subjects.Select(subject => subject.Split(':')))
        foreach (var (key, asset) in catalogue.AllAssets)
        {
            if (
                asset is SceneObject model
                && System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(subject[0], key)
            )
                cells.AddRange(
                    subject is [_, var clip]
                        ? Strip(model, clip)
                        : s_Yaws.Select(yaw => Studio.Shoot(model, new(CELL, CELL) { Yaw = yaw }))
                );
        }

        // The cast keeps the fraction: 7 cells make 2 rows, 600 high. Cell 7 is then centred at
        // 450, 450.
        float height = CELL * MathF.Ceiling((float)cells.Count / COLUMNS);
        var backdrop = Picture.FromSvg("Backdrop", 1, 1, """<rect width="1" height="1" fill="#55507A"/>""");
        return Picture.Compose(
            "Sheet",
            CELL * COLUMNS,
            height,
            [backdrop, .. cells.Select((cell, i) => cell.At((i % COLUMNS + 0.5f) * CELL, (i / COLUMNS + 0.5f) * CELL))]
        );
    }

    private static IEnumerable<Picture> Strip(SceneObject model, string clip)
    {
        var rest = model
            .GetComponentsInChildren<MeshRenderer>()
            .Select(renderer => renderer.Bounds)
            .Aggregate((a, b) => a.Including(b));
        // One shot serves all the frames, framed on the resting model, so that movement shows
        // instead of being followed by the camera.
        var shot = new Shot(CELL, CELL)
        {
            Yaw = 25,
            Focus = rest.Center,
            Span = rest.Size.Length(),
        };
        // Runs from 0 to 1 in steps of 0.2, both ends included.
        return Enumerable
            .Range(0, COLUMNS)
            .Select(frame => Studio.Shoot(Studio.Cast(model).Pose(clip, frame / (COLUMNS - 1f)), shot));
    }
}
