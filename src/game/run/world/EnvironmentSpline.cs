namespace Corvane.Pallor.Run;

/// <summary>The track: a Catmull-Rom curve through points one part apart, growing ahead and dropped behind.</summary>
public sealed class EnvironmentSpline(float lengthPerPart, float maxLength)
{
    private const int UNUSABLE_PARTS = 4;

    private static readonly Vector3 VECTOR3_UP = Vector3.UnitY;

    private readonly List<Vector3> m_Points = [Vector3.Zero];
    private readonly List<Vector3> m_PendingPoints = [];
    private readonly float m_LengthPerPart = lengthPerPart;
    private readonly float m_MaxLength = maxLength;

    public float Length => m_LengthPerPart * (m_Points.Count - 1);

    /// <summary>How far segments may reach; the points beyond only shape the curve.</summary>
    public float UsableLength => Length - m_LengthPerPart * UNUSABLE_PARTS;

    public float MinVirtualZAllowed => m_LengthPerPart;
    public float MaxVirtualZAllowed => m_LengthPerPart + UsableLength;
    public Vector3 FirstPoint => m_Points[0];
    public Vector3 LastPoint => HasPendingSplinePoints ? m_PendingPoints[^1] : m_Points[^1];
    public bool HasPendingSplinePoints => m_PendingPoints.Count > 0;

    /// <summary>Whether the next point will push the first one out.</summary>
    public bool IsFull => m_MaxLength < Length + m_LengthPerPart;

    /// <summary>The direction of the most recently queued step.</summary>
    public Vector3 Direction { get; private set; } = Vector3.UnitZ;

    public void QueuePendingPoint(Vector3 point)
    {
        Direction = Vector3.Normalize(point - LastPoint);
        m_PendingPoints.Add(point);
    }

    public void AddQueuedPendingPoint()
    {
        var point = m_PendingPoints[0];
        m_PendingPoints.RemoveAt(0);
        AddPoint(point);
    }

    public void AddPoint(Vector3 point)
    {
        if (IsFull)
            m_Points.RemoveAt(0);
        m_Points.Add(point);
    }

    public void OffsetPoints(Vector3 offset)
    {
        for (int i = 0; i < m_Points.Count; i++)
            m_Points[i] += offset;
        for (int i = 0; i < m_PendingPoints.Count; i++)
            m_PendingPoints[i] += offset;
    }

    /// <summary>The frame at a distance along the track. Distance 0 lies on the second point.</summary>
    public OrientationStruct GetOrientation(float virtualZ)
    {
        int part = Math.Max(0, Maths.FloorToInt(virtualZ / m_LengthPerPart));
        float t = virtualZ / m_LengthPerPart - part;
        Vector3 p0 = m_Points[part],
            p1 = m_Points[part + 1],
            p2 = m_Points[part + 2],
            p3 = m_Points[part + 3];
        var linear = p2 - p0;
        var square = 2 * p0 - 5 * p1 + 4 * p2 - p3;
        var cubic = 3 * (p1 - p2) + p3 - p0;
        var orientation = new OrientationStruct
        {
            Position = p1 + 0.5f * t * (linear + t * (square + t * cubic)),
            Direction = Vector3.Normalize(linear + t * (2 * square + 3 * t * cubic)),
        };
        orientation.BuildFromPositionAndDirection(VECTOR3_UP);
        return orientation;
    }
}
