/*
 * Drives a content manager through showing, replacing and destroying screens, while TestScreen
 * notes in Steps which of its hooks were called. A played-in screen that is replaced holds its
 * successor back until its play-out ends, which a test triggers with FinishPlayOut. A screen that
 * is still loading is disposed without being played in or out.
 */
namespace Vellum.Tests.Framework;

public sealed class ScreenTests : IDisposable
{
    private const string GROUP = "VIEW";

    private readonly FrameworkRig m_Rig = new();
    private readonly ContentManager m_Screens = new();
    private readonly ContentGroup m_Group;

    public ScreenTests() => m_Group = m_Screens.CreateNewContentGroup(ContentGroupDataVO.Create(GROUP));

    public void Dispose() => m_Rig.Dispose();

    [Fact]
    public void The_last_screen_asked_for_starts_to_load_in_the_frame_in_which_the_old_one_has_played_out()
    {
        var first = Show();
        m_Rig.Settle();
        var content = first.RequireContent<PlainContent>();
        // Without forceShow, a request is ignored while the group already shows a screen.
        var ignored = m_Screens.Show(new TestScreen());
        Assert.Equal(ContentState.PlayedIn, first.State);

        // Both have to wait for the first screen; the later request displaces the earlier one,
        // whose steps stay empty.
        var (dropped, last) = (Show(), Show());
        m_Rig.Settle();
        Assert.Empty(last.Steps);
        first.FinishPlayOut();
        // No frame is stepped in between: the load begins inside the FinishPlayOut call.
        Assert.Equal(["load"], last.Steps);

        m_Rig.Settle();
        Assert.Equal(["load", "content", "in", "ready", "out"], first.Steps);
        Assert.True(content.IsDestroyed);
        Assert.Empty(dropped.Steps.Concat(ignored.Steps));
        Assert.Equal(ContentState.PlayedIn, last.State);
    }

    /// <summary>
    /// The cases replace the screen one frame into a load that would succeed, and one and 30 frames
    /// into a load that fails.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 30)]
    public void A_screen_that_is_replaced_while_it_loads_gives_way_whether_its_load_ends_well_or_not(
        bool fails,
        int framesBeforeReplacing
    )
    {
        m_Rig.Publish("LibraryArt");
        if (fails)
            m_Rig.Server.Files.Clear();
        var loading = Show("LibraryArt");
        m_Rig.Host.Step(framesBeforeReplacing);

        var next = Show();
        m_Rig.Settle();

        Assert.True(loading.IsDisposed);
        // "load" or "content" may have been noted by then, but the screen must not have been
        // played in or out.
        Assert.Empty(loading.Steps.Intersect(["in", "out"]));
        Assert.Equal((next, ContentState.PlayedIn), (m_Group.ActiveController, next.State));
    }

    [Fact]
    public void Destroying_the_groups_disposes_their_screens_shown_or_loading()
    {
        var shown = Show();
        m_Rig.Settle();
        m_Screens.CreateNewContentGroup(ContentGroupDataVO.Create("OTHER"));
        // A second group lets this screen load while the first one stays shown.
        var loading = m_Screens.Show(new TestScreen("OTHER"));
        m_Rig.Host.Step(2);

        m_Screens.Dispose();
        m_Rig.Settle();

        Assert.True(shown.IsDisposed && loading.IsDisposed);
        Assert.Empty(SceneManager.FindActive<PlainContent>());
    }

    [Fact]
    public void A_group_that_would_show_several_screens_at_once_is_refused_when_it_is_made()
    {
        var error = Assert.Throws<NotSupportedException>(() =>
            m_Screens.CreateNewContentGroup(ContentGroupDataVO.Create("OTHER", ContentGroupMode.MULTIPLE))
        );
        Assert.Contains("several screens", error.Message);
    }

    private TestScreen Show(params string[] libraries) =>
        m_Screens.Show(new TestScreen(GROUP, libraries), forceShow: true);

    private sealed class TestScreen(string group = GROUP, string[]? libraries = null)
        : AbstractContentController(group, FrameworkRig.SCREEN, libraries)
    {
        public List<string> Steps { get; } = [];

        public void FinishPlayOut() => PlayOutComplete();

        protected override void PreloadContentHook(SequentialCommand sequence, LibraryHandle libraryHandle) =>
            Steps.Add("load");

        protected override void InitAfterPrefabLoadComplete() => Steps.Add("content");

        protected override void InitAfterPlayInComplete() => Steps.Add("ready");

        /// <summary>
        /// Does no more than take note, so that the screen stays until FinishPlayOut; PlayIn below
        /// completes at once.
        /// </summary>
        protected override void PlayOut() => Steps.Add("out");

        protected override void PlayIn()
        {
            Steps.Add("in");
            PlayInComplete();
        }
    }
}
