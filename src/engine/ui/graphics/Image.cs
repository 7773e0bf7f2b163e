namespace Corvane.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageTypeEnum
{
    SIMPLE,

    /// <summary>The sprite's borders keep their size and its middle stretches.</summary>
    SLICED,

    /// <summary>The sprite repeats at its own size.</summary>
    TILED,

    /// <summary>Only a share is drawn; a straight fill slices a sprite that has borders.</summary>
    FILLED,
}

/// <summary>Where a filled image starts; the round fills start at the top.</summary>
public enum FillMethodEnum
{
    FROM_LEFT,
    FROM_RIGHT,
    FROM_BOTTOM,
    FROM_TOP,
    CLOCKWISE,
    COUNTERCLOCKWISE,
}

/// <summary>Draws a sprite, or without one a plain rectangle of its colour.</summary>
public class Image : Graphic, ILayoutSource
{
    [field: Stored]
    public Sprite? Sprite
    {
        get;
        set
        {
            SetLayoutValue(ref field, value);
            SetMaterialDirty();
        }
    }

    [field: Stored]
    public ImageTypeEnum Type
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    [field: Stored]
    public FillMethodEnum FillMethod
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    [field: Stored]
    public float FillAmount
    {
        get;
        set => SetMeshValue(ref field, Maths.Clamp01(value));
    } = 1;

    /// <summary>Shrinks the sprite on one axis, towards the pivot, so that it keeps its shape.</summary>
    [field: Stored]
    public bool PreserveAspect
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    /// <summary>Scales the borders of a sliced sprite and the tiles of a tiled one.</summary>
    [field: Stored]
    public float DetailScale
    {
        get;
        set => SetMeshValue(ref field, value);
    } = 1;

    /// <summary>Drawn in place of the sprite while a control is pressed or disabled.</summary>
    internal Sprite? OverrideSprite
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    private float ReferencePixelsPerUnit => Canvas?.ReferencePixelsPerUnit ?? Canvas.DEFAULT_PIXELS_PER_UNIT;

    private Vector2 NativeSize => (Sprite?.Size ?? default) * ReferencePixelsPerUnit;

    // A stretchable sprite has no size of its own to insist on.
    LayoutSize ILayoutSource.Measure(int axis) => new(0, Type == ImageTypeEnum.SIMPLE ? NativeSize[axis] : 0, 0);

    protected override void OnPopulateMesh(GraphicMesh mesh)
    {
        Sprite? sprite = OverrideSprite ?? Sprite;
        Rect rect = RectTransform.Rect;
        if (PreserveAspect && sprite != null && Type is ImageTypeEnum.SIMPLE or ImageTypeEnum.FILLED)
        {
            Vector2 size = sprite.Size * MathF.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
            rect = new Rect(rect.Min + (rect.Size - size) * RectTransform.Pivot, size);
        }

        float unitsPerPixel = DetailScale * ReferencePixelsPerUnit / (sprite?.PixelsPerUnit ?? 1);
        ImageShapes shapes = new(mesh, sprite, rect, unitsPerPixel);
        switch (Type)
        {
            case ImageTypeEnum.SLICED:
                shapes.AddSliced(rect);
                break;
            case ImageTypeEnum.TILED when sprite != null:
                shapes.AddTiles(sprite.Rect.Size * unitsPerPixel);
                break;
            case ImageTypeEnum.FILLED when FillMethod is FillMethodEnum.CLOCKWISE or FillMethodEnum.COUNTERCLOCKWISE:
                shapes.AddSector(FillAmount, FillMethod == FillMethodEnum.CLOCKWISE);
                break;
            case ImageTypeEnum.FILLED:
                shapes.AddSliced(FilledPart(rect));
                break;
            default:
                shapes.AddWhole();
                break;
        }
    }

    private Rect FilledPart(Rect rect) =>
        FillMethod switch
        {
            FillMethodEnum.FROM_LEFT => rect with { Width = rect.Width * FillAmount },
            FillMethodEnum.FROM_RIGHT => rect with { X = rect.XMax - rect.Width * FillAmount },
            FillMethodEnum.FROM_BOTTOM => rect with { Height = rect.Height * FillAmount },
            _ => rect with { Y = rect.YMax - rect.Height * FillAmount },
        };
}
