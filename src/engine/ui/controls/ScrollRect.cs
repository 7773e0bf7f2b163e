/*
 * Scrolls by writing the content's anchored position, which a drag sets directly and which Glide
 * moves otherwise. OnScroll only adds to a wheel distance that later frames use up. LateUpdate
 * measures the speed during a drag, and after it lets Glide carry that speed on. Range works out
 * the span of positions on an axis, and Confine applies it for dragging, gliding and the wheel
 * alike. Velocity and the wheel distance are the motion still to come, and StopMovement clears
 * both.
 */
namespace Corvane.Engine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovementEnum
{
    ELASTIC,
    CLAMPED,
    UNRESTRICTED,
}

/// <summary>Moves a content element inside a viewport by drag and wheel, with inertia.</summary>
public class ScrollRect
    : UIComponent,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    private const float REST_SPEED = 1;
    private const float REST_DISTANCE = 0.1f;
    private const float END_TOLERANCE = 0.001f;
    private const float VELOCITY_TRACKING_RATE = 15;
    private const float WHEEL_EASING_RATE = 18;
    private const float RUBBER_STIFFNESS = 0.55f;

    /// <summary>A child of the viewport.</summary>
    public RectTransform Content = null!;

    /// <summary>The element that the content must cover; the view's own by default. Masking it is up to the layout.</summary>
    public RectTransform? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public ScrollMovementEnum MovementType;

    /// <summary>Roughly the seconds that an overshoot takes to return.</summary>
    public float Elasticity = 0.1f;
    public bool Inertia = true;

    /// <summary>The share of the speed that is left after a second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Units for a notch of the wheel.</summary>
    public float ScrollSensitivity = 160;

    /// <summary>Lets the wheel move a view that scrolls sideways.</summary>
    public bool WheelScrollsSideways;

    private int m_DragPointer;
    private Vector2 m_DragPointerStart;
    private Vector2 m_DragContentStart;
    /// <summary>
    /// The position at the last LateUpdate or at the start of the drag. Both the speed and the
    /// change notice are measured against it.
    /// </summary>
    private Vector2 m_LastPosition;
    /// <summary>
    /// Units the wheel has asked for that are not yet travelled.
    /// </summary>
    private Vector2 m_WheelDistance;

    /// <summary>Raised with the normalised position in each frame in which the content has moved.</summary>
    public event Action<Vector2>? OnValueChanged;

    /// <summary>Units a second; exactly zero at rest.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>(0, 1) is the top left. An axis on which the content fits reads 0.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(LayoutSize.X);
        set => SetNormalized(LayoutSize.X, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(LayoutSize.Y);
        set => SetNormalized(LayoutSize.Y, value);
    }

    private RectTransform View => Viewport ?? RectTransform;

    public void StopMovement() => Velocity = m_WheelDistance = Vector2.Zero;

    public bool WantsDrag(Vector2 direction) => MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? Horizontal : Vertical;

    /// <summary>
    /// A press halts gliding content at once, even if no drag follows.
    /// </summary>
    public virtual void OnPotentialDrag(PointerEventData eventData) => StopMovement();

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        StopMovement();
        IsDragging = true;
        m_DragPointer = eventData.PointerId;
        // Taking off the delta starts the drag where the pointer was before its latest motion, so
        // that motion moves the content too.
        m_DragPointerStart = View.ScreenToLocal(eventData.Position - eventData.Delta) ?? default;
        m_DragContentStart = m_LastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (
            !IsDragging
            || eventData.PointerId != m_DragPointer
            || View.ScreenToLocal(eventData.Position) is not { } pointer
        )
            return;

        Vector2 position = Content.AnchoredPosition;
        for (int axis = LayoutSize.X; axis <= LayoutSize.Y; axis++)
        {
            if (!Scrolls(axis))
                continue;
            // Worked out from the start of the drag rather than added up, so clamping and
            // stretching leave no lasting offset. With content at 50 and the pointer going from 10
            // to 30, 70 is wanted; if the end is at 60, a clamped view stays there and an elastic
            // one adds the stretch for 10.
            float wanted = m_DragContentStart[axis] + pointer[axis] - m_DragPointerStart[axis];
            float allowed = Confine(axis, wanted);
            position[axis] =
                MovementType == ScrollMovementEnum.ELASTIC ? allowed + Stretch(axis, wanted - allowed) : allowed;
        }
        Content.AnchoredPosition = position;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging || eventData.PointerId != m_DragPointer)
            return;

        // On a slow frame much of a flick arrives together with its release.
        if (Content.AnchoredPosition != m_LastPosition && Time.DeltaTime > 0)
            TrackVelocity(Time.DeltaTime);
        IsDragging = false;
    }

    public virtual bool OnScroll(PointerEventData eventData)
    {
        Vector2 notches = eventData.ScrollDelta;
        // Vertical scrolling comes first, so a view that scrolls both ways uses the sideways
        // branch only when notches.Y is zero. Returning false leaves the wheel to the elements
        // further out.
        if (Vertical && notches.Y != 0)
            m_WheelDistance.Y -= notches.Y * ScrollSensitivity;
        else if (Horizontal && WheelScrollsSideways)
            m_WheelDistance.X += (notches.Y - notches.X) * ScrollSensitivity;
        else
            return false;
        return true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Without this, OnDrag would go on accepting motion of the old pointer once the view is
        // enabled again.
        IsDragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        float seconds = Time.DeltaTime;
        // TrackVelocity divides by the frame time, so a frame without any is skipped.
        if (Content == null || seconds <= 0)
            return;

        if (IsDragging)
            TrackVelocity(seconds);
        else
            Glide(seconds);

        // Must follow the tracking above, which needs the previous position. Positions set by
        // other code are reported here too.
        if (Change(ref m_LastPosition, Content.AnchoredPosition))
            OnValueChanged?.Invoke(NormalizedPosition);
    }

    private void TrackVelocity(float seconds)
    {
        Vector2 measured = Inertia ? (Content.AnchoredPosition - m_LastPosition) / seconds : Vector2.Zero;
        // Blends by elapsed time, so the smoothing hardly depends on the frame rate: a frame of
        // 1/60 s keeps exp(-0.25), about 78%, of the old speed. With inertia off, the measured
        // speed is zero.
        Velocity = Vector2.Lerp(measured, Velocity, MathF.Exp(-seconds * VELOCITY_TRACKING_RATE));
    }

    private void Glide(float seconds)
    {
        // Velocity starts from zero, so an axis that does not scroll loses any speed it was given.
        Vector2 position = Content.AnchoredPosition,
            velocity = Vector2.Zero;
        for (int axis = LayoutSize.X; axis <= LayoutSize.Y; axis++)
        {
            if (Scrolls(axis))
                (position[axis], velocity[axis]) = Glide(
                    axis,
                    TurnWheel(axis, position[axis], seconds),
                    Velocity[axis],
                    seconds
                );
        }
        Content.AnchoredPosition = position;
        Velocity = velocity;
    }

    private (float Position, float Speed) Glide(int axis, float position, float speed, float seconds)
    {
        float allowed = Confine(axis, position);
        bool isOutside = MathF.Abs(allowed - position) > END_TOLERANCE;
        if (isOutside && MovementType == ScrollMovementEnum.ELASTIC)
        {
            position = Maths.SmoothDamp(position, allowed, ref speed, Elasticity, seconds);
            // Both speed and distance must be small, since a fast pass through the end is not
            // rest. Snapping then makes the speed exactly zero.
            bool hasSettled = MathF.Abs(speed) < REST_SPEED && MathF.Abs(allowed - position) < REST_DISTANCE;
            return hasSettled ? (allowed, 0) : (position, speed);
        }
        // Content outside its span goes on even without speed, so that a clamped view is brought
        // back after a change of size.
        if (speed == 0 && !isOutside)
            return (position, 0);

        // The power makes the decay independent of the frame rate: at 0.135, two frames of half a
        // second each keep about 0.367, which together is 0.135 again.
        speed = Inertia ? speed * MathF.Pow(DecelerationRate, seconds) : 0;
        if (MathF.Abs(speed) < REST_SPEED)
            speed = 0;
        position += speed * seconds;
        allowed = Confine(axis, position);
        // A clamped view stops dead at the end. An elastic one may pass it here, and the spring
        // above takes over in the next frame.
        return MovementType == ScrollMovementEnum.CLAMPED && allowed != position ? (allowed, 0) : (position, speed);
    }

    private float TurnWheel(int axis, float position, float seconds)
    {
        float remaining = m_WheelDistance[axis];
        if (remaining == 0)
            return position;

        // Covers a share of what remains: at 1/60 s that is 0.3, so 160 units give a step of 48
        // and leave 112. The last bit is taken whole, or the distance would never reach zero.
        float step =
            MathF.Abs(remaining) < REST_DISTANCE ? remaining : remaining * Maths.Clamp01(seconds * WHEEL_EASING_RATE);
        float allowed = Confine(axis, position + step);
        // Reaching an end drops the rest of the distance, so the wheel does not push past it even
        // in an elastic view.
        m_WheelDistance[axis] = allowed == position + step ? remaining - step : 0;
        return allowed;
    }

    private bool Scrolls(int axis) => axis == LayoutSize.X ? Horizontal : Vertical;

    /// <summary>
    /// Math.Clamp needs its lower bound not to exceed the upper; Range ensures this with a travel
    /// that is not negative.
    /// </summary>
    private float Confine(int axis, float position)
    {
        (float atZero, float travel) = Range(axis);
        return MovementType == ScrollMovementEnum.UNRESTRICTED
            ? position
            : Math.Clamp(position, atZero - travel, atZero);
    }

    // The view's own size stands in for the viewport's, which a carousel may have shrunk to a line.
    private float Stretch(int axis, float overshoot)
    {
        // At least 1, because the size is a divisor below. The result nears the size but does not
        // reach it: with a size of 400, an overshoot of 400 shows as about 142.
        float size = MathF.Max(1, MathF.Max(View.Rect.Size[axis], RectTransform.Rect.Size[axis]));
        return MathF.CopySign(size - size / (MathF.Abs(overshoot) * RUBBER_STIFFNESS / size + 1), overshoot);
    }

    /// <summary>The content's anchored position at the left or bottom end, and how far it can go from there.</summary>
    private (float AtZero, float Travel) Range(int axis)
    {
        Rect view = View.Rect;
        float pivot = Content.Pivot[axis];
        // Content smaller than the view counts as filling it, which leaves a travel of zero.
        float size = MathF.Max(view.Size[axis], Content.Rect.Size[axis] * Content.LocalScale[axis]);
        // The offset between local and anchored position, which turns a place in the view into an
        // anchored one. With a view from -100 to 100, content of 500, a pivot of 0.5 and no
        // offset, the position at zero is 150 and the travel 300.
        float anchor = Content.LocalPosition[axis] - Content.AnchoredPosition[axis];
        if (Content.Parent != View && Content.Parent is { } holder)
            anchor += View.InverseTransformPoint(holder.Position)[axis];
        return (view.Min[axis] + size * pivot - anchor, size - view.Size[axis]);
    }

    private float GetNormalized(int axis)
    {
        (float atZero, float travel) = Range(axis);
        // The position falls as the value rises: with 150 at zero and a travel of 300, position 0
        // reads 0.5. The check also prevents a division by zero.
        return travel > REST_DISTANCE ? (atZero - Content.AnchoredPosition[axis]) / travel : 0;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Scrolls(axis))
            return;

        (float atZero, float travel) = Range(axis);
        Vector2 position = Content.AnchoredPosition;
        position[axis] = atZero - value * travel;
        Content.AnchoredPosition = position;
        // Otherwise leftover speed or wheel distance would carry the content away from the place
        // just set.
        StopMovement();
    }
}
