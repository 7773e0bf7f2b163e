/*
 * Moves a beam by emitting pieces at the spawn point, sliding them forward and handing them back
 * to the pool at the far end. Each update refreshes the emission state and the aim, returns the
 * pieces that arrived during the last one, adds new pieces behind the tail, and then moves them
 * all. Positions are measured along the beam's own forward axis, with zero at the spawn point.
 * When the last piece has been returned, the beam culls itself and raises OnBeamComplete.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>A pillar drawn as a train of pieces that slide from a spawn point towards a target.</summary>
public sealed class BeamWeapon : AbstractActor
{
    public Transform Position = null!;
    public Transform Orientation = null!;

    // Oldest first. All move at one speed, so the ones that have gone far enough are always at the front.
    private readonly List<BeamWeaponPartVisual> m_Parts = [];
    /// <summary>
    /// Pieces counted by Travel and returned at the next update, since the list can't be changed
    /// while it is being looped over.
    /// </summary>
    private int m_PendingCulledParts;
    /// <summary>
    /// Length emitted so far, which only grows; m_VisibleLength also falls as pieces are returned.
    /// </summary>
    private float m_LifetimeLength;
    private float m_VisibleLength;
    /// <summary>
    /// Where the rear of the newest piece is; the head lies m_VisibleLength ahead of it.
    /// </summary>
    private float m_TailEnd;
    private float m_RotationZ;

    public event Action? OnBeamComplete;
    public event Action? OnBeamEmissionStart;
    public event Action? OnBeamEmissionComplete;

    /// <summary>Raised on every update with the world positions of the beam's head and tail.</summary>
    public event Action<Vector3, Vector3>? OnBeamProgress;

    public override ActorTypeEnum Type => ActorTypeEnum.BOSS_BEAM_WEAPON;
    public override Transform Root => GameDataManager.EnvironmentRoot;

    public BeamWeaponSessionVO BeamWeaponSessionVO => (BeamWeaponSessionVO)SessionVO;
    public bool IsEmitting { get; private set; }

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        m_LifetimeLength = m_VisibleLength = m_TailEnd = 0;
        m_PendingCulledParts = 0;
        IsEmitting = false;
    }

    public override void UpdateSelf(float deltaTime)
    {
        base.UpdateSelf(deltaTime);
        if (IsCulled)
            return;

        var session = BeamWeaponSessionVO;
        // The session's three getters are called just below, so they must be set before the first
        // update.
        SetEmitting(m_LifetimeLength < session.LifetimeLengthTarget);
        VirtualPositionZ = session.GetVirtualZ!();
        Position.Position = session.GetSpawnPoint!();
        Orientation.LookAt(session.GetTargetPoint!());
        m_RotationZ += session.RotationZSpeedDegreesPerSecond * deltaTime;
        Visual.LocalRotation = Quaternion.Euler(0, 0, m_RotationZ);

        if (m_PendingCulledParts > 0)
        {
            ReturnParts(m_PendingCulledParts);
            if (m_Parts.Count == 0)
            {
                Cull();
                OnBeamComplete?.Invoke();
                return;
            }
        }

        // A piece is added once the tail has passed the spawn point. After a long frame this can
        // take several: with the tail at 5 and pieces of length 2 it goes 3, 1, -1, so three
        // pieces close the gap.
        while (m_TailEnd >= 0 && IsEmitting && m_VisibleLength < session.VisibleLengthTarget)
            GenerateNewPart();
        Travel(session.BeamSpeed * deltaTime);
        OnBeamProgress?.Invoke(
            Visual.TransformPoint(Vector3.Forward * (m_TailEnd + m_VisibleLength)),
            Visual.TransformPoint(Vector3.Forward * m_TailEnd)
        );
    }

    public override void ResetToPool()
    {
        // Pieces go back and listeners are dropped here, so the next user of this pooled beam
        // starts with neither.
        ReturnParts(m_Parts.Count);
        ClearActionReferences();
        Position.LocalPosition = Vector3.Zero;
        Orientation.LocalRotation = Quaternion.Identity;
        base.ResetToPool();
    }

    public void ClearActionReferences()
    {
        OnBeamComplete = OnBeamEmissionStart = OnBeamEmissionComplete = null;
        OnBeamProgress = null;
    }

    protected override void DisposeSelf()
    {
        ClearActionReferences();
        base.DisposeSelf();
    }

    private void SetEmitting(bool isEmitting)
    {
        if (IsEmitting == isEmitting)
            return;
        IsEmitting = isEmitting;
        (isEmitting ? OnBeamEmissionStart : OnBeamEmissionComplete)?.Invoke();
    }

    private void GenerateNewPart()
    {
        var beam = BeamWeaponSessionVO.Definition;
        var candidate = m_LifetimeLength <= 0 ? beam.Start : beam.Middle;
        m_LifetimeLength += candidate.Length;
        // With a target of 10 and pieces of length 4, the running length goes 4, 8, 12, which
        // gives start, middle, end. If the first piece already reaches the target, the end piece
        // is used alone.
        var chosen = m_LifetimeLength >= BeamWeaponSessionVO.LifetimeLengthTarget ? beam.End : candidate;
        m_TailEnd -= chosen.Length;
        m_VisibleLength += chosen.Length;

        var part = GameAssetManager.GetBeamWeaponPartVisual(chosen);
        part.Transform.AttachTo(Visual);
        // A piece's pivot is at its rear, so placing it at the new tail makes its front touch the
        // piece before it.
        part.Transform.LocalPosition = Vector3.Forward * m_TailEnd;
        m_Parts.Add(part);
    }

    private void Travel(float distance)
    {
        foreach (var part in m_Parts)
        {
            part.Transform.LocalPosition += Vector3.Forward * distance;
            if (part.Transform.LocalPosition.Z >= BeamWeaponSessionVO.CullingLengthTarget)
                m_PendingCulledParts++;
        }
        m_TailEnd += distance;
    }

    private void ReturnParts(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The length is read before the piece goes back, because its definition is set only
            // while it is handed out.
            m_VisibleLength -= m_Parts[i].Definition!.Length;
            GameAssetManager.ReturnBeamWeaponPartVisual(m_Parts[i]);
        }
        m_Parts.RemoveRange(0, count);
        m_PendingCulledParts = 0;
    }
}
