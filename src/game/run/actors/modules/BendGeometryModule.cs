namespace Corvane.Pallor.Run;

/// <summary>Lets an actor bend its visual onto the track, if that visual carries a <see cref="GeometryBender"/>.</summary>
public sealed class BendGeometryModule : AbstractModule
{
    private GeometryBender? m_GeometryBender;

    public override void Init(AbstractActor actor)
    {
        base.Init(actor);
        m_GeometryBender = GetComponentInChildren<GeometryBender>();
    }

    public void BendToSpline(EnvironmentSpline spline, Vector3 worldPosition, float objectVirtualZ) =>
        m_GeometryBender?.BendToSpline(spline, worldPosition, objectVirtualZ);

    protected override void DisposeSelf()
    {
        m_GeometryBender?.Dispose();
        m_GeometryBender = null;
        base.DisposeSelf();
    }
}
