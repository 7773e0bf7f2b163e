/*
 * Steps an Animator through two states, a short looping Idle and a one-second Swing that moves the
 * arm, and checks events, triggers and poses. The constructor builds the same controller for each
 * test, and a Listener on the animated object records the events by the methods they call. Tests
 * move time either with Advance on the animator or with Wait on the host.
 */
namespace Corvane.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Made before the constructor's body, which creates scene objects and needs a running host.
    /// </summary>
    private readonly HeadlessHost m_Host = new();
    private readonly Animator m_Animator;
    private readonly List<string> m_Events;
    private readonly Transform m_Arm;

    public AnimatorTests()
    {
        var idle = new AnimationClip
        {
            Length = 0.1f,
            IsLooping = true,
            Events = [new(0, "Once", IsOncePerEntry: true), new(0.05f, "Step")],
        };
        // The arm moves from 0 to 10 along X in one second, so its X reads as ten times the clip's
        // time.
        var swing = new AnimationClip
        {
            Length = 1,
            Events = [new(0.5f, "Strike"), new(1, "Done")],
            Tracks = [new("Arm", ChannelEnum.POSITION, [new(0, Vector4.Zero), new(1, Vector4.UnitX * 10)])],
        };
        AnimatorState[] states =
        [
            new()
            {
                Name = "Idle",
                Clip = idle,
                Transitions =
                [
                    new()
                    {
                        To = "Swing",
                        Conditions = [new("Swing")],
                        FadeSeconds = 0,
                    },
                ],
            },
            new()
            {
                Name = "Swing",
                Clip = swing,
                Transitions = [new() { To = "Idle", WaitsForEnd = true }],
            },
        ];
        var root = new SceneObject();
        m_Arm = new SceneObject("Arm", root.Transform).Transform;
        // The listener sits on the animator's own object, where the events look for methods of
        // their names.
        m_Events = root.AddComponent<Listener>().Events;
        m_Animator = root.Add(
            new Animator
            {
                Controller = new()
                {
                    Parameters = [new("Swing", ParameterTypeEnum.TRIGGER)],
                    Layers = [new() { States = [.. states] }],
                },
            }
        );
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_long_frame_loses_no_event_in_a_loop_or_at_the_end_of_a_clip()
    {
        // 0.28 s covers two full loops of 0.1 s and most of a third, so Step falls due at 0.05,
        // 0.15 and 0.25, while Once fires at entry alone.
        m_Animator.Advance(0.28f);
        m_Animator.SetTrigger("Swing");
        // One step of 5 s passes through the whole Swing and back into Idle; no event of the new
        // Idle is expected within it.
        m_Animator.Advance(5);

        Assert.Equal(["once", "step", "step", "step", "strike", "done"], m_Events);
        Assert.Equal("Idle", m_Animator.GetState().Name);
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_can_take_it()
    {
        m_Animator.SetTrigger("Swing");
        m_Host.Wait(0.5);
        // Set in mid-swing, where the way out asks for no trigger, so it stays set until Idle
        // takes it for a second swing.
        m_Animator.SetTrigger("Swing");
        m_Host.Wait(4);

        Assert.Equal(2, m_Events.Count(name => name == "done"));
        Assert.Equal(Vector3.Zero, m_Arm.LocalPosition);
    }

    [Fact]
    public void No_speed_holds_the_pose_and_switching_on_again_finds_new_bones()
    {
        m_Animator.SetTrigger("Swing");
        m_Host.Wait(0.25);
        m_Animator.Speed = 0;
        m_Host.Wait(2);
        Assert.Equal(2.5f, m_Arm.LocalPosition.X, 2);

        m_Animator.SceneObject.SetActive(false);
        // Destroyed at once, so that the new Arm is the one child of that name when the animator
        // is switched on again.
        m_Arm.DestroyNow();
        var newArm = new SceneObject("Arm", m_Animator.Transform).Transform;
        m_Animator.SceneObject.SetActive(true);
        m_Animator.Speed = 1;
        m_Animator.SetTrigger("Swing");
        m_Host.Wait(0.5);
        // Half a second gives 5, so the swing began anew; carried on from 0.25 s it would give
        // 7.5.
        Assert.Equal(5, newArm.LocalPosition.X, 2);
    }

    private sealed class Listener : Component
    {
        public List<string> Events { get; } = [];

        public void Once() => Events.Add("once");

        public void Step() => Events.Add("step");

        public void Strike() => Events.Add("strike");

        public void Done() => Events.Add("done");
    }
}
