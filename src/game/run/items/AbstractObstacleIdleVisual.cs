/*
 * Start loops the tween that a subclass builds in CreateMotion, and disposal kills it, since it
 * would not end by itself.
 */
namespace Corvane.Pallor.Run;

/// <summary>The endless idle motion of an obstacle's model, which keeps going while the run is paused.</summary>
public abstract class AbstractObstacleIdleVisual : VBehaviour
{
    private const float MAX_TILT = 10;
    private const float POKE_HEIGHT = 0.3f;

    private Tween? m_AnimSequence;

    protected abstract Tween CreateMotion();

    protected Sequence CreatePoke()
    {
        // Tilting the parent also tilts the local Y axis along which the model pokes.
        Transform
            .Parent
            ?.LocalEulerAngles = new Vector3(Rng.Range(-MAX_TILT, MAX_TILT), 0, Rng.Range(-MAX_TILT, MAX_TILT));
        // Ending back at this height lets the loop repeat without a jump. The random times are
        // drawn once, so each loop repeats them.
        float rest = Transform.LocalPosition.Y;
        var poke = Tween.Sequence();
        poke.Append(Transform.TweenLocalMoveY(rest + POKE_HEIGHT, Rng.Range(0.15f, 0.25f)).SetEase(EaseEnum.IN_CUBIC));
        poke.Append(Transform.TweenLocalMoveY(rest, Rng.Range(0.5f, 0.8f)).SetEase(EaseEnum.LINEAR));
        return poke;
    }

    protected override void Start() => m_AnimSequence = CreateMotion().SetLoops(-1);

    protected override void DisposeSelf()
    {
        m_AnimSequence?.Kill();
        base.DisposeSelf();
    }
}
