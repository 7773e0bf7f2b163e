/*
 * Drives a RunMeter with an invented clock, one frame for each call, and checks the summary line
 * that it returns when a run ends. The local function Show moves the clock on before each call, so
 * its frames must be fed in order.
 */
namespace Corvane.Pallor.Desktop.Tests;

public sealed class RunMeterTests
{
    private const double FRAME = 1.0 / Time.FRAMES_PER_SECOND;

    [Fact]
    public void A_run_is_summed_up_once_it_ends_from_the_end_of_its_countdown_and_the_next_starts_afresh()
    {
        var meter = new RunMeter();
        double now = 0;
        string? Show(bool isRunOn, float share, double after = FRAME, bool effects = true) =>
            meter.Take(now += after, isRunOn, share, effects);

        // The menu and the countdown do not count, however slow.
        Assert.Null(Show(isRunOn: false, share: 0.1f, after: 0.5));
        // The first frame with the run on starts the count but is itself left out.
        Assert.Null(Show(isRunOn: true, share: 0.1f, after: 0.5));
        for (int frame = 0; frame < 59; frame++)
            Assert.Null(Show(isRunOn: true, share: 0.5f, effects: false));
        Assert.Null(Show(isRunOn: true, share: 1, after: 0.05));
        for (int frame = 0; frame < 59; frame++)
            Assert.Null(Show(isRunOn: true, share: 1));

        // The counted 119 frames take 2.017 s, so fps is 59.0; picture is 89.5 / 119 and effects
        // 60 / 119. The closing 2 s are left out.
        string? line = Show(isRunOn: false, share: 1, after: 2);
        Assert.EndsWith("fps=59.0 picture=0.75 effects=0.50 over_33ms=1", line);
        Assert.Null(Show(isRunOn: false, share: 1));

        Assert.Null(Show(isRunOn: true, share: 1));
        for (int frame = 0; frame < 30; frame++)
            Assert.Null(Show(isRunOn: true, share: 1, after: 0.03));
        Assert.EndsWith("fps=33.3 picture=1.00 effects=1.00 over_33ms=0", Show(isRunOn: false, share: 1));
    }
}
