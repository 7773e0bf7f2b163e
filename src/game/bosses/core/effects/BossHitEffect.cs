/*
 * Shows a starburst that grows for 0.33 s and vanishes, then reports completion at 0.7 s, so the
 * effect outlasts its visible part. OnEnable sets the small, hidden state from which Play starts,
 * and OnDisable stops the sequence and with it the pending completion.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The starburst on the boss when a weapon hits it.</summary>
public sealed class BossHitEffect : AbstractEffect
{
    private const float BURST_SCALE_START = 0.35f;
    private const float BURST_SCALE_END = 1.2f;
    private const float BURST_SCALE_TIME = 0.33f;
    private const float DURATION = 0.7f;

    private static readonly Vector3 EFFECT_POSITION = new(0, 2.75f, 2.75f);

    [Stored]
    internal SpriteRenderer m_StarBurst = null!;

    private readonly GameTween m_PlaySequence = new();

    public override Vector3 Offset => EFFECT_POSITION;

    public override void Play()
    {
        m_StarBurst.SceneObject.SetActive(true);
        m_PlaySequence.Play(
            Tween
                .Sequence()
                .Insert(0, m_StarBurst.Transform.TweenScale(Vector3.One * BURST_SCALE_END, BURST_SCALE_TIME))
                .InsertCallback(BURST_SCALE_TIME, () => m_StarBurst.SceneObject.SetActive(false))
                .InsertCallback(DURATION, DispatchComplete)
        );
    }

    protected override void OnEnable()
    {
        // Play names only the end scale, so a reused effect would start at 1.2 without this reset.
        m_StarBurst.Transform.LocalScale = Vector3.One * BURST_SCALE_START;
        m_StarBurst.SceneObject.SetActive(false);
    }

    protected override void OnDisable() => m_PlaySequence.Stop();
}
