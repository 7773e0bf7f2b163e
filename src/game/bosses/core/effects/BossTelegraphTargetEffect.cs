/*
 * Drives the marker from a single progress value, 0 to 1, that sets its scale, turn and alpha
 * together. Progress follows the elapsed time up to the blink threshold; after that the final pose
 * is held until the duration runs out and the effect completes.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The marker of a boss's strike, which spins and shrinks into place.</summary>
public sealed class BossTelegraphTargetEffect : AbstractTelegraphTargetEffect
{
    private const float SCALE_START = 1;
    private const float TARGET_ROTATION = 360;

    private static readonly Vector3 INITIAL_ROTATION = new(90, 0, 0);

    private bool m_IsRotationFinalized;

    /// <summary>Raised once, when the marker stops turning.</summary>
    public event Action<BossTelegraphTargetEffect>? OnRotationComplete;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_IsRotationFinalized = false;
        Pose(0);
    }

    protected override void UpdateMarker()
    {
        // The flag limits the event to one per enabling and is set before listeners run.
        if (IsBlinking && !m_IsRotationFinalized)
        {
            m_IsRotationFinalized = true;
            OnRotationComplete?.Invoke(this);
        }
        // Halfway to the threshold gives 0.5: a turn of 180 degrees and a scale midway between
        // SCALE_START and SCALE_END.
        Pose(m_IsRotationFinalized ? 1 : Maths.InverseLerp(0, m_BlinkThreshold, m_ElapsedDeltaTime));

        if (m_ElapsedDeltaTime >= m_Duration)
        {
            m_IsPlaying = false;
            DispatchComplete();
        }
    }

    private void Pose(float approach)
    {
        m_Target.Transform.LocalScale = Vector3.One * Maths.Lerp(SCALE_START, SCALE_END, approach);
        m_Target.Transform.LocalRotation = Quaternion.Euler(INITIAL_ROTATION with { Y = TARGET_ROTATION * approach });
        ShowAlpha(approach);
    }
}
