/*
 * Spins a ring of sprites about the vertical and fades it in and out. Awake collects the sprites,
 * spaces them evenly and hides them. Play starts the spin on the game timer and fades in; Stop
 * fades out and ends the spin only once that fade completes. Both share one fade tween, so a new
 * fade replaces the one under way.
 */
namespace Corvane.Pallor.Run;

/// <summary>The ring of stars that spins round the character's head after a hit.</summary>
public sealed class StarSwirl : VBehaviour
{
    private const float FADE_TIME = 0.25f;
    private const float ROTATIONS_PER_SECOND = 1.5f;
    private const float PITCH = 15;
    private const float FULL_TURN = 360;

    /// <summary>
    /// Read only in Awake; a later change does not move the stars.
    /// </summary>
    public float Radius = 0.6f;

    private IReadOnlyList<SpriteRenderer> m_StarSprites = [];
    private Tween? m_FadeSequence;
    private float m_Alpha;

    /// <summary>How visible the stars are, from 0 to 1.</summary>
    public float Alpha
    {
        get => m_Alpha;
        private set
        {
            m_Alpha = value;
            for (int i = 0; i < m_StarSprites.Count; i++)
                m_StarSprites[i].Color = new Color(1, 1, 1, value);
        }
    }

    public void Play()
    {
        // The spin is still running if the stars were fading out.
        StopSpinning();
        GameTimer.Instance.OnDeltaTime += OnUpdate;
        // Replacing a running fade-out also drops its completion, which would otherwise end the
        // spin just started.
        FadeTo(1);
    }

    public void Stop() => FadeTo(0).OnComplete(StopSpinning);

    protected override void Awake()
    {
        base.Awake();
        m_StarSprites = GetComponentsInChildren<SpriteRenderer>();
        InitStarPositions();
        Transform.LocalRotation = Quaternion.Euler(PITCH, 0, 0);
    }

    protected override void DisposeSelf()
    {
        StopSpinning();
        DeltaTimeManager.DisposeTweener(m_FadeSequence);
        base.DisposeSelf();
    }

    private void InitStarPositions()
    {
        for (int i = 0; i < m_StarSprites.Count; i++)
        {
            // Four stars stand at 0, 90, 180 and 270 degrees. With no stars the loop does not run,
            // so nothing is divided by zero.
            var turn = Quaternion.AngleAxis(i * FULL_TURN / m_StarSprites.Count, Vector3.Up);
            m_StarSprites[i].Transform.LocalPosition = turn * (Vector3.Forward * Radius);
        }
        Alpha = 0;
    }

    private Tween FadeTo(float alpha)
    {
        DeltaTimeManager.DisposeTweener(m_FadeSequence);
        // The fade starts from the present alpha, so reversing one halfway makes no jump.
        m_FadeSequence = Tween.To(() => Alpha, value => Alpha = value, alpha, FADE_TIME);
        DeltaTimeManager.RegisterTweener(m_FadeSequence);
        return m_FadeSequence;
    }

    private void StopSpinning() => GameTimer.StopListening(OnUpdate);

    private void OnUpdate(float deltaTime)
    {
        var turn = Quaternion.AngleAxis(deltaTime * ROTATIONS_PER_SECOND * FULL_TURN, Vector3.Up);
        // Multiplying from the left turns the ring about its parent's vertical and keeps its
        // pitch. Normalizing stops rounding errors from building up over many ticks.
        Transform.LocalRotation = Quaternion.Normalize(turn * Transform.LocalRotation);
        if (GameDataManager.Instance?.Camera is not { } camera)
            return;
        for (int i = 0; i < m_StarSprites.Count; i++)
            m_StarSprites[i].Transform.LookAt(camera.Transform.Position);
    }
}
