/*
 * Checks how GameTimer holds, resumes and cancels delayed calls. The constructor creates and
 * starts the timer on a headless host; a test then registers callbacks, moves time on with Wait
 * and reads the locals they changed. Dispose also clears the shared DeltaTimeManager, where tweens
 * are registered.
 */
namespace Corvane.Pallor.Tests.Run;

public sealed class GameTimerTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly GameTimer m_Clock;

    public GameTimerTests()
    {
        GameTimer.CreateInstance();
        m_Clock = GameTimer.Instance;
        m_Clock.Start();
    }

    public void Dispose()
    {
        m_Clock.Dispose();
        DeltaTimeManager.Instance.Dispose();
        m_Host.Dispose();
    }

    [Fact]
    public void A_pause_holds_delayed_calls_and_registered_tweens_where_they_are()
    {
        int calls = 0;
        float value = 0;
        m_Clock.DeltaTimeModifier = 0;
        m_Clock.CallLaterSeconds(1, () => calls++);
        DeltaTimeManager.RegisterTweener(Tween.To(() => value, next => value = next, 1, 1).SetEase(EaseEnum.LINEAR));

        foreach (var (modifier, seconds) in new[] { (1, 0.5), (0, 5) })
        {
            // Half a second runs, then five pass at modifier 0, so the tween must stop at 0.5 and
            // the one-second call stay pending.
            m_Clock.DeltaTimeModifier = modifier;
            m_Host.Wait(seconds);
        }
        Assert.Equal(0, calls);
        Assert.Equal(0.5, value, 0.05);

        m_Clock.DeltaTimeModifier = 1;
        m_Host.Wait(3);
        Assert.Equal((1, 1f), (calls, value));
    }

    [Fact]
    public void A_call_cancelled_earlier_in_the_same_tick_does_not_fire()
    {
        bool hasFired = false;
        uint second = GameTimer.UNSET_CALL_ID;
        // The lambda reads second when it runs, so it sees the id assigned just below.
        m_Clock.CallLaterSeconds(0.1f, () => m_Clock.CancelCall(second));
        second = m_Clock.CallLaterSeconds(0.1f, () => hasFired = true);

        m_Host.Wait(1);

        Assert.False(hasFired);
    }
}
