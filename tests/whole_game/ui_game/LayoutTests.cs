namespace Corvane.Pallor.WholeGame.Tests.UIGame;

/// <summary>Every screen, dialog and card that the shots reach, laid out at a small and a large window.</summary>
public sealed class LayoutTests
{
    private static readonly Font s_Font = Font.FromFile(Path.Combine(AppContext.BaseDirectory, "TestFont.otf"));

    public static TheoryData<string, int, int> Screens()
    {
        var screens = new TheoryData<string, int, int>();
        foreach (string family in ShotsCommand.Families)
        {
            screens.Add(family, 540, 960);
            screens.Add(family, 1080, 1920);
        }
        return screens;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_runs_together_is_covered_cut_off_or_set_unevenly(string family, int width, int height)
    {
        var faults = ShotsCommand.Review(family, new LaunchSetup { Width = width, Height = height });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_control_over_a_text_is_told_of_whether_it_hides_the_text_in_part_or_whole()
    {
        using var host = new HeadlessHost();
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<Canvas>();
        Label(canvas, "7,500", 300);
        Label(canvas, "Every can counts double!", -300);
        Label(canvas, "Free Tallow Soup", 0);
        // One button over the whole of the price, which it hides from the player, one over the foot of the line below.
        Cover(canvas, 300, 700);
        Cover(canvas, -300 + 40, 400);
        host.Step();

        var faults = LayoutCheck.Review();
        Assert.Contains(
            faults,
            fault => fault.StartsWith("is covered by", StringComparison.Ordinal) && fault.Contains("7,500")
        );
        Assert.Contains(
            faults,
            fault => fault.StartsWith("is covered by", StringComparison.Ordinal) && fault.Contains("double")
        );
        Assert.DoesNotContain(faults, fault => fault.Contains("Free Tallow Soup"));

        static void Label(RectTransform parent, string text, float y)
        {
            var label = RectTransform.Create("Label", parent);
            (label.SizeDelta, label.AnchoredPosition) = (new Vector2(600, 60), new Vector2(0, y));
            var graphic = label.SceneObject.AddComponent<TextLabel>();
            (graphic.Font, graphic.Text, graphic.FontSize) = (s_Font, text, 42);
        }

        // An opaque button, a quarter as high as it is wide, centred across the canvas.
        static void Cover(RectTransform parent, float y, float side)
        {
            var arrow = RectTransform.Create("Arrow", parent);
            (arrow.SizeDelta, arrow.AnchoredPosition) = (new Vector2(side, side / 4), new Vector2(0, y));
            arrow.SceneObject.AddComponent<Image>();
            arrow.SceneObject.AddComponent<Button>();
        }
    }
}
