namespace Corvane.Engine.UI;

/// <summary>
/// The root of a screen's interface, as large as its camera's view. One canvas unit is one world unit; wherever
/// the root stands in the world, it is drawn in the middle of the view.
/// </summary>
public sealed class Canvas : Component, ICanvasSource
{
    public const float DEFAULT_PIXELS_PER_UNIT = 100;

    private static readonly List<Canvas> s_Active = [];
    private static readonly CanvasPainter s_Painter = new();
    private static readonly Comparison<Canvas> s_DrawOrder = (a, b) => a.DrawOrder.CompareTo(b.DrawOrder);
    private static long s_Arrivals;

    /// <summary>The camera that draws the canvas; without one it is drawn over everything.</summary>
    public Camera? WorldCamera;

    /// <summary>Larger orders are drawn later and take input first.</summary>
    public int SortingOrder;

    /// <summary>How far in front of its camera the canvas counts as standing; it does not change the picture.</summary>
    public float PlaneDistance = 100;

    /// <summary>Rounds the corners of everything drawn to whole pixels.</summary>
    public bool PixelPerfect;

    private long m_Arrival;
    private Vector2 m_FittedSize;

    /// <summary>The active root canvases, from back to front.</summary>
    public static ListView<Canvas> Active
    {
        get
        {
            s_Active.Sort(s_DrawOrder);
            return new(s_Active);
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>()?.ScaleFor(PixelRect.Size) ?? 1;

    public float ReferencePixelsPerUnit =>
        GetComponent<CanvasScaler>()?.ReferencePixelsPerUnit ?? DEFAULT_PIXELS_PER_UNIT;

    Camera? ICanvasSource.Camera => WorldCamera;

    int ICanvasSource.SortingOrder => SortingOrder;

    /// <summary>A canvas inside another is only an element of it.</summary>
    internal bool IsRoot => Transform.Parent?.GetComponentInParent<Canvas>() == null;

    internal bool IsShown => WorldCamera is not { IsActiveAndEnabled: false };

    // A template has no screen to measure.
    internal Vector2 Size =>
        RectTransform.IsInScene
            ? PixelRect.Size / ScaleFactor
            : GetComponent<CanvasScaler>()?.ReferenceResolution ?? default;

    internal Matrix4x4 LocalToScreen =>
        Matrix4x4.CreateScale(ScaleFactor)
        * Matrix4x4.CreateTranslation(new Vector3(PixelRect.Min + PixelRect.Size * RectTransform.Pivot, 0));

    private Rect PixelRect => WorldCamera?.PixelRect ?? new Rect(0, 0, Screen.Width, Screen.Height);

    private (float, int, long) DrawOrder => (WorldCamera?.Depth ?? float.MaxValue, SortingOrder, m_Arrival);

    void ICanvasSource.Draw(QuadBatch batch) => s_Painter.Paint(this, batch);

    /// <summary>The layout step of a frame.</summary>
    internal static void LayOutAll()
    {
        foreach (Canvas canvas in s_Active)
            canvas.Fit();
        LayoutQueue.Flush();
    }

    protected override void OnEnable()
    {
        if (!IsRoot)
            return;
        Fit();
        m_Arrival = s_Arrivals++;
        s_Active.Add(this);
        Graphics.AddCanvas(this);
    }

    protected override void OnDisable()
    {
        s_Active.Remove(this);
        Graphics.RemoveCanvas(this);
    }

    private void Fit()
    {
        Vector2 size = Size;
        if (size == m_FittedSize)
            return;
        m_FittedSize = size;
        RectTransform.Invalidate();
    }
}
