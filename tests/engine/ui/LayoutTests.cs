/*
 * Checks the sizes and positions that anchors and layout components give to elements. Each test
 * builds a small tree and reads its rectangles at once, without stepping a frame, so a layout has
 * to be current whenever it is read.
 */
namespace Corvane.Engine.Tests.UI;

public sealed class LayoutTests : InterfaceTest
{
    [Fact]
    public void Anchors_pivot_and_offsets_place_an_element_with_y_up()
    {
        var bar = Box(Root, 0, 0);
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new(0, 1), new(1, 1), new(0, 1));
        bar.SetOffsets(new(40, -220), new(-40, -20));

        // The width is 1080 - 40 - 40 and the height 220 - 20. The pivot is the top left corner,
        // at 40 - 540 = -500 and 960 - 20 = 940 from the canvas centre. Screen values are halved:
        // the lower edge is (1920 - 220) / 2 = 850.
        Assert.Equal(new Rect(0, -200, 1000, 200), bar.Rect);
        Assert.Equal(new Vector3(-500, 940, 0), bar.Position);
        Assert.Equal(new Rect(20, 850, 500, 100), bar.ScreenRect);

        bar.LocalPosition = new Vector3(0, 0, 5);
        Assert.Equal((new Vector2(540, -960), 5f), (bar.AnchoredPosition, bar.LocalPosition.Z));
    }

    [Fact]
    public void Sizes_are_valid_straight_after_instantiation_also_while_inactive()
    {
        var template = SceneObject.CreateTemplate<RectTransform>("List").RectTransform;
        (template.AnchorMin, template.AnchorMax, template.SizeDelta) = (new(0, 1), new(1, 1), Vector2.Zero);
        var grid = Add<GridLayoutGroup>(template);
        (grid.CellSize, grid.Spacing, grid.Padding) = (new(500, 300), new(20, 10), new Padding(30));
        Add<ContentSizeFitter>(template).FitHeight = true;
        for (int i = 0; i < 3; i++)
            Box(template, 1, 1);
        template.SceneObject.SetActive(false);

        // Without a parent it has no width, so its cells stand in one column.
        Assert.Equal(980, template.Instantiate().Rect.Height);

        var list = template.Instantiate(Root);
        // The inner width of 1020 holds two cells and a gap, 500 + 20 + 500, so three cells take
        // two rows: 60 + 2 x 300 + 10 = 670.
        Assert.Equal(new Vector2(1080, 670), list.Rect.Size);

        list.GetChild(0).SceneObject.SetActive(false);
        Assert.Equal(360, list.Rect.Height);
        // An inactive child takes no cell, so the third child is now second in the row, centred at
        // 30 + 500 + 20 + 250 = 800.
        Assert.Equal(new Vector2(800, -180), ((RectTransform)list.GetChild(2)).AnchoredPosition);
    }

    [Theory]
    [InlineData(1000, 200, 780)]
    [InlineData(520, 200, 300)]
    [InlineData(320, 150, 150)]
    public void A_row_shares_out_spare_room_and_shrinks_towards_minimums(float width, float first, float second)
    {
        var row = Add<HorizontalLayoutGroup>(Box(Root, width, 100));
        (row.Spacing, row.ControlChildWidth) = (20, true);
        LayoutElement fixedPart = Add<LayoutElement>(Box(row, 1, 1)),
            flexiblePart = Add<LayoutElement>(Box(row, 1, 1));
        (fixedPart.MinWidth, fixedPart.PreferredWidth) = (100, 200);
        (flexiblePart.PreferredWidth, flexiblePart.FlexibleWidth) = (300, 1);

        // At 1000 the spare 480 go to the flexible part. At 320 the 300 left beside the gap lie
        // halfway between the minimums (100 + 0) and the preferred widths (200 + 300), so each
        // part gets 150.
        Assert.Equal((first, second), (fixedPart.RectTransform.Rect.Width, flexiblePart.RectTransform.Rect.Width));
    }

    [Fact]
    public void A_column_follows_the_wrapped_height_of_its_text()
    {
        var column = Add<VerticalLayoutGroup>(Box(Root, 300, 0));
        column.ControlChildWidth = column.ControlChildHeight = true;
        Add<ContentSizeFitter>(column).FitHeight = true;
        var label = Label(column, "one", 1, 1);
        Assert.Equal(48, column.RectTransform.Rect.Height, 0.01f);

        label.Text = "several words that need three lines";
        Assert.Equal(144, column.RectTransform.Rect.Height, 0.01f);
    }
}
