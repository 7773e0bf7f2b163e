/*
 * Steps a headless host frame by frame and checks when component hooks run, when destruction and
 * pausing take effect, and how a change of parent treats the world pose. The tests of hooks attach
 * a Recorder, which appends an entry to Calls for each hook, so one comparison checks both which
 * hooks ran and in what order.
 */
namespace Corvane.Engine.Tests.Scenes;

public sealed class FrameTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_clone_wakes_with_its_own_references_and_first_updates_in_the_next_frame()
    {
        var template = SceneObject.CreateTemplate("Root");
        var original = template.Add(new Recorder { Friend = new SceneObject("Child", template.Transform).Transform });
        Recorder? clone = null;
        // The clone is made in the middle of another component's update, and the null-coalescing
        // assignment keeps later frames from making a second one.
        new SceneObject().Add(new Recorder { OnUpdate = () => clone ??= original.Instantiate() });

        m_Host.Step();
        // The name Child shows that Friend was set before Awake ran.
        Assert.Equal(["awake Child", "enable"], clone!.Calls);
        Assert.Same(clone.Transform, clone.Friend!.Parent);

        m_Host.Step();
        Assert.Equal(["awake Child", "enable", "start", "update", "late"], clone.Calls);
        Assert.Empty(original.Calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_reaches_inactive_descendants()
    {
        var root = new SceneObject();
        var child = new SceneObject("Child", root.Transform).AddComponent<Recorder>();
        // This already records the disable, so the destruction later adds only its own entry and
        // no second disable.
        child.SceneObject.SetActive(false);

        root.Destroy();
        Assert.False(child.IsDestroyed);
        m_Host.Step();

        Assert.True(child.IsDestroyed);
        Assert.Equal(["awake ", "enable", "disable", "destroy"], child.Calls);
        Assert.Empty(SceneManager.RootObjects);
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on()
    {
        new SceneObject().Add(new Recorder { OnUpdate = () => throw new InvalidOperationException("broken") });
        var next = new SceneObject().AddComponent<Recorder>();

        m_Host.Step();

        Assert.Contains("broken", Assert.Single(m_Host.Errors));
        Assert.Contains("update", next.Calls);
    }

    [Fact]
    public void No_frame_runs_in_the_background_and_its_time_is_not_made_up_for()
    {
        var recorder = new SceneObject().AddComponent<Recorder>();

        Runtime.SetPaused(true);
        m_Host.Wait(5);
        Assert.Equal(["awake ", "enable", "pause True"], recorder.Calls);

        Runtime.SetPaused(false);
        m_Host.Step();
        // Had the five paused seconds been made up for, this delta would be far above one
        // sixtieth.
        Assert.Equal(1 / 60f, Time.UnscaledDeltaTime, 4);
    }

    [Fact]
    public void Moving_under_another_parent_can_keep_the_world_pose()
    {
        var parent = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 2, 3), new(0, 90, 0), new(2));
        var child = new SceneObject().Transform;
        child.Position = new(5, 2, 3);

        child.SetParent(parent);

        // The child lies 4 units along x from the parent, whose quarter turn makes that its
        // forward axis; the scale of 2 then halves the distance to 2.
        Assert.True(Vector3.Distance(new(0, 0, 2), child.LocalPosition) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.Forward, child.Forward) < 1e-4f);
        Assert.Equal(new(0.5f), child.LocalScale);
    }

    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = [];
        public Transform? Friend;
        public Action? OnUpdate;

        /// <summary>
        /// Without a Friend the entry keeps its trailing space, which the expected lists include.
        /// </summary>
        protected override void Awake() => Calls.Add($"awake {Friend?.Name}");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void Start() => Calls.Add("start");

        protected override void Update()
        {
            // Noted before OnUpdate is invoked, so that the entry is there even if the callback
            // throws.
            Calls.Add("update");
            OnUpdate?.Invoke();
        }

        protected override void LateUpdate() => Calls.Add("late");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");

        protected override void OnApplicationPause(bool isPaused) => Calls.Add($"pause {isPaused}");
    }
}
