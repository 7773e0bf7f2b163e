using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>A horizontal carousel that always comes to rest with one element centred.</summary>
/// <remarks>Element k is centred when the content's x is -k times the spacing of the content's layout group.</remarks>
public sealed class ElementSnapScrollRect : ScrollRect
{
    /// <summary>A velocity times this is how far the content would still glide.</summary>
    public const float VELOCITY_TO_DISTANCE = 0.4889f;

    private const float SNAP_SPEED_EXPONENT = 0.135f;
    private const float SNAP_BASE_SECONDS = 0.675f;
    private const float SNAP_MIN_SECONDS = 0.4f;
    private const float OVERSHOOT_TOLERANCE = 1;

    [Stored]
    internal int m_InitialIndex;

    private Tween? m_SnapSequence;
    private UpdateHandle? m_UpdateHandle;
    private bool m_IsTracking;
    private bool m_IsWaitingForZeroVelocity;
    private int m_PrevFocusedIndex;

    public event Action<int>? OnFocusedIndexChanged;

    /// <summary>The content's position in elements: 1.5 is halfway between the second and the third.</summary>
    public event Action<float>? OnRelativeContentOffsetChanged;

    public event Action? OnUserInput;
    public event Action<int>? OnElementCentered;

    /// <summary>Zero until the carousel has started.</summary>
    public float ElementSpacing { get; private set; }

    public int FocusedIndex { get; private set; }

    public bool IsAnElementCurrentlyCentered => m_SnapSequence == null && !m_IsWaitingForZeroVelocity;

    /// <summary>Leaves the carousel to code alone, without keeping it from starting as disabling it would.</summary>
    public bool IgnoresDrags { get; set; }

    private float ContentX => Content.AnchoredPosition.X;

    public void FocusOnIndex(int index)
    {
        if (ElementSpacing == 0)
        {
            FocusOnIndexImmediate(index);
            return;
        }

        Interrupt();
        SetTracking(true);
        Velocity = new Vector2((-Clamp(index) * ElementSpacing - ContentX) / VELOCITY_TO_DISTANCE, 0);
        GlideTo(-Clamp(index) * ElementSpacing);
    }

    /// <summary>Before the carousel has started this only chooses where it starts.</summary>
    public void FocusOnIndexImmediate(int index)
    {
        if (ElementSpacing == 0)
        {
            m_InitialIndex = m_PrevFocusedIndex = FocusedIndex = index;
            OnFocusedIndexChanged.Dispatch(index);
            return;
        }

        Interrupt();
        SetTracking(false);
        index = Clamp(index);
        Velocity = Vector2.Zero;
        Content.AnchoredPosition = new Vector2(-index * ElementSpacing, 0);
        OnRelativeContentOffsetChanged.Dispatch(index);
        OnElementCentered.Dispatch(index);
        if (index == FocusedIndex)
            return;

        m_PrevFocusedIndex = FocusedIndex = index;
        OnFocusedIndexChanged.Dispatch(index);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (IgnoresDrags)
            return;

        Interrupt();
        SetTracking(true);
        OnUserInput.Dispatch();
        base.OnBeginDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        // A drag that began while drags were ignored never took hold of the content.
        bool wasDragging = IsDragging;
        base.OnEndDrag(eventData);
        if (wasDragging)
            Snap();
    }

    protected override void Awake()
    {
        base.Awake();
        m_UpdateHandle = UpdateHandle.Create(SceneObject.Name);
    }

    protected override void Start()
    {
        base.Start();
        ElementSpacing = Content.RequireComponent<HorizontalLayoutGroup>().Spacing;
        FocusOnIndexImmediate(m_InitialIndex);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Interrupt();
        SetTracking(false);
        m_UpdateHandle?.Dispose();
        m_UpdateHandle = null;
    }

    private int Clamp(int index) => Math.Clamp(index, 0, Math.Max(0, Content.ChildCount - 1));

    private void Interrupt()
    {
        m_SnapSequence?.Kill();
        m_SnapSequence = null;
        m_IsWaitingForZeroVelocity = false;
    }

    private void SetTracking(bool isTracking)
    {
        if (m_UpdateHandle == null || isTracking == m_IsTracking)
            return;

        m_IsTracking = isTracking;
        if (isTracking)
            m_UpdateHandle.OnUpdate += HandleOnUpdate;
        else
            m_UpdateHandle.OnUpdate -= HandleOnUpdate;
    }

    private void HandleOnUpdate(object? sender, EventArgs args)
    {
        ReportPosition();
        if (!m_IsWaitingForZeroVelocity || Velocity.X != 0)
            return;
        // A press, or the carousel being switched off, halts the glide wherever it has got to.
        if (MathF.Abs(ContentX + FocusedIndex * ElementSpacing) > OVERSHOOT_TOLERANCE)
            FocusOnIndex(FocusedIndex);
        else
            ComeToRest();
    }

    private void ReportPosition()
    {
        float offset = -ContentX / ElementSpacing;
        FocusedIndex = Clamp(Maths.RoundToInt(offset));
        OnRelativeContentOffsetChanged.Dispatch(offset);
        if (FocusedIndex == m_PrevFocusedIndex)
            return;

        m_PrevFocusedIndex = FocusedIndex;
        OnFocusedIndexChanged.Dispatch(FocusedIndex);
        PlayInterfaceSound(SCROLL_SOUND);
    }

    private void Snap()
    {
        float width = Content.Rect.Width;
        float projected = ContentX + Velocity.X * VELOCITY_TO_DISTANCE;
        // Beyond either end the scroll view's own elastic brings the content back.
        if (projected > OVERSHOOT_TOLERANCE || projected < -OVERSHOOT_TOLERANCE - width)
            m_IsWaitingForZeroVelocity = true;
        else
            GlideTo(Maths.RoundToInt(Math.Clamp(projected, -width, 0) / ElementSpacing) * ElementSpacing);
    }

    private void GlideTo(float x)
    {
        float seconds = MathF.Pow(MathF.Abs(Velocity.X), SNAP_SPEED_EXPONENT) * SNAP_BASE_SECONDS;
        // A mouse, unlike a finger, can be held so still that the content would seem to jump.
        if (seconds > 0)
            seconds = MathF.Max(seconds, SNAP_MIN_SECONDS);
        m_SnapSequence = Content
            .TweenAnchoredPositionX(x, seconds)
            .SetEase(EaseEnum.OUT_EXPO)
            .OnComplete(() =>
            {
                ReportPosition();
                ComeToRest();
            });
        Velocity = Vector2.Zero;
    }

    private void ComeToRest()
    {
        m_SnapSequence = null;
        m_IsWaitingForZeroVelocity = false;
        SetTracking(false);
        OnElementCentered.Dispatch(FocusedIndex);
    }
}
