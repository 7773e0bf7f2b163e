/*
 * Shows a burst object for 0.15 s, then hides it and reports completion. While it is visible,
 * LateUpdate copies the camera's rotation so that the burst faces the viewer, and disabling the
 * effect stops the timer before Finish can run.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The brief burst of a stomp, or of a weapon that breaks on a platform.</summary>
public sealed class GroundHitEffect : AbstractEffect
{
    private const float DURATION = 0.15f;

    [Stored]
    internal SceneObject m_Burst = null!;

    private readonly GameTween m_PlaySequence = new();

    public override void Play()
    {
        m_Burst.SetActive(true);
        m_PlaySequence.Play(Tween.Sequence().AppendInterval(DURATION).AppendCallback(Finish));
    }

    protected override void OnEnable() => m_Burst.SetActive(false);

    protected override void OnDisable() => m_PlaySequence.Stop();

    protected override void LateUpdate()
    {
        // Without a camera the burst keeps its last rotation.
        if (m_Burst.ActiveSelf && GameDataManager.Instance?.Camera is { } camera)
            m_Burst.Transform.Rotation = camera.Transform.Rotation;
    }

    private void Finish()
    {
        m_Burst.SetActive(false);
        DispatchComplete();
    }
}
