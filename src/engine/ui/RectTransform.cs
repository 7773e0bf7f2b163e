namespace Corvane.Engine.UI;

/// <summary>
/// The transform of an interface element: a rectangle hung from anchors in its parent's, with y up. Reading a size
/// or an anchored position first brings the layouts up to date, whether the element is active or not.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 s_Middle = new(0.5f);

    [Stored]
    private Vector2 m_AnchoredPosition;

    [Stored]
    private Vector2 m_SizeDelta = new(100);
    private Rect m_Rect;
    private bool m_IsRectStale = true;

    [field: Stored]
    public Vector2 AnchorMin
    {
        get;
        set => Reshape(ref field, value);
    } = s_Middle;

    [field: Stored]
    public Vector2 AnchorMax
    {
        get;
        set => Reshape(ref field, value);
    } = s_Middle;

    [field: Stored]
    public Vector2 Pivot
    {
        get;
        set => Reshape(ref field, value);
    } = s_Middle;

    /// <summary>The pivot's distance from the same point of the anchors' rectangle.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            LayoutQueue.Flush();
            return m_AnchoredPosition;
        }
        set
        {
            if (value == m_AnchoredPosition)
                return;
            m_AnchoredPosition = value;
            MarkMoved();
        }
    }

    /// <summary>How much larger the element is than its anchors' rectangle.</summary>
    public Vector2 SizeDelta
    {
        get
        {
            LayoutQueue.Flush();
            return m_SizeDelta;
        }
        set => Reshape(ref m_SizeDelta, value);
    }

    /// <summary>The bottom-left corner's distance from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner's distance from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the element's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            LayoutQueue.Flush();
            return CurrentRect;
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + m_AnchoredPosition, base.LocalPosition.Z);
        set
        {
            m_AnchoredPosition = new Vector2(value.X, value.Y) - AnchorPoint;
            base.LocalPosition = new Vector3(0, 0, value.Z);
        }
    }

    /// <summary>Where the middle of the element is drawn, in screen pixels.</summary>
    public Vector2 ScreenCenter => LocalToScreen(Rect.Center);

    /// <summary>The upright rectangle of screen pixels around the element.</summary>
    public Rect ScreenRect
    {
        get
        {
            Rect rect = Rect;
            Matrix4x4 toScreen = ScreenMatrix;
            Vector2 reach =
                Vector2.Abs(toScreen.X.AsVector2()) * MathF.Abs(rect.Width)
                + Vector2.Abs(toScreen.Y.AsVector2()) * MathF.Abs(rect.Height);
            return new Rect(Vector2.Transform(rect.Center, toScreen) - reach / 2, reach);
        }
    }

    internal bool IsLayoutQueued { get; set; }

    internal bool IsInScene => Root.SceneObject.IsSceneRoot;

    private Rect CurrentRect
    {
        get
        {
            if (m_IsRectStale)
            {
                Vector2 size = RootCanvas?.Size ?? ParentRect.Size * (AnchorMax - AnchorMin) + m_SizeDelta;
                (m_Rect, m_IsRectStale) = (new Rect(-size * Pivot, size), false);
            }
            return m_Rect;
        }
    }

    private Rect ParentRect => (Parent as RectTransform)?.CurrentRect ?? default;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private Canvas? RootCanvas => GetComponent<Canvas>() is { IsRoot: true } canvas ? canvas : null;

    private Matrix4x4 ScreenMatrix =>
        RootCanvas?.LocalToScreen ?? LocalToParent * ((Parent as RectTransform)?.ScreenMatrix ?? Matrix4x4.Identity);

    /// <summary>Makes an element under a parent, or at the root of the scene.</summary>
    public static RectTransform Create(string name, Transform? parent = null) =>
        SceneObject.Create<RectTransform>(name, parent).RectTransform;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * Pivot;
    }

    public Vector2 LocalToScreen(Vector2 point)
    {
        LayoutQueue.Flush();
        return Vector2.Transform(point, ScreenMatrix);
    }

    /// <summary>Null while the element is edge-on or scaled to nothing.</summary>
    public Vector2? ScreenToLocal(Vector2 position) => ScreenToLocal(ScreenMatrix, position);

    internal static Vector2? ScreenToLocal(in Matrix4x4 toScreen, Vector2 position)
    {
        Matrix3x2 flat = new(toScreen.M11, toScreen.M12, toScreen.M21, toScreen.M22, toScreen.M41, toScreen.M42);
        return Matrix3x2.Invert(flat, out Matrix3x2 toLocal) ? Vector2.Transform(position, toLocal) : null;
    }

    internal void SetSize(int axis, float size) =>
        SizeDelta = m_SizeDelta.WithElement(axis, size - ParentRect.Size[axis] * (AnchorMax - AnchorMin)[axis]);

    /// <summary>Hangs the element from its parent's top-left corner, at a distance and with a size along one axis.</summary>
    internal void PlaceFromTopLeft(int axis, float distance, float size)
    {
        AnchorMin = AnchorMax = Vector2.UnitY;
        SizeDelta = m_SizeDelta.WithElement(axis, size);
        AnchoredPosition = m_AnchoredPosition.WithElement(
            axis,
            axis == LayoutSize.X ? distance + size * Pivot.X : -distance - size * (1 - Pivot.Y)
        );
    }

    /// <summary>Has this rectangle and all inside it worked out afresh.</summary>
    internal void Invalidate()
    {
        m_IsRectStale = true;
        MarkMoved();
        LayoutQueue.MarkDirty(this);
        for (int i = 0; i < ChildCount; i++)
            (GetChild(i) as RectTransform)?.Invalidate();
    }

    internal override void OnParentChanged() => Invalidate();

    internal override void OnChildrenChanged() => LayoutQueue.MarkDirty(this);

    private void Reshape(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        stored = value;
        Invalidate();
    }
}
