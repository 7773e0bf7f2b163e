namespace Corvane.Pallor.Content.Screens;

/// <summary>The roots, boxes, rows and pictures that screens are made of. Each call adds a child and returns it.</summary>
public static class Kit
{
    public const float SCREEN_WIDTH = 1080;
    public const float SCREEN_HEIGHT = 1920;

    /// <summary>The widest that a canvas gets, on a 3:4 window.</summary>
    public const float MAX_SCREEN_WIDTH = 1440;

    private const string ART_FOLDER = "kit/";

    /// <summary>A drawing of the art folder: one of the kit's by its name alone, any other by its path.</summary>
    public static Picture Art(string name) => Picture.Svg(name.Contains('/') ? name : ART_FOLDER + name);

    /// <summary>The root of a screen: a canvas, and the content component whose fields the layout fills.</summary>
    public static T Screen<T>(string name)
        where T : Component, new()
    {
        var root = Cell<Canvas>(name, SCREEN_WIDTH, SCREEN_HEIGHT);
        root.Attach<CanvasScaler>();
        return root.Attach<T>();
    }

    /// <summary>The root of a prefab that code puts into a screen.</summary>
    public static T Cell<T>(string name, float width, float height)
        where T : Component, new() =>
        SceneObject.CreateTemplate<RectTransform>(name).RectTransform.Size(width, height).Attach<T>();

    /// <summary>An empty element, which covers its parent until it is placed.</summary>
    public static RectTransform Box(this Component parent, string name) =>
        RectTransform.Create(name, parent.Transform).Fill();

    /// <summary>A box that fades and takes input as one.</summary>
    public static CanvasGroup Group(this Component parent, string name, float alpha = 1)
    {
        var group = parent.Box(name).Attach<CanvasGroup>();
        group.Alpha = alpha;
        return group;
    }

    /// <summary>A picture at its own size in the parent's middle, nine-sliced if it has margins. It takes no input.</summary>
    public static Image Image(this Component parent, Picture picture) =>
        parent.Box(picture.Name).At(0, 0, picture.Width, picture.Height).Painted(picture);

    public static Image Image(this Component parent, string art) => parent.Image(Art(art));

    /// <summary>A picture that keeps its shape within a square.</summary>
    public static Image Icon(this Component parent, string art, float size) => parent.Icon(Art(art), size);

    public static Image Icon(this Component parent, Picture picture, float size)
    {
        var image = parent.Image(picture).Size(size);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>An image that code gives its sprite, and that keeps that sprite's shape.</summary>
    public static Image Slot(this Component parent, string name, float width, float height)
    {
        var image = parent.Box(name).At(0, 0, width, height).Attach<Image>();
        (image.PreserveAspect, image.RaycastTarget) = (true, false);
        return image;
    }

    /// <summary>Gives the element itself a picture.</summary>
    public static Image Painted(this Component element, Picture picture)
    {
        var image = element.Attach<Image>();
        image.Sprite = picture.InterfaceSprite;
        image.Type = picture.Slice == Vector4.Zero ? ImageTypeEnum.SIMPLE : ImageTypeEnum.SLICED;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A plain colour over the whole parent. It takes no input.</summary>
    public static Image Wash(this Component parent, Color color, string name = "Wash")
    {
        var image = parent.Box(name).Attach<Image>().Tinted(color);
        image.RaycastTarget = false;
        return image;
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Makes a picture catch the pointer, so that nothing behind it does.</summary>
    public static T Blocking<T>(this T graphic)
        where T : Graphic
    {
        graphic.RaycastTarget = true;
        return graphic;
    }

    /// <summary>Centres its children side by side at their own sizes.</summary>
    public static HorizontalLayoutGroup Row(
        this Component parent,
        float gap = Gap.M,
        AlignmentEnum alignment = AlignmentEnum.MIDDLE_CENTER
    ) => parent.Box("Row").LaidOut<HorizontalLayoutGroup>(gap, alignment);

    /// <summary>Stacks its children from the top at their own sizes.</summary>
    public static VerticalLayoutGroup Column(
        this Component parent,
        float gap = Gap.M,
        AlignmentEnum alignment = AlignmentEnum.UPPER_CENTER
    ) => parent.Box("Column").LaidOut<VerticalLayoutGroup>(gap, alignment);

    /// <summary>Makes the element itself a row or a column.</summary>
    public static T LaidOut<T>(this Component element, float gap, AlignmentEnum alignment, Padding padding = default)
        where T : LinearLayoutGroup, new()
    {
        var layout = element.Attach<T>();
        (layout.Spacing, layout.ChildAlignment, layout.Padding) = (gap, alignment, padding);
        return layout;
    }

    public static GridLayoutGroup Grid(
        this Component parent,
        int columns,
        float cellWidth,
        float cellHeight,
        float gap = Gap.M
    )
    {
        var grid = parent.Box("Grid").Attach<GridLayoutGroup>();
        (grid.Columns, grid.CellSize, grid.Spacing) = (columns, new Vector2(cellWidth, cellHeight), new Vector2(gap));
        grid.ChildAlignment = AlignmentEnum.UPPER_CENTER;
        return grid;
    }
}
