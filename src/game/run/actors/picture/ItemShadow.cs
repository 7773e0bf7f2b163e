namespace Corvane.Pallor.Run;

/// <summary>Lays the blob shadow of a pickup, a thrown weapon or a bomb on the platform below it.</summary>
public sealed class ItemShadow : VBehaviour
{
    [Stored]
    internal AbstractActor m_Actor = null!;

    [Stored]
    internal BlobShadow m_Shadow = null!;

    protected override void LateUpdate() => m_Shadow.GroundHeight = m_Actor.GetSurfaceHeight(m_Actor.NearestLane);
}
