namespace Corvane.Pallor.Bosses;

/// <summary>Marks the two lanes that Slurpen is about to roll down, for as long as his clips show it.</summary>
public sealed class JunkyardRollLanes : VBehaviour
{
    [Stored]
    internal Transform m_OwnLane = null!;

    [Stored]
    internal Transform m_MiddleLane = null!;

    protected override void LateUpdate()
    {
        if (GameDataManager.Instance is not { IsDisposed: false } run)
            return;

        // He is still rolling when he has passed the runner, and when he drops back into the middle lane.
        bool isComing = run.Boss.VirtualPositionX != 0 && run.Boss.VirtualPositionZ < run.Character.VirtualPositionZ;
        m_OwnLane.SceneObject.SetActive(isComing);
        m_MiddleLane.SceneObject.SetActive(isComing);

        var track = run.Spline.GetOrientation(run.Character.VirtualPositionZ);
        m_OwnLane.Position = track.PointAt(run.Boss.VirtualPositionX, 0);
        m_MiddleLane.Position = track.PointAt(0, 0);
        m_OwnLane.Rotation = m_MiddleLane.Rotation = track.Rotation;
    }
}
