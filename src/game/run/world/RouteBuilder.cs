/*
 * Works in two stages: segments are first drawn as data, which queues their spline points, and
 * become actors only once the spline is long enough to bend them. AdvanceSpline feeds the spline
 * one point at a time and AdvanceSegments places what then fits; both draw a new segment when they
 * run out. Each draw depends on the segment and the route before it, so the order of generation is
 * the order of the track.
 */
namespace Corvane.Pallor.Run;

/// <summary>Lays the track ahead: draws routes and their segments, queues spline points and places the scenery.</summary>
public sealed class RouteBuilder(GameDataManager registry, Action<AbstractActor> addActor)
{
    /// <summary>A curved segment leaves the one before it straight for this many points.</summary>
    private const int STRAIGHT_LEAD_IN_POINTS = 2;

    private readonly EpisodeDefinitionVO m_ActiveEpisode = registry.GameSessionVO.EpisodeSession.Definition;
    private readonly Queue<SegmentSessionVO> m_PendingSegmentSessionVOs = [];
    /// <summary>
    /// The route that the next segment is drawn from; it is replaced as soon as its exit has been
    /// drawn, before that exit is placed.
    /// </summary>
    private RouteSessionVO? m_ActiveRouteSessionVO;
    /// <summary>
    /// The newest segment drawn, which may still be pending; m_LastSegment is the newest one
    /// placed.
    /// </summary>
    private SegmentSessionVO? m_LastSegmentSessionVO;
    private Segment? m_LastSegment;

    /// <summary>
    /// The end of the last placed segment: one placed at 40 with a length of 20 gives 60.
    /// </summary>
    private float NextSegmentStart =>
        m_LastSegment is null
            ? 0
            : m_LastSegment.VirtualPositionZ + m_LastSegment.SegmentSessionVO.Definition.VirtualLength;

    /// <summary>Places the oldest pending segment if the spline reaches its end, and keeps one pending.</summary>
    public void AdvanceSegments()
    {
        if (m_PendingSegmentSessionVOs.TryPeek(out var pending))
        {
            // With 100 usable and a start of 80, a segment of length 20 is placed and one of 21
            // waits for more spline.
            if (NextSegmentStart + pending.Definition.VirtualLength > registry.Spline.UsableLength)
                return;
            AddPendingSegment();
        }
        GenerateNextSegment();
    }

    /// <summary>Moves exactly one point into the spline.</summary>
    public void AdvanceSpline()
    {
        if (!registry.Spline.HasPendingSplinePoints)
            GenerateNextSegment();
        registry.Spline.AddQueuedPendingPoint();
    }

    private static void GenerateNextRouteSection(RouteSessionVO route)
    {
        var definition = route.Definition;
        route.TargetRouteSectionLength = Rng.Range(definition.MinRouteSectionLength, definition.MaxRouteSectionLength);
        float degrees = Rng.Range(definition.MinHorizontalCurvatureDegrees, definition.MaxHorizontalCurvatureDegrees);
        // The sideways share that is added to the unit heading, with a random side: 30 degrees
        // gives 0.5 or -0.5.
        route.HorizontalCurvatureDeviation = MathF.Sin(degrees * Maths.DEG_TO_RAD) * RandomUtil.RandomSignFloat();
    }

    private static SegmentSessionVO CreateSegmentSession(SegmentDefinitionVO definition)
    {
        var session = new SegmentSessionVO(definition) { DecorativeDirection = RandomUtil.RandomSignFloat() };
        if (definition.ValidHorizontalOffsets.Count > 0)
            session.HorizontalOffset = definition.ValidHorizontalOffsets.GetAtRandom();
        foreach (var slot in definition.DecorativeSlots.Values)
            session.AddDecorativeToSlot(slot.ID, slot.ValidDecoratives.GetAtRandom());
        return session;
    }

    private RouteSessionVO GenerateNextRoute()
    {
        // The first route is drawn freely; later ones come only from the routes that the finished
        // one allows, so the finished route must still be the active one here.
        var definition = m_ActiveRouteSessionVO is null
            ? m_ActiveEpisode.RouteDefinitions.GetAtRandom()
            : m_ActiveEpisode.GetRouteDefinitionByID(m_ActiveRouteSessionVO.Definition.ValidNextRoutes.GetAtRandom());
        var route = new RouteSessionVO(definition)
        {
            TargetRouteLength = Rng.Range(definition.MinVirtualLength, definition.MaxVirtualLength),
            // The way out of one route may double as the way into the next.
            HasEntrySegmentBeenGenerated =
                m_LastSegmentSessionVO is not null
                && definition.HasEntrySegmentWithID(m_LastSegmentSessionVO.Definition.ID),
        };
        GenerateNextRouteSection(route);
        return route;
    }

    private void GenerateNextSegment()
    {
        var route = m_ActiveRouteSessionVO ??= GenerateNextRoute();
        var definition = registry.GameSessionVO.Definition.GetSegmentDefinitionByID(DrawNextSegmentID(route));
        // Set before any new route is generated below, because GenerateNextRoute checks whether
        // this segment can serve as that route's entry.
        m_LastSegmentSessionVO = CreateSegmentSession(definition);
        m_PendingSegmentSessionVOs.Enqueue(m_LastSegmentSessionVO);

        // Only whole parts count: a length of 25 with parts of 10 gives 2 points. A LINE gets at
        // least one, even when it is shorter than a part.
        int parts = Maths.FloorToInt(definition.VirtualLength / registry.InitialSetup.SplineVirtualZLengthPerPart);
        if (definition.Type == SegmentTypeEnum.LINE)
            GenerateSplinePoints(Math.Max(1, parts), 0);
        else
            GenerateSplinePoints(parts, route.HorizontalCurvatureDeviation);

        route.CurrentRouteLength += definition.VirtualLength;
        if (route.CurrentRouteLength >= route.TargetRouteSectionLength)
            GenerateNextRouteSection(route);
        // A segment that reaches the target length and is itself a valid exit ends the route at
        // once; otherwise the next draw takes from the exits.
        if (route.CurrentRouteLength >= route.TargetRouteLength && route.Definition.HasExitSegmentWithID(definition.ID))
            route.HasExitSegmentBeenGenerated = true;
        if (route.HasExitSegmentBeenGenerated)
            m_ActiveRouteSessionVO = GenerateNextRoute();
    }

    /// <summary>
    /// Picks entry, exit or body and sets the matching flag on the route, so each call moves the
    /// route on. The first segment of the run has no predecessor to match and comes straight from
    /// the entry IDs.
    /// </summary>
    private string DrawNextSegmentID(RouteSessionVO route)
    {
        var definition = route.Definition;
        var kind = definition.BodySegmentIDLookup;
        if (!route.HasEntrySegmentBeenGenerated)
        {
            route.HasEntrySegmentBeenGenerated = true;
            kind = definition.EntrySegmentIDLookup;
        }
        else if (route.CurrentRouteLength >= route.TargetRouteLength)
        {
            route.HasExitSegmentBeenGenerated = true;
            kind = definition.ExitSegmentIDLookup;
        }

        return m_LastSegmentSessionVO is null
            ? definition.EntrySegmentIDs.GetAtRandom()
            : definition
                .GetValidNextSegmentsByLookup(kind, m_LastSegmentSessionVO.Definition.ValidNextSegments)
                .GetAtRandom();
    }

    private void GenerateSplinePoints(int count, float deviation)
    {
        var spline = registry.Spline;
        var right = Vector3.Cross(spline.Direction, Vector3.Up);
        for (int i = 0; i < count; i++)
        {
            // The first two points keep the heading, so a curved segment of one or two parts adds
            // no bend of its own.
            var direction =
                i < STRAIGHT_LEAD_IN_POINTS
                    ? spline.Direction
                    : Vector3.Normalize(spline.Direction + right * deviation);
            spline.QueuePendingPoint(spline.LastPoint + direction * registry.InitialSetup.SplineVirtualZLengthPerPart);
        }
    }

    private void AddPendingSegment()
    {
        // Read before m_LastSegment is replaced, since NextSegmentStart is worked out from that
        // field.
        float start = NextSegmentStart;
        m_LastSegment = GameAssetManager.Instance.GetSegment(m_PendingSegmentSessionVOs.Dequeue());
        m_LastSegment.VirtualPositionZ = start;
        m_LastSegment.BendGeometryModule.BendToSpline(
            registry.Spline,
            registry.Spline.GetOrientation(start).Position,
            start
        );
        addActor(m_LastSegment);
    }
}
