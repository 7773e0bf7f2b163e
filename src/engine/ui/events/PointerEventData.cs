namespace Corvane.Engine.UI;

/// <summary>The state of one pointer, in screen pixels with y up. The object is reused for its later notices.</summary>
public sealed class PointerEventData : BaseEventData
{
    public int PointerId { get; init; }

    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The last motion. A release keeps it, unless the pointer had come to rest.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Wheel notches; positive y scrolls up.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Cleared in a pointer-down notice, it makes this press a drag from its first pixel.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsDragging { get; internal set; }

    /// <summary>Screen pixels per unit of the pressed canvas.</summary>
    public float CanvasScale { get; set; } = 1;

    public Vector2 CanvasPosition => Position / CanvasScale;

    public Vector2 CanvasDelta => Delta / CanvasScale;
}
