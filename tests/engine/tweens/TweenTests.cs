/*
 * Plays tweens and sequences on a headless host and checks the value they leave and the callbacks
 * they fire. MoveTo drives m_Value linearly, so an expected value is a plain fraction of the way,
 * and Note makes callbacks that append to m_Calls, which thus keeps their order. Nothing plays
 * until the host steps or waits, so a sequence can be built up over several statements first.
 */
namespace Corvane.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly List<string> m_Calls = [];
    private float m_Value;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_start_value_is_read_when_the_tween_starts_inside_its_sequence()
    {
        Tween.Sequence().AppendInterval(1).AppendCallback(() => m_Value = 10).Append(MoveTo(20, 1));

        m_Host.Wait(1.5);

        // Halfway from 10 to 20. A start value read when the tween was made would be 0 and give 10
        // instead.
        Assert.Equal(15, m_Value, 2);
    }

    [Fact]
    public void What_has_no_length_completes_at_the_next_update_and_not_before()
    {
        MoveTo(3, 0).OnComplete(Note("tween"));
        Tween.Sequence().OnComplete(Note("empty"));
        Tween.Sequence().AppendCallback(Note("step")).Append(Tween.Sequence()).OnComplete(Note("outer"));
        Assert.Empty(m_Calls);

        m_Host.Step();

        Assert.Equal(["tween", "empty", "step", "outer"], m_Calls);
        Assert.Equal(3, m_Value);
    }

    [Fact]
    public void Completing_early_sets_end_values_in_order_and_skips_callback_steps()
    {
        var nested = Tween.Sequence().AppendCallback(Note("nested step")).Append(MoveTo(5, 1).SetRelative());
        var sequence = Tween
            .Sequence()
            .Append(MoveTo(10, 1))
            .AppendCallback(Note("step"))
            .Append(nested)
            .OnComplete(Note("complete"))
            .OnKill(Note("kill"));
        m_Host.Step();

        sequence.Complete();

        // The first tween ends at 10 and the relative one adds 5, so the nested tween must take
        // its start from the end value before it.
        Assert.Equal(15, m_Value);
        Assert.Equal(["complete", "kill"], m_Calls);
    }

    [Fact]
    public void A_sequence_killed_by_its_own_step_goes_no_further()
    {
        var sequence = Tween.Sequence().OnComplete(Note("complete"));
        // The last tween has no length, so it would set m_Value to 1 at once if the sequence ran
        // on after the kill.
        sequence.AppendCallback(() => sequence.Kill()).AppendCallback(Note("step")).Append(MoveTo(1, 0));

        m_Host.Wait(1);

        Assert.Empty(m_Calls);
        Assert.Equal(0, m_Value);
    }

    [Theory]
    [InlineData(LoopEnum.RESTART, 2.5f)]
    [InlineData(LoopEnum.YOYO, 7.5f)]
    public void A_looping_sequence_plays_again_or_backwards(LoopEnum type, float expected)
    {
        // A round lasts one second, so 3.25 seconds end a quarter into the fourth. RESTART is then
        // at 2.5 on the way up, while YOYO runs that round backwards and is at 7.5.
        Tween.Sequence().Append(MoveTo(5, 0.5f)).Append(MoveTo(10, 0.5f)).SetLoops(Tween.ENDLESS, type);

        m_Host.Wait(3.25);

        Assert.Equal(expected, m_Value, 2);
    }

    [Fact]
    public void An_endless_tween_keeps_its_sequence_playing()
    {
        var sequence = Tween.Sequence().AppendInterval(1).Append(MoveTo(10, 1).SetLoops(Tween.ENDLESS));

        m_Host.Wait(5.5);

        Assert.True(sequence.IsPlaying);
        // After the interval the tween has played for 4.5 seconds, four full rounds and half of
        // the fifth.
        Assert.Equal(5, m_Value, 2);
    }

    [Fact]
    public void A_destroyed_target_drops_its_tween()
    {
        var target = new SceneObject().Transform;
        var tween = target.TweenScale(2, 1).OnComplete(Note("complete"));

        target.SceneObject.Destroy();
        // Twice the tween's length, so a completion would have been noted by now.
        m_Host.Wait(2);

        Assert.False(tween.IsActive);
        Assert.Empty(m_Calls);
    }

    [Fact]
    public void A_first_step_made_in_an_update_runs_before_the_next_update()
    {
        new SceneObject().AddComponent<Ticker>().OnTick = () =>
        {
            m_Calls.Add("tick");
            Tween.Sequence().AppendCallback(Note("step")).AppendInterval(1);
        };

        m_Host.Step(2);

        // The second step is there after only two frames, so a sequence made in an update runs its
        // first step within that same frame.
        Assert.Equal(["tick", "step", "tick", "step"], m_Calls);
    }

    [Fact]
    public void Of_two_joined_tweens_on_one_value_the_later_wins()
    {
        Tween.Sequence().Append(MoveTo(10, 1)).Join(MoveTo(-10, 1));

        m_Host.Wait(0.5);

        // From a start of 0 the later tween is at -5 halfway. The range leaves room for a start
        // that the first tween has already nudged: from 0.17 it would be at about -4.92.
        Assert.InRange(m_Value, -5, -4.8f);
    }

    private Action Note(string call) => () => m_Calls.Add(call);

    private ValueTween<float> MoveTo(float end, float seconds) =>
        Tween.To(() => m_Value, value => m_Value = value, end, seconds).SetEase(EaseEnum.LINEAR);

    private sealed class Ticker : Component
    {
        public Action? OnTick;

        protected override void Update() => OnTick?.Invoke();
    }
}
