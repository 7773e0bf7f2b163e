namespace Corvane.Pallor.ContentModel;

/// <summary>The route that the director is laying.</summary>
public sealed class RouteSessionVO(RouteDefinitionVO definition) : VAbstractDataVO
{
    public RouteDefinitionVO Definition = definition;
    public float TargetRouteLength;
    public float CurrentRouteLength;
    public bool HasEntrySegmentBeenGenerated;
    public bool HasExitSegmentBeenGenerated;

    /// <summary>The route length at which the next bend begins.</summary>
    public float TargetRouteSectionLength;

    /// <summary>The sideways deviation of each part of the current bend.</summary>
    public float HorizontalCurvatureDeviation;
}
