/*
 * Checks which element hears a press, drag, release or key, and what it is told. Controls are
 * stacked on the same spot or set apart by a y offset, then input is sent through the helpers of
 * the base class. Buttons made by Listened write their names into m_Heard, so one list shows both
 * who was clicked and in what order. GestureRecorder does the same for raw pointer events, keeping
 * the path from press to release.
 */
namespace Corvane.Engine.Tests.UI;

public sealed class PointerTests : InterfaceTest
{
    private readonly List<string> m_Heard = [];

    [Fact]
    public void A_click_within_one_frame_goes_to_the_frontmost_control()
    {
        Button front = Listened(AddCanvas(sortingOrder: 5), "front"),
            earlier = Listened(Root, "earlier"),
            later = Listened(Root, "later");
        Click(front);
        front.SceneObject.SetActive(false);
        // The inactive button only lends its position here: all three share the centre of the
        // screen, so the click falls through to the last sibling on the lower canvas.
        Click(front);
        earlier.Transform.SetAsLastSibling();
        Click(later);

        Assert.Equal(["front", "later", "earlier"], m_Heard);
    }

    [Fact]
    public void A_release_elsewhere_goes_to_the_pressed_element_and_is_no_click()
    {
        var button = Listened(Root, "click");
        var area = Control<GestureRecorder>(Root, y: 400);

        // The two controls are 400 units, or 200 pixels, apart, so each drag is released on top of
        // the other control.
        Drag(button, new Vector2(0, 200));
        Drag(area, new Vector2(0, -200));

        Assert.Empty(m_Heard);
        Assert.Equal(new Vector2(0, -200), Assert.Single(area.Gestures));
    }

    [Fact]
    public void Groups_and_masks_decide_what_takes_input()
    {
        Listened(Root, "behind");
        var group = Add<CanvasGroup>(Box(Root, 50, 50, 0, 300));
        // The offset of -300 undoes the group's 300, which puts the button over "behind" but
        // outside the group's own 50 x 50 box. That is why the RectMask added later cuts it off
        // from input.
        var button = Listened(group, "inside", y: -300);

        group.Interactable = false;
        Click(button);
        // A group that is not interactable still blocks: the click reaches neither its button nor
        // the one behind.
        Assert.Empty(m_Heard);
        Assert.Equal(SelectionStateEnum.NORMAL, button.State);

        (group.Interactable, group.Alpha) = (true, 0);
        // Zero alpha hides the button but does not stop it from taking the click.
        Click(button);
        group.BlocksRaycasts = false;
        Click(button);
        group.BlocksRaycasts = true;
        Add<RectMask>(group);
        Click(button);
        Assert.Equal(["inside", "behind", "behind"], m_Heard);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 4)]
    public void A_short_motion_is_a_drag_only_without_the_threshold(bool usesThreshold, int drags)
    {
        var area = Control<GestureRecorder>(Root);
        area.UsesThreshold = usesThreshold;

        // The pointer moves one pixel a frame, so without the threshold each of the four frames
        // brings a drag event.
        Drag(area, new Vector2(4, 0), frames: 4);

        Assert.Equal(drags, area.Drags);
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(20, 0)]
    public void A_release_keeps_the_last_motion_unless_the_pointer_had_stopped(int pauseFrames, float units)
    {
        var trigger = Control<EventTrigger>(Root);
        // Stays null if the drag never ends, which fails the test even where zero motion is
        // expected.
        Vector2? motion = null;
        trigger.Triggers.Add(new(EventTriggerTypeEnum.END_DRAG, data => motion = ((PointerEventData)data).CanvasDelta));

        Drag(trigger, new Vector2(100, 0), frames: 10, pauseFrames);

        Assert.Equal(new Vector2(units, 0), motion);
    }

    [Fact]
    public void A_key_is_a_finger_that_needs_a_free_way_and_no_focused_field()
    {
        var area = Control<GestureRecorder>(Root);
        KeyFinger.Add(area.SceneObject, GestureEnum.SWIPE_LEFT, KeyEnum.LEFT, KeyEnum.A);
        KeyFinger.Add(area.SceneObject, GestureEnum.TAP, KeyEnum.SPACE);
        Press(KeyEnum.A);
        Press(KeyEnum.SPACE);

        // The cover lies on a higher canvas right over the area, so the key's touch must not get
        // through to it.
        var cover = Control<Button>(AddCanvas(sortingOrder: 1));
        Press(KeyEnum.SPACE);
        cover.SceneObject.SetActive(false);
        var input = Control<InputField>(Root, y: 400);
        input.TextComponent = Label(input, "", 400, 100);
        // The click gives the field the focus, after which the key A no longer counts as a swipe.
        Click(input);
        Press(KeyEnum.A);

        Assert.Equal([new Vector2(-80, 0), Vector2.Zero], area.Gestures);
    }

    [Fact]
    public void A_toggle_group_keeps_exactly_one_on()
    {
        var group = Add<ToggleGroup>(Root);
        Toggle first = Control<Toggle>(Root),
            second = Control<Toggle>(Root, y: 200);
        first.Group = second.Group = group;
        first.IsOn = true;
        // The listeners come after IsOn is set, so that this first change is not recorded.
        first.OnValueChanged += isOn => m_Heard.Add($"first {isOn}");
        second.OnValueChanged += isOn => m_Heard.Add($"second {isOn}");

        Click(second);
        // Clicking the toggle that is on leaves it on and raises no event.
        Click(second);

        Assert.Equal(["first False", "second True"], m_Heard);
    }

    private Button Listened(Component parent, string name, float y = 0)
    {
        var button = Control<Button>(parent, y);
        button.OnClick += () => m_Heard.Add(name);
        return button;
    }

    private sealed class GestureRecorder : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public List<Vector2> Gestures { get; } = [];

        public bool UsesThreshold { get; set; } = true;

        public int Drags { get; private set; }

        /// <summary>
        /// The choice is made anew at each press, on the event data, before any motion is judged.
        /// </summary>
        public void OnPointerDown(PointerEventData eventData) => eventData.UseDragThreshold = UsesThreshold;

        public void OnDrag(PointerEventData eventData) => Drags++;

        public void OnPointerUp(PointerEventData eventData) =>
            Gestures.Add(eventData.Position - eventData.PressPosition);
    }
}
