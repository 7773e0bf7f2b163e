/*
 * Adds a single quad placed by the sprite's pivot, with flipping done through a negative width.
 */
namespace Corvane.Engine.Rendering;

/// <summary>Draws a sprite in the world, visible from both sides.</summary>
public sealed class SpriteRenderer : QuadRenderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;

    protected internal override bool HasContent => Sprite != null && Color.A > 0;

    protected override Bounds LocalBounds =>
        Sprite == null
            ? default
            : new Bounds(new Vector3((new Vector2(0.5f) - Sprite.Pivot) * Size, 0), new Vector3(Sprite.Size, 0));

    private Vector2 Size => Sprite!.Size * new Vector2(FlipX ? -1 : 1, 1);

    protected override void Fill(QuadBatch batch)
    {
        Vector2 size = Size;
        // With a pivot X of 0.25 and a width of 4 the quad runs from -1 to 3; flipped, from 1 to
        // -3, mirrored about the pivot.
        Vector2 corner = -Sprite!.Pivot * size;
        batch.Add(Sprite.Texture, new Rect(corner.X, corner.Y, size.X, size.Y), Sprite.Uv, Color);
    }
}
