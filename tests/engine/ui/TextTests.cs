/*
 * Checks how labels measure, shrink and draw rich text. Most tests compare widths with each other
 * through WidthOf, so they do not depend on the exact metrics of the test font. The drawing test
 * looks at the vertices of a whole frame and therefore puts only one label on the screen.
 */
namespace Corvane.Engine.Tests.UI;

public sealed class TextTests : InterfaceTest
{
    [Theory]
    [InlineData("<color=#888>Soup</color>", "Soup", 1)]
    [InlineData("<color=#FF4400>So</color>up", "Soup", 1)]
    [InlineData("<size=85%>Soup</size>", "Soup", 0.85f)]
    [InlineData("Soup \n", "Soup", 1)]
    public void Tags_and_trailing_space_take_no_room(string text, string plain, float scale) =>
        Assert.Equal(WidthOf(plain) * scale, WidthOf(text), 0.01f);

    [Fact]
    public void Unknown_tags_are_text_and_pairs_are_kerned()
    {
        Assert.True(WidthOf("<soup>") > WidthOf("soup"));
        // The pair must be narrower by more than one unit, so a rounding difference cannot pass
        // for kerning.
        Assert.True(WidthOf("AV") < WidthOf("A") + WidthOf("V") - 1);
    }

    [Fact]
    public void Best_fit_shrinks_a_word_in_place_of_breaking_it_and_stops_at_its_minimum()
    {
        var label = Label(Root, "Marionette", WidthOf("Marionette") * 0.75f, 500);
        Assert.True(label.IsOverflowing);

        label.BestFit = true;
        // The box has three quarters of the width the word needs at the default size of 40, hence
        // 30.
        Assert.Equal((30, false), (MathF.Round(label.RenderedFontSize), label.IsOverflowing));

        label.Text = "Marionettes everywhere";
        label.MinFontSize = 36;
        // The longer word would need less than 30, so the size stops at 36 and the text overflows.
        Assert.Equal((36, true), (label.RenderedFontSize, label.IsOverflowing));
    }

    [Fact]
    public void Letters_are_drawn_inside_the_measured_bounds_in_their_own_colours()
    {
        var label = Label(Root, "H<color=#F00>H</color>", 600, 300);
        (label.Alignment, label.Color) = (AlignmentEnum.UPPER_RIGHT, new Color(0, 0, 1));

        var corners = Draw();

        Assert.Equal(new Vector2(300, 150), Vector2.Round(label.RenderedBounds.Max));
        Vector2 min = label.RectTransform.LocalToScreen(label.RenderedBounds.Min),
            max = label.RectTransform.LocalToScreen(label.RenderedBounds.Max);
        // One pixel of margin on each side allows for glyph edges.
        var bounds = Rect.FromMinMax(min - Vector2.One, max + Vector2.One);
        Assert.All(corners, corner => Assert.True(bounds.Contains(corner.Position.AsVector2())));
        // Distinct keeps the order of first appearance, so the blue letter has to be drawn before
        // the red one.
        Assert.Equal(
            [new Color(0, 0, 1), Color.Red],
            corners.Select(corner => PackedColor.Unpack(corner.Color)).Distinct()
        );
    }

    private float WidthOf(string text) => Label(Root, text, 1, 1).PreferredWidth;
}
