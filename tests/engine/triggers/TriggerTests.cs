/*
 * Moves a small sphere against a thin box and counts the OnTriggerEnter calls that arrive. Both
 * start at the origin, so they overlap in the first step unless a test moves the shot beforehand.
 */
namespace Corvane.Engine.Tests.Triggers;

public sealed class TriggerTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly Counter m_Target;
    private readonly SphereCollider m_Shot;

    public TriggerTests()
    {
        m_Target = new SceneObject().AddComponent<Counter>();
        m_Target.SceneObject.AddComponent<Body>();
        // The box sits on a child while Counter is on the parent beside the Body, so a contact has
        // to reach the parent to be counted.
        new SceneObject("Volume", m_Target.Transform).Add(new BoxCollider { Size = new(1, 1, 0.1f) });
        m_Shot = new SceneObject { Layer = 1 }.Add(new SphereCollider { Radius = 0.1f });
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void An_overlap_reports_once_and_again_when_a_volume_is_switched_on_in_it()
    {
        m_Host.Step(3);
        Assert.Equal(1, m_Target.Count);

        m_Shot.Enabled = false;
        // No frame passes between off and on, yet the overlap must be reported anew.
        m_Shot.Enabled = true;
        m_Host.Step(3);
        Assert.Equal(2, m_Target.Count);
    }

    [Fact]
    public void Shifting_the_whole_world_is_no_new_contact()
    {
        m_Host.Step();
        m_Shot.Transform.Position = m_Target.Transform.Position = new(0, 0, -10);
        m_Host.Step(2);

        Assert.Equal(1, m_Target.Count);
    }

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(0.7f, true, 0)]
    [InlineData(0, false, 0)]
    public void A_fast_shot_hits_a_thin_volume_in_its_way(float x, bool layersCollide, int hits)
    {
        TriggerWorld.SetLayersCollide(0, 1, layersCollide);
        // The shot stands at -2.2, -0.7, 0.8 and 2.3, while it touches the box only within 0.05 +
        // 0.1 = 0.15 of the centre, so a hit must come from the path between two frames. At x 0.7
        // it passes beside the box, whose reach is 0.5 + 0.1 = 0.6.
        for (float z = -2.2f; z < 3; z += 1.5f)
        {
            m_Shot.Transform.Position = new(x, 0, z);
            m_Host.Step();
        }

        Assert.Equal(hits, m_Target.Count);
    }

    [Theory]
    [InlineData(1, -10, 1)]
    [InlineData(8, 0, 0)]
    public void A_shot_hits_also_while_the_world_is_shifted_but_a_volume_that_is_put_elsewhere_does_not(
        float reach,
        float shift,
        int hits
    )
    {
        m_Shot.Transform.Position = new(0, 0, -reach);
        m_Host.Step();

        m_Target.Transform.Position = new(0, 0, shift);
        // With reach 1 and shift -10 the shot goes from 1 before the box to 1 behind it, measured
        // from the box, and must hit. With reach 8 and no shift it jumps 16 units in one frame,
        // which must not count.
        m_Shot.Transform.Position = new(0, 0, shift + reach);
        m_Host.Step();

        Assert.Equal(hits, m_Target.Count);
    }

    private sealed class Counter : Component
    {
        public int Count { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Count++;
    }
}
