using static Corvane.Pallor.Content.Models.Outlines;

namespace Corvane.Pallor.Content.Models;

/// <summary>The colours of a painted backdrop, and of the light that falls from it.</summary>
/// <param name="Haze">The colour at the horizon, into which the scenery fades.</param>
/// <param name="IsDread">The moon scowls.</param>
public sealed record Sky(Ink Haze, Ink Middle, Ink Zenith, Ink Moon, Ink Tint, bool IsDread = false)
{
    /// <summary>The panorama in degrees; it goes three times round.</summary>
    private static readonly Rect s_Panorama = new(0, -12, 120, 60);

    /// <summary>Where the fading track ends, as the usual camera sees it.</summary>
    public const float HORIZON = -4.5f;

    /// <summary>The bearing that a run starts out looking at.</summary>
    public const float AHEAD = 60;

    private const float HAZE_STRENGTH = 0.88f;

    /// <summary>The hardest stage's night: blood red, with a little of the place's own colours left in it.</summary>
    public Sky Dread =>
        new(Haze.Mix("#8E2238", 0.85f), Middle.Mix("#47102E", 0.85f), "#160A1E", "#FFB38A", "#F2CCDE", true);

    /// <summary>The colour of a flat, from 0 (lost in the haze) to 1 (a silhouette).</summary>
    public Ink Distant(float nearness) => Haze.Mix(Middle.Darker(0.45f), nearness);

    public Material ToMaterial(string name, Action<Painting, Dice, Sky> paint)
    {
        Texture panorama = Painting.Make(
            name,
            2048,
            1024,
            s_Panorama,
            new Vector2(s_Panorama.Width, 0),
            (canvas, dice) =>
            {
                canvas.Wash(false, (HORIZON + 1, Haze), (6, Middle), (24, Zenith));
                paint(canvas, dice, this);
                canvas.Wash(false, (HORIZON - 0.5f, Haze), (HORIZON + 3.5f, Haze.Alpha(0)));
            }
        );
        panorama.Repeats = true;

        var material = new Material(Shader.Find(Shader.SKY)) { Name = name, MainTexture = panorama };
        material.SetColor(Shader.HAZE_COLOR, Haze.Alpha(HAZE_STRENGTH));
        material.SetColor(Shader.SCENERY_TINT, Tint);
        return material;
    }

    /// <summary>Pinpricks, and tin stars hung on strings.</summary>
    public void PaintStars(Painting canvas, Dice dice)
    {
        canvas.Scatter(
            dice,
            420,
            0,
            s_Panorama.Width,
            (x, y) =>
                canvas.Disc(
                    x,
                    y,
                    dice.Between(0.04f, 0.11f),
                    Moon.Alpha(Maths.InverseLerp(0, 9, y) * dice.Between(0.3f, 0.9f))
                )
        );
        for (float x = 2; x < s_Panorama.Width; x += dice.Between(4, 8))
        {
            (float y, float size) = (dice.Between(3.5f, 9) + dice.Pick(0, 0, 9, 17), dice.Between(0.4f, 0.75f));
            Hang(canvas, x, y);
            canvas.Halo(x, y, size * 3, Moon.Alpha(0.3f));
            canvas.Cutout(x, y, Star(5, size, size * 0.48f), "#FFE29A");
        }
    }

    /// <summary>A plywood moon with a face: asleep, or on the hardest stage wide awake.</summary>
    public void PaintMoon(Painting canvas, float x, float y, float r)
    {
        Ink line = Moon.Mix(Middle, 0.62f);
        Hang(canvas, x, y);
        canvas.Halo(x, y, r * 3.6f, Moon.Alpha(0.5f));
        canvas.Disc(x, y, r, Moon.Mix(Middle, 0.2f));
        canvas.Disc(x - r * 0.05f, y + r * 0.05f, r * 0.92f, Moon);
        foreach (
            (float dx, float dy, float size) in new[]
            {
                (-0.5f, 0.55f, 0.13f),
                (0.25f, 0.68f, 0.08f),
                (0.6f, 0.42f, 0.1f),
                (-0.2f, -0.72f, 0.07f),
            }
        )
            canvas.Disc(x + dx * r, y + dy * r, size * r, line.Alpha(0.25f));
        foreach (float side in new[] { -1f, 1f })
        {
            float eye = x + side * r * 0.36f;
            canvas.Oval(x + side * r * 0.56f, y - r * 0.22f, r * 0.17f, r * 0.11f, "#FF8A8A55");
            if (IsDread)
                canvas.Cutout(
                    eye,
                    y,
                    [(-side * r * 0.2f, 0), (side * r * 0.22f, r * 0.3f), (side * r * 0.16f, -r * 0.04f)],
                    Zenith
                );
            else
                canvas.Line(r * 0.055f, line, Arc(eye, y + r * 0.16f, r * 0.17f, 200, 340));
        }
        if (IsDread)
            canvas.Cutout(
                x,
                y,
                [
                    .. Arc(0, 0, r * 0.66f, 205, 335, 8),
                    .. Enumerable.Range(1, 7).Select(i => (r * (0.6f - i * 0.15f), -r * (i % 2 == 0 ? 0.3f : 0.45f))),
                ],
                Zenith
            );
        else
            canvas.Line(r * 0.055f, line, Arc(x, y - r * 0.16f, r * 0.26f, 220, 320));
    }

    /// <summary>Cut-out clouds on strings.</summary>
    public void PaintClouds(Painting canvas, Dice dice, Ink ink)
    {
        for (float x = 4; x < s_Panorama.Width - 4; x += dice.Between(9, 15))
        {
            (float y, float size) = (dice.Between(1.5f, 6) + dice.Pick(0, 0, 0, 11), dice.Between(0.8f, 1.35f));
            Hang(canvas, x - size * 1.6f, y);
            Hang(canvas, x + size * 1.6f, y);
            foreach ((float drop, Ink layer) in new[] { (0, ink.Mix(Moon, 0.35f)), (0.16f, ink) })
            {
                canvas.Box(x - size * 3.4f, y - drop - size * 0.5f, size * 6.8f, size, layer, size / 2);
                canvas.Disc(x - size * 1.6f, y - drop + size * 0.4f, size * 0.85f, layer);
                canvas.Disc(x, y - drop + size * 0.8f, size * 1.25f, layer);
                canvas.Disc(x + size * 1.7f, y - drop + size * 0.35f, size * 0.8f, layer);
            }
        }
    }

    /// <summary>A row of rolling hills or swells all the way round.</summary>
    public void PaintRidge(Painting canvas, float nearness, Func<float, float> height) =>
        canvas.Cutout(
            0,
            0,
            [
                (-0.2f, s_Panorama.Y),
                .. Enumerable.Range(-1, 603).Select(i => (i * 0.2f, height(i * 0.2f * MathF.Tau / s_Panorama.Width))),
                (120.2f, s_Panorama.Y),
            ],
            Distant(nearness)
        );

    private void Hang(Painting canvas, float x, float y) =>
        canvas.Line(0.05f, Moon.Alpha(0.22f), (x, y), (x, s_Panorama.YMax));
}
