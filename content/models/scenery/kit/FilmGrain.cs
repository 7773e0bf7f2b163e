/*
 * Lays a canvas with one film image under the camera's object. The painted dust serves both as the
 * image's texture and as the material's damage map, and FilmEffects receives that same material
 * together with the flicker rate.
 */
namespace Corvane.Pallor.Content.Models;

/// <summary>The faint grain and dust of old film, between the run's picture and the interface.</summary>
internal static class FilmGrain
{
    private const float STRENGTH = 0.045f;
    private const float FLICKERS_PER_SECOND = 12;

    public static void AddTo(SceneObject cameraObject)
    {
        var material = new Material(Shader.Find(Shader.FILM_GRAIN)) { Name = "FilmGrain" };
        material.SetFloat("_Intensity", STRENGTH);
        Texture dust = Painting.Make("FilmDamage", 256, 512, new Rect(0, 0, 9, 16), new Vector2(9, 0), PaintDust);
        material.SetTexture("_Damage", dust);

        var film = RectTransform.Create("Film", cameraObject.Transform).SceneObject;
        film.AddComponent<Canvas>().WorldCamera = cameraObject.RequireComponent<Camera>();
        // Does not take part in raycasts, so that touches are not caught by the film.
        film.Add(
            new RawImage
            {
                Texture = dust,
                Material = material,
                RaycastTarget = false,
            }
        );
        film.Add(new FilmEffects { FilmGrainMaterial = material, FrameRate = FLICKERS_PER_SECOND });
    }

    /// <summary>
    /// Five short strokes, each about one pixel wide, since a unit is some 28 to 32 pixels here.
    /// Their places keep half a unit from the left and right edges.
    /// </summary>
    private static void PaintDust(Painting canvas, Dice dice) =>
        canvas.Scatter(
            dice,
            5,
            0.5f,
            8.5f,
            (x, y) =>
                canvas.Line(
                    0.03f,
                    StageProps.Parchment.Alpha(0.1f),
                    (x, y),
                    (x + dice.About(0.06f), y + dice.About(0.1f))
                )
        );
}
