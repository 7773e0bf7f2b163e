namespace Corvane.Pallor.Run;

/// <summary>One recentring: how far the world, and every distance along the track, has just moved.</summary>
public sealed class EnvironmentResetData : VAbstractDisposable
{
    public Vector3 Offset { get; set; }
    public float OffsetVirtualZ { get; set; }
}
