/*
 * Paints a small square picture, with the ball's centre at the origin and its edge at 1, and puts
 * it into the gold library as a PNG.
 */
namespace Corvane.Pallor.Content.Models;

/// <summary>The theatre as a ball of polished gold reflects it: what gilded things are coloured by.</summary>
internal sealed class GoldReflection : IContentSource
{
    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Library("LibraryGoldMaterial")
            .Add(
                "GoldReflection.png",
                Painting.Make(
                    "GoldReflection",
                    128,
                    128,
                    new Rect(-1, -1, 2, 2),
                    new Vector2(4, 0),
                    (canvas, _) =>
                    {
                        // Goes first, as it covers the whole canvas; the patches after it are laid
                        // over one another in turn, so their order shows. The repeat of 4 is twice
                        // the picture's width, which puts the copies of each patch outside it: the
                        // one at 0.98 would come again at -3.02.
                        canvas.Wash(
                            false,
                            (-1, "#FFB13B"),
                            (-0.85f, "#B86A14"),
                            (-0.68f, "#9C5410"),
                            (-0.52f, "#E8AA24"),
                            (0.2f, "#FFC93A"),
                            (1, "#FFE07A")
                        );
                        canvas.Oval(0.68f, -0.15f, 0.17f, 0.75f, "#A35A12C0");
                        canvas.Oval(-0.92f, -0.1f, 0.12f, 0.6f, "#B86A14A0");
                        canvas.Halo(0.98f, 0.1f, 0.35f, "#FFF3C0");
                        canvas.Halo(-0.4f, 0.2f, 0.6f, "#FFF0A8");
                        canvas.Oval(-0.45f, 0.05f, 0.08f, 0.62f, "#FFFBE0");
                    }
                )
            );
}
