namespace Corvane.Pallor.WholeGame.Tests.UIGame;

/// <summary>Every screen, dialog and card that the shots reach, laid out at a small and a large window.</summary>
public sealed class LayoutTests
{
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
}
