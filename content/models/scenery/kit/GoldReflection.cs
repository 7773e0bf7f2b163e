using Corvane.Pallor.Content.Packing;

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
                        canvas.Wash(
                            false,
                            (-1, "#FFB13B"),
                            (-0.82f, "#C97A16"),
                            (-0.62f, "#A35E14"),
                            (-0.48f, "#F5B836"),
                            (0.2f, "#FFD24F"),
                            (1, "#FFE98F")
                        );
                        canvas.Halo(0.9f, 0.1f, 0.5f, "#FFF3C0");
                        canvas.Halo(-0.38f, 0.45f, 0.55f, "#FFFBE0");
                        canvas.Oval(-0.38f, 0.45f, 0.16f, 0.13f, "#FFFFFF");
                    }
                )
            );
}
