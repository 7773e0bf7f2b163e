/*
 * Checks how a scroll view moves its content under drags, flings, overshoots and the wheel. List
 * builds a vertical view of 800 x 1000 units whose content hangs from the top, so
 * AnchoredPosition.Y is zero at the top and grows as the list scrolls down. Tests drag in pixels,
 * two units each, then let time pass and read the position or the velocity.
 */
namespace Corvane.Engine.Tests.UI;

public sealed class ScrollRectTests : InterfaceTest
{
    [Theory]
    [InlineData(3000, 1)]
    [InlineData(1000, 0)]
    [InlineData(400, 0)]
    public void The_top_reads_one_unless_the_content_fits(float contentHeight, float expected)
    {
        var list = List(contentHeight);
        list.VerticalNormalizedPosition = 1;

        Assert.Equal(expected, list.VerticalNormalizedPosition);
        Assert.Equal(Vector2.Zero, list.Content.AnchoredPosition);
    }

    [Fact]
    public void A_fling_glides_in_units_a_second_and_stops_at_exactly_zero()
    {
        var list = List(9000);

        Drag(list, new Vector2(0, 200), frames: 20);
        // The drag moves 10 pixels, or 20 units, a frame, which makes 1200 units a second at 60
        // frames.
        Assert.InRange(list.Velocity.Y, 1100, 1200);
        Host.Wait(5);

        Assert.Equal(Vector2.Zero, list.Velocity);
        // The drag accounts for 400 units at most, and the rest is the glide.
        Assert.InRange(list.Content.AnchoredPosition.Y, 950, 1010);
    }

    [Fact]
    public void A_flick_within_one_slow_frame_still_glides()
    {
        var list = List(9000);

        InputQueue.PointerDown(list.RectTransform.ScreenCenter);
        InputQueue.PointerUp(list.RectTransform.ScreenCenter + new Vector2(0, 100));
        // Press and release fall into the same frame of 0.1 seconds, so the speed has to come from
        // the release position alone.
        Host.StepBy(0.1);

        Assert.True(list.Velocity.Y > 500);
    }

    [Fact]
    public void An_overshoot_is_resisted_and_returns_exactly_to_the_end()
    {
        var list = List(3000);

        Drag(list, new Vector2(0, -200), pauseFrames: 30);
        // The pointer went 400 units past the top, but the content follows only part of the way.
        Assert.InRange(list.Content.AnchoredPosition.Y, -250, -100);
        Host.Wait(2);

        Assert.Equal((Vector2.Zero, Vector2.Zero), (list.Velocity, list.Content.AnchoredPosition));
    }

    [Fact]
    public void A_drag_cancels_the_click_of_a_child_even_in_a_group_that_is_not_interactable()
    {
        var list = List(3000);
        // Content 3000 high has its centre 1500 below the top, so y = 1000 puts the button 500
        // below it, in the middle of the view.
        var button = Control<Button>(list.Content, y: 1000);
        int clicks = 0;
        button.OnClick += () => clicks++;

        // Moving 20 pixels ends the drag still on the button, so only the drag itself can cancel
        // the click. The long pause takes away the speed that would carry the list further.
        Drag(button, new Vector2(0, 20), pauseFrames: 60);
        Add<CanvasGroup>(list).Interactable = false;
        Drag(button, new Vector2(0, 20), pauseFrames: 60);

        Assert.Equal(0, clicks);
        Assert.InRange(list.Content.AnchoredPosition.Y, 40, 80);
    }

    [Fact]
    public void Nested_views_take_the_drags_and_the_wheel_of_their_own_axis()
    {
        var page = List(3000);
        var gallery = Add<ScrollRect>(Add<HitArea>(Box(page.Content, 800, 400, 0, 1000)));
        (gallery.Content, gallery.Vertical) = (Box(gallery, 3000, 400), false);

        // The drag is mostly sideways, so the gallery takes it whole and the page ignores its 12
        // pixels of height.
        Drag(gallery, new Vector2(-120, 12), pauseFrames: 60);
        Assert.Equal((-240, 0), (MathF.Round(gallery.Content.AnchoredPosition.X), page.Content.AnchoredPosition.Y));

        Drag(gallery, new Vector2(12, 120), pauseFrames: 60);
        InputQueue.Wheel(gallery.RectTransform.ScreenCenter, new Vector2(0, -100));
        Host.Wait(1);
        // Zero is the bottom of the page, reached by the wheel although the pointer is over the
        // gallery.
        Assert.Equal((-240, 0), (MathF.Round(gallery.Content.AnchoredPosition.X), page.VerticalNormalizedPosition));
    }

    private ScrollRect List(float contentHeight)
    {
        var list = Add<ScrollRect>(Add<HitArea>(Box(Root, 800, 1000)));
        (list.Content, list.Horizontal) = (Box(list, 800, contentHeight), false);
        list.Content.AnchorMin = list.Content.AnchorMax = list.Content.Pivot = new Vector2(0.5f, 1);
        return list;
    }
}
